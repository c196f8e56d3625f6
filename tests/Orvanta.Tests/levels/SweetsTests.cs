/*
 * Plays levels from 73 to 81 and checks that repeated, wrong or early gestures neither count twice
 * nor block the way to the solution. Each test drives a `Playing` through `Do`, and where timing
 * matters it shortens a step's beat or uses `Poke` to act before a movement has ended. Results are
 * read from colliders, opacities, labels and the exact run of sounds, which shows what was refused
 * as well as what happened.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class SweetsTests
{
    /// <summary>
    /// The x values test the range in which rain reaches the flower: -0.55 and -2.2 lie inside it,
    /// while -0.4 is just outside. The last case has the rain in place but no sun.
    /// </summary>
    [Theory]
    [InlineData(true, -0.55f, true)]
    [InlineData(true, -2.2f, true)]
    [InlineData(true, -0.4f, false)]
    [InlineData(false, -1f, false)]
    public void Level73_rainbow_needs_sun_and_rain_on_the_flower(bool isSunny, float x, bool isRainbow)
    {
        using var level = new Playing(73);
        if (isSunny)
        {
            level.Do(Swipe("bigCloud", Direction.Right));
        }

        level.Do(Drag("smallCloud", to: new Vector2(x, 2)), Tap("smallCloud"), Swipe("rope", Direction.Down), Pause(1));

        Assert.Equal(isRainbow, level["jar"].Active);
        // The rope is retired only by success; after a failed try it must still take a pull.
        Assert.Equal(!isRainbow, level["rope"].Collider.Enabled);
    }

    [Fact]
    public void Level73_rains_once_however_often_the_cloud_was_tapped()
    {
        using var level = new Playing(73);
        level.Do(Tap("smallCloud"), Tap("smallCloud"), Tap("smallCloud"), Swipe("rope", Direction.Down), Pause(1));

        // Three taps give one click and one water sound, as the extra taps are swallowed while the
        // rope is already down.
        Assert.Equal([Sound.MenuClick, Sound.Magic, Sound.Water], level.Heard);
    }

    [Fact]
    public void Level73_the_rolled_up_ring_answers_a_pull_by_stirring_the_cloud_until_the_cloud_lets_it_down()
    {
        using var level = new Playing(73);
        // The ring is given in the rope's own space and converted, because the rope is drawn
        // rolled up, at a quarter of its height.
        var ring = level["rope"].ToWorld(new Vector2(0, -1.16f));
        level.Do(Swipe(ring, Direction.Down), Pause(1));
        Assert.Equal([Sound.Tap, Sound.MenuClick], level.Heard);
        // The pull must leave the rope rolled up; only the cloud's tap lets it down.
        Assert.Equal(0.25f, level["rope"].Scale.Y);

        level.Heard.Clear();
        level.Do(Tap("smallCloud"), Swipe("rope", Direction.Down), Pause(1));
        Assert.Equal([Sound.MenuClick, Sound.Magic, Sound.Water], level.Heard);
    }

    [Fact]
    public void Level74_refuses_a_taken_hollow_and_the_unbent_stick()
    {
        using var level = new Playing(74);
        level.Do(Tap("table"), Drag("drop1", to: "dropSlot3"));
        level.Heard.Clear();
        // The hollow already holds the first drop and the stick is still straight, so both drags
        // must be refused without a sound.
        level.Do(Drag("drop2", to: "dropSlot3"), Drag("rod", to: "rodSlot"));

        Assert.Empty(level.Heard);
        Assert.False(level["honey"].Collider.Enabled);
    }

    [Theory]
    [InlineData("cell2")]
    [InlineData("cell3")]
    public void Level75_wrong_move_drops_the_selection(string wrong)
    {
        using var level = new Playing(75);
        // The first tap selects, the second is a wrong move. The third errs too because the
        // selection is gone; had it been kept, cell4 could have been accepted as its target.
        level.Do(Tap("cell1"), Tap(wrong), Tap("cell4"));

        Assert.Equal([Sound.Drop, Sound.Error, Sound.Error], level.Heard);
        level.Finish();
    }

    [Fact]
    public void Level76_counts_a_gear_once_however_often_the_panel_was_opened()
    {
        using var level = new Playing(76);
        level.Do(Tap("gear1"));
        // Opens and closes the panel again and again, so that a gear counted once per opening
        // would pile up a full set from one find.
        for (var i = 0; i < 6; i++)
        {
            level.Do(Tap("panel"), Tap("closer"));
        }

        // One gear on its axle is not enough, so the lever must neither finish the level nor wear
        // out.
        level.Do(Tap("panel"), Drag("boardGear1", to: "axle1"), Tap("closer"), Tap("lever"), Pause(1));

        Assert.False(level.IsComplete);
        Assert.True(level["lever"].Collider.Enabled);
        Assert.False(level["gear6"].Collider.Enabled);
    }

    [Fact]
    public void Level76_frog_dreams_of_the_sweets_still_on_the_blanket_until_it_is_bare()
    {
        using var level = new Playing(76);
        level.Do(Drag("sweet3", to: "frog"), Pause(0.5f));
        Assert.Equal(0, level["wish3"].Opacity);
        // Wish 3 goes with the sweet that was eaten; the other eight must stay visible, one for
        // each sweet still on the blanket.
        Assert.All(new[] { 1, 2, 4, 5, 6, 7, 8, 9 }, n => Assert.Equal(1, level[$"wish{n}"].Opacity));
        Assert.Equal(1, level["wishes"].Opacity);

        level.Do([.. new[] { 1, 2, 4, 5, 6, 7, 8, 9 }.Select(n => Drag($"sweet{n}", to: "frog")), Pause(0.5f)]);
        Assert.Equal(0, level["wishes"].Opacity);
        Assert.True(level["gear6"].Collider.Enabled);
    }

    [Fact]
    public void Level77_shows_one_board_at_a_time_and_its_letters_wrap()
    {
        using var level = new Playing(77);
        // Opening the pig's board must close the cat's, as the boards would otherwise lie over
        // each other.
        level.Do(Tap("cat"), Tap("pig"));
        Assert.False(level["catBoard"].Active);

        // Starting from A, 26 taps go once through the alphabet and come back to A. No beat is
        // left between them, so quick taps must count too.
        level.Do(Enumerable.Repeat(Tap("pig1") with { Beat = 0 }, 26));
        Assert.Equal("A", level["pig1Text"].Label.Text);

        level.Do(Tap("pig"));
        Assert.False(level["pigBoard"].Active);
    }

    [Fact]
    public void Level78_keeps_the_coal_until_the_paper_is_out_and_reopens_at_zero()
    {
        using var level = new Playing(78);
        // The coal is dragged to the paper too early. It makes a drop sound but has to remain
        // touchable, since it is still needed.
        level.Do(Drag("poker", to: "fire"), Drag("kettle", to: "coal"), Drag("coal", to: "paper"));
        Assert.Equal([Sound.Fire, Sound.Water, Sound.Drop], level.Heard);
        Assert.True(level["coal"].Collider.Enabled);

        // Changes a digit, puts the board away and opens it again from the other shelf; the digit
        // must be back at zero with the panel in place.
        level.Do(Tap("OpenedShelf_1"), Tap("digit1"), Tap("codeboard"), Tap("OpenedShelf_2"));
        Assert.Equal("0", level["digit1Text"].Label.Text);
        Assert.Equal(0, level["panel"].Point.Y);
    }

    [Fact]
    public void Level79_spoiled_mix_washes_nothing_and_can_be_thrown_away()
    {
        using var level = new Playing(79);
        // Five ingredients in one jar make a mix that gives no colour. Drawing it up and trying it
        // on the paper must do nothing, but it also empties the jar.
        string[] spoiled = ["dropperRed", "dropperBlue", "dropperWhite", "starDust", "pipette"];
        level.Do([Tap("hatch"), .. spoiled.Select(item => Drag(item, to: "jar1"))]);
        level.Do(Drag("pipette", to: "codePaper"), Pause(1), Drag("rubyDrops", to: "jar1"));

        Assert.DoesNotContain(Sound.Magic, level.Heard);
        Assert.Equal(Level079Color.None, level["jar1"].Get<Level079Jar>().CurrentColor);
        // The pipette must remain in use after the failed attempt, or the right mix could no
        // longer be carried to the paper.
        Assert.True(level["pipette"].Collider.Enabled);
    }

    [Fact]
    public void Level79_pipette_stays_retired_after_the_last_drip()
    {
        using var level = new Playing(79);
        // Leaves out the last step, so that the state is read after the final drip but before the
        // level is completed.
        level.Do(level.The<Location>().Walkthrough().SkipLast(1));

        Assert.False(level["pipette"].Collider.Enabled);
        Assert.True(level["codePaper"].Collider.Enabled);
    }

    [Fact]
    public void Level80_ends_once_and_upright_when_the_last_turn_is_tapped_again()
    {
        using var level = new Playing(80);
        var steps = level.The<Location>().Walkthrough().ToArray();
        // The last turn is played without its pause and the ring is touched again while it moves.
        // That touch must neither turn the ring on nor set off a second ending.
        level.Do([.. steps[..^1], steps[^1] with { Beat = 0 }]);
        level.Poke(level["ring4"]);
        level.Do(Pause(2));

        Assert.Single(level.Heard, Sound.Combine);
        Assert.All(level.All<Level080Ring>(), ring => Assert.True(ring.IsCorrect));
    }

    [Fact]
    public void Level80_each_marker_points_up_exactly_when_its_ring_is_upright()
    {
        using var level = new Playing(80);
        level.Do(Tap("frost") with { Beat = 1 });

        for (var i = 1; i <= 4; i++)
        {
            var ring = level[$"ring{i}"];
            // The check comes before each tap, so the starting position is covered as well as the
            // seven turns after it; the beat lets each turn end before the next reading.
            for (var tap = 0; tap < 8; tap++)
            {
                var offset = level[$"mark{i}"].Position - ring.Position;
                var up = Vector2.Normalize(new Vector2(offset.X, offset.Y));
                // Compares both ways: a marker pointing up on a wrong ring fails just like one
                // pointing elsewhere on a right ring. A Y above 0.99 allows about 8 degrees from
                // the vertical.
                Assert.Equal(ring.Get<Level080Ring>().IsCorrect, up.Y > 0.99f);
                level.Do(Tap($"ring{i}") with { Beat = 0.3f });
            }
        }
    }

    [Fact]
    public void Level81_wrong_tap_does_not_begin_a_new_attempt()
    {
        using var level = new Playing(81);
        var party = level.The<Level081CupcakeController>();
        var (first, second) = (party.cakes[(int)party.correct[0]], party.cakes[(int)party.correct[1]]);
        // The first tap is right and its repetition wrong. If that wrong tap began a new attempt,
        // the tap on the second cake would be accepted and only one error heard; two errors show
        // that it did not.
        level.Do(Tap(first), Tap(first), Tap(second));

        Assert.Equal(2, level.Heard.Count(sound => sound == Sound.Error));
        level.Finish();
    }
}
