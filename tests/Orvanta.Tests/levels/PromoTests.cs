/*
 * Covers the promo levels and the way into and out of them. The first test drives the whole app
 * through a `Player`, from the menu to a door, the interstitial and back; the others open a single
 * promo level in a `Playing`. Where a gesture could not produce the wanted state or timing, a test
 * calls the level's controller directly or lays out its board by hand.
 */
using Orvanta.Game.Locations;
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class PromoTests
{
    [Fact]
    public void The_door_that_opens_is_the_one_logged_and_it_ends_with_an_interstitial_and_a_way_back()
    {
        using var player = new Player(new() { [SavedKeys.LastOpenedPromoLevel] = 6 });
        player.Click("promo");
        // The short rest leaves the door's fade unfinished, so that the second request arrives
        // while the first is under way.
        player.Click("icon5", rest: 0.2f);

        // The fade keeps fingers off the icons, so the second request is made directly.
        PromoLoader.Instance.LoadLevel(2);
        player.WaitUntil(() => player.Visible("octopus") is not null, "the first door opens");
        // Door 5 was asked for first, so it must be the only bonus event in the log; an entry for
        // door 2 would mean that the log and the opened level disagree.
        Assert.Equal(["TapBonusLevel 05"], player.Events("app-events.jsonl").Where(line => line.Contains("Bonus")));

        player.Solve();
        player.WaitUntil(() => player.Phone.IsCovered, "the interstitial shows");
        player.PressBack();
        player.Click("back", rest: 2.2f);
        Assert.Null(PromoLoader.Instance.currentLocation);
    }

    [Fact]
    public void Promo1_shoots_only_a_picked_arrow_and_returns_them_all_after_a_miss()
    {
        using var level = new Playing(LevelId.Promo(1));
        // The second tap on the same arrow puts it back, so the tap on the aim has nothing to
        // shoot.
        level.Do(Tap("arrow1"), Tap("arrow1"), Tap("aim"));
        Assert.DoesNotContain(Sound.WoodCrunch, level.Heard);

        var arrows = level.All<PromoLevel01Arrow>();
        // Each shot waits until the aim has swung past 0.55 and so hits the wood off the mark.
        // After four such thuds the arrows must all be back for a new try.
        level.Do(arrows.SelectMany(arrow => new[] { Tap(arrow), Tap("aim", () => level["aim"].LocalPoint.X > 0.55f) }));
        Assert.Equal(4, level.Heard.Count(sound => sound == Sound.WoodCrunch));
        Assert.All(arrows, arrow => Assert.True(arrow.Node.Active));
        level.Finish();
    }

    /// <summary>
    /// Digits are fruit stages and dots are free cells. In "112." the pair becomes a 2 and merges
    /// with the 2 sliding in, giving a 3 plus one new fruit. In "11.." the pair merges where it
    /// lies and in "12.." nothing changes, so neither gets a new fruit. "3333" gives two 4s plus a
    /// new one.
    /// </summary>
    [Theory]
    [InlineData("112.", "3", 2)]
    [InlineData("11..", "2", 1)]
    [InlineData("12..", "12", 2)]
    [InlineData("3333", "44", 3)]
    public void Promo2_merges_in_place_and_adds_a_fruit_only_after_a_move(string row, string merged, int count)
    {
        using var level = new Playing(LevelId.Promo(2));
        level.Do(Tap("crate"));
        var board = level.The<PromoLevel02Controller>();
        // Clears the fruit dealt by the crate, so that the row consists only of what the case lays
        // out.
        Array.ForEach(board.cellsOnLine, cell => cell.GetChild()?.ResetType());
        // `Zip` stops with the trimmed text, so the remaining cells stay empty. Dots may therefore
        // stand only at the end of a row.
        foreach (var (cell, stage) in board.cellsOnLine.Zip(row.TrimEnd('.')))
        {
            var fruit = board.itemsOnStack.Pop();
            // Stages are written from 1 while the enum counts from 0, so '3' becomes the value 2.
            fruit.SetType((PromoLevel02ItemType)(stage - '1'));
            cell.Node.AddChild(fruit.Node);
        }

        level.Do(Swipe(Vector2.Zero, Direction.Left));

        // Adds the 1 back for comparison with the digits. An empty cell stays null through the
        // addition and is left out of the count.
        var stages = board.cellsOnLine.Select(cell => (int?)cell.GetChild()?.itemType + 1).ToArray();
        Assert.Equal(merged, string.Concat(stages[..merged.Length]));
        Assert.Equal(count, stages.Count(stage => stage is not null));
        Assert.Equal(board.IsComplete ? 1 : 0, level.Heard.Count(sound => sound == Sound.Magic));
    }

    [Fact]
    public void Promo2_fills_only_free_cells_and_adds_nothing_to_a_full_board()
    {
        using var level = new Playing(LevelId.Promo(2));
        level.Do(Drag("mallet", to: "melon"), Tap("crate"));
        Assert.False(level["key"].Active);

        var board = level.The<PromoLevel02Controller>();
        // Far more additions than there are cells, so the board fills up and the rest must do
        // nothing; a second fruit in any cell fails the check.
        for (var i = 0; i < 30; i++)
        {
            board.AddedItem();
        }

        Assert.All(board.cellsOnLine, cell => Assert.Single(cell.Node.Children));
    }

    [Fact]
    public void Promo2_cannot_crack_the_melon_before_it_lies_on_the_table()
    {
        using var level = new Playing(LevelId.Promo(2));
        level.Do(Tap("crate"));
        // Skips the game and starts the melon's arrival. The mallet is then put on the melon and
        // its drag ended by code, because the blow has to fall before the melon has come to rest.
        level.The<PromoLevel02Controller>().Victory();
        level["mallet"].Point = level["melon"].Point;
        level.The<PromoLevel02Rolling>().onEndDrag.Execute();
        level.Do(Pause(2));

        Assert.True(level["melon"].Active);
        Assert.False(level["key"].Active);
    }

    [Fact]
    public void Promo3_ignores_taps_on_a_turning_dial()
    {
        using var level = new Playing(LevelId.Promo(3));
        // The second tap comes while the dial is still turning from the first, so the value must
        // be 1 and not 2.
        level.Do(Tap("moonDial"), Tap("moonDial"), Pause(1));

        Assert.Equal(1, level["moonDial"].Get<PromoLevel03Circle>().currentValue);
        level.Finish();
    }

    [Fact]
    public void Promo4_panel_goes_back_up_while_muddy_and_starts_over_audibly_when_the_ladybird_is_stuck()
    {
        using var level = new Playing(LevelId.Promo(4));
        var steps = level.The<PromoLevel04>().Walkthrough().ToArray();
        var game = level.The<PromoLevel04Game>();
        // The upward swipe is made before the mud is wiped off, so it must send the panel back up
        // to 8 instead of moving the ladybird.
        level.Do(steps[0], steps[1], Swipe(Vector2.Zero, Direction.Up), Pause(1));
        Assert.Equal(8, game.Node.Point.Y);

        Direction[] deadEnd = [Direction.Down, Direction.Right, Direction.Up, Direction.Left, Direction.Down,
            Direction.Right, Direction.Up, Direction.Right, Direction.Down, Direction.Left];
        level.Do(steps[1]);
        level.Poke(game.Node);
        Assert.True(level["cloth"].IsTweening);
        Assert.Equal(0, level["ways"].Opacity);

        // Cleaning comes first, then ten moves that lead the ladybird to cell (3, 7), where it is
        // stuck.
        level.Do([steps[2], .. deadEnd.Select(way => Swipe(Vector2.Zero, way))]);
        Assert.Equal((3, 7), (game.player.x, game.player.y));
        Assert.Equal(1, level["ways"].Opacity);
        // Other sounds are filtered out, so this checks that the last move was heard before the
        // error that starts the game over.
        Assert.Equal([Sound.Bush, Sound.Error], level.Heard.Where(clip => clip is Sound.Bush or Sound.Error).TakeLast(2));

        level.Do([.. steps[3..], Pause(2.2f)]);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Promo6_ignores_a_wrong_rune_but_a_stone_out_of_time_undoes_the_finished_ones()
    {
        using var level = new Playing(LevelId.Promo(6));
        var stones = level.All<PromoLevel06Group>();
        // Completes the first stone and then taps the second rune of the next one, which is wrong
        // as a beginning. It must not start that stone's time, so the first stone is still
        // complete after the pause.
        level.Do([.. stones[0].correct.Select(rune => Tap($"rune{rune}")), Tap($"rune{stones[1].correct[1]}")]);
        level.Do(Pause(7));
        Assert.True(stones[0].isComplete);

        // Now the second stone is begun properly and left unfinished. When its time runs out, the
        // runes of the finished stone go dark as well.
        level.Do(Tap($"rune{stones[1].correct[0]}"), Pause(7));
        Assert.All(level.All<PromoLevel06Symbol>(), rune => Assert.Equal(0, rune.Sprite.Alpha));
        level.Finish();
    }
}
