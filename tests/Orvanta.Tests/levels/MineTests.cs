/*
 * Plays levels 11 to 18 and checks how they cope with hasty, wrong or premature moves. Tests drive
 * a `Playing` with steps from `Moves`, while `Fling` and `Poke` act directly on the world or a
 * node, so that one gesture can fall into the movement started by another. Pauses then let
 * everything settle before positions, opacities and sounds are compared. Level 17 is also examined
 * without gestures, by searching the graph of its board positions.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class MineTests
{
    [Fact]
    public void Level11_gives_a_socket_to_one_gem_only()
    {
        using var level = new Playing(11);
        level.Do(Drag("blossom1", to: "flower1"), Drag("blossom2", to: "flower2"));

        // The second gem is thrown while the first is still on its way, so the socket must count
        // as taken before anything has come to rest in it.
        Fling(level, "gem1", "socket1");
        Fling(level, "gem2", "socket1");
        level.Do(Pause(1));

        Assert.Equal(level["socket1"].Point, level["gem1"].Point);
        // The refused gem has to stay touchable, or it could never be put into another socket.
        Assert.True(level["gem2"].Collider.Enabled);
    }

    [Fact]
    public void Level12_lights_one_digit_of_the_code_at_a_time()
    {
        using var level = new Playing(12);
        var codeLock = level.The<Level012Keyboard>();
        // Two throws in quick succession overlap the lighting of two groups. Anything left glowing
        // by them would spoil the counts in the loop below.
        Fling(level, "firefly", "group4");
        Fling(level, "firefly", "group3");
        level.Do(Pause(1));

        foreach (var (group, digit) in codeLock.hints.Zip(codeLock.validValue))
        {
            level.Do(Drag("firefly", to: group), Pause(0.5f));
            var crystals = codeLock.hints.SelectMany(hint => hint.Node.Children);
            // Counts lit crystals over all groups, not just the one visited, so a group that
            // failed to go dark also breaks the sum. The character '3' minus '0' gives 3 expected
            // crystals.
            Assert.Equal(digit - '0', crystals.Count(crystal => !crystal.Sprite.Color.Matches(Level012Hint.idle)));
        }
    }

    [Fact]
    public void Level13_crank_needs_water_and_turns_only_clockwise()
    {
        using var level = new Playing(13);
        var crank = level.The<Level013Arrow>();
        // Starts at the top of the crank and turns by the given angle; positive angles are the
        // direction the crank accepts, negative ones the direction it must refuse.
        Step Wind(float degrees) => Turn(crank, degrees, from: new(0, 0.5f));
        var (blow, helmet) = (Drag("pick", to: "FlorCrack"), Drag("helmet", to: "FlorCrack"));

        // Padlocked, the crank stirs the thirsty sprout that its tag asks water for.
        var sprout = level["sprout"];
        // Three blows are one too few, so the helmet fetches no water and the winding must not
        // count. The long pause lets the call for water fade before it is provoked on purpose.
        level.Do(Tap("backpack"), blow, blow, blow, helmet, Wind(90), Pause(2));
        Assert.Equal(0, level["thirstCall"].Opacity);
        // A stroke of a single point is a mere touch, placed off the crank's centre.
        level.World.Stroke([crank.Node.Point + new Vector2(0.4f, 0.3f)]);
        Assert.True(sprout.IsTweening);
        level.Do(Pause(0.5f));
        Assert.Equal(1, level["thirstCall"].Opacity);
        Assert.Equal(0, crank.passedAngle);
        Assert.Equal(0, level["spring"].Sprite.Alpha);

        // Each blow drives one more of the slab's scratches deep, so three leave one pale: one blow to go.
        float[] Seams() => [.. Enumerable.Range(1, 4).Select(n => level[$"seam{n}"].Opacity)];
        Assert.Equal([1, 1, 1, 0], Seams());
        Assert.Equal(1, level["thirst"].Opacity);

        // The fourth blow lets the helmet start the spring. The crank is free now, so a passed
        // angle of zero is due to the wrong direction alone.
        level.Do(blow, helmet, Wind(-60), Pause(0.5f));
        Assert.Equal(0, crank.passedAngle);
        Assert.Equal(1, level["spring"].Sprite.Alpha);
        Assert.Equal([0, 0, 0, 0], Seams());
        Assert.Equal(0, level["thirst"].Opacity);

        // The dial's lamps count whole turns: two circles of the finger in small steps light two however the steps
        // round, and a turn under way only glimmers.
        level.World.Stroke(Stepping.Around(crank.Node.Point, new(0, 0.4f), 720));
        float[] Lamps() => [.. Enumerable.Range(1, 6).Select(n => MathF.Round(level[$"turn{n}"].Opacity, 2))];
        Assert.Equal([1, 1, 0, 0, 0, 0], Lamps());

        level.Do(Wind(90));
        // Leaves out the third lamp, whose glimmer is not an exact number, and so compares five
        // values. The quarter turn after two whole ones must show only in that lamp, which is
        // checked by range below.
        Assert.Equal([1, 1, 0, 0, 0], Lamps().Where((_, lamp) => lamp != 2));
        Assert.InRange(Lamps()[2], 0.1f, 0.4f);
    }

    [Fact]
    public void Level13_crystal_counts_its_blows_and_the_pick_is_put_away_once_all_is_broken()
    {
        using var level = new Playing(13);
        float[] Splits() => [.. Enumerable.Range(1, 4).Select(n => level[$"split{n}"].Opacity)];
        Step Blow(string target) => Drag("pick", to: target);

        level.Do(Tap("backpack"), Blow("Crystal"), Blow("Crystal"), Blow("Crystal"), Pause(0.5f));
        Assert.Equal([1, 1, 1, 0], Splits());

        // Finishes the crystal and the floor, but gives the rocks only two of their three blows,
        // so the pick must still be out. The next blow is the last one and stows it.
        level.Do([Blow("Crystal"), .. Enumerable.Repeat(Blow("FlorCrack"), 4), Blow("Rocks"), Blow("Rocks"), Pause(0.5f)]);
        Assert.Equal([0, 0, 0, 0], Splits());
        Assert.Equal(0, level["pickStowed"].Opacity);

        level.Do(Blow("Rocks"), Pause(0.5f));
        Assert.False(level["pick"].Active);
        Assert.Equal(1, level["pickStowed"].Opacity);

        // The hammock, the stew pot and the lantern are only scenery: a touch rocks them and changes nothing.
        foreach (var scenery in new[] { "hammock", "pot", "lantern" })
        {
            level.Heard.Clear();
            level.Do(Tap(scenery) with { Beat = 0 });
            Assert.Equal([Sound.Tap], level.Heard);
            Assert.True(level[scenery].IsTweening);
        }
    }

    [Fact]
    public void Level14_takes_the_tune_unprompted_and_starts_over_after_a_wrong_note()
    {
        using var level = new Playing(14);
        var picture = level.The<Level014Full>();
        Step[] tune = [.. picture.correct.Select(number => Tap(picture.rombs[number]))];

        // Plays the first note, then the third in place of the second, then the whole tune. It can
        // only succeed if the error puts the count back to the first note, and a single error
        // sound shows that no later note was refused.
        level.Do([.. picture.parts.Select(part => Tap(part.Node)), tune[0], tune[2], .. tune, Pause(1)]);

        Assert.Single(level.Heard, Sound.Error);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level14_ignores_a_note_that_rings_into_the_tune_and_is_silent_when_muted()
    {
        using var level = new Playing(14);
        var picture = level.The<Level014Full>();
        level.Do([.. picture.parts.Select(part => Tap(part.Node)), Pause(0.5f)]);
        var romb = picture.rombs[picture.correct[0]];
        // Cleared after the preparation and just before muting, so the list can only hold sounds
        // that slipped past the mute.
        level.Heard.Clear();
        AudioManager.Instance.Mute();

        level.Poke(romb.Node);
        // Follows the note at once, so that the note is still ringing when the picture is touched.
        // The note must be untouchable afterwards and not be taken as an answer.
        level.Poke(picture.Node);
        level.Do(Pause(1));

        Assert.False(romb.Collider.Enabled);
        Assert.Empty(level.Heard);
    }

    [Fact]
    public void Level15_boulder_never_rolls_left()
    {
        using var level = new Playing(15);
        var start = level["boulder"].Point;
        level.World.Input.Tilt = -Vector2.UnitX;
        level.Do(Pause(1));

        Assert.Equal(start, level["boulder"].Point);
    }

    [Fact]
    public void Level15_key_swings_out_of_reach_until_the_third_throw_brings_it_down()
    {
        using var level = new Playing(15);
        level.Poke(level["hanger"]);
        Assert.Equal([Sound.Tap], level.Heard);

        level.World.Input.Tilt = Vector2.UnitX;
        // The rock can be thrown only after it has rolled down and landed, which its collider
        // signals. The tilt is then levelled before the throws begin.
        level.Do(WaitUntil(() => level["rock"].Collider.Enabled, "the rock lands"));
        level.World.Input.Tilt = Vector2.Zero;
        level.Do(Enumerable.Repeat(Drag("rock", to: "key"), Level015Rock.Throws));
        level.Do(Pause(1));
        level.Heard.Clear();
        level.Poke(level["hanger"]);

        // Silence shows that the hanger no longer answers once the key is down; before the throws
        // the same poke gave a tap.
        Assert.Empty(level.Heard);
    }

    [Fact]
    public void Level17_keeps_the_pick_after_a_wrong_cell_and_locks_a_gem_at_home()
    {
        using var level = new Playing(17);
        var cells = level.The<Level017CellController>().cells;
        // Clears the sounds, taps the given cells in order and returns a copy, so that the next
        // call does not empty an earlier result.
        string[] Hear(params int[] taps)
        {
            level.Heard.Clear();
            level.Do(taps.Select(cell => Tap(cells[cell])));
            return [.. level.Heard];
        }

        // Cell 3 is picked up, cells 1 and 6 are refused without losing the pick, and cell 4 takes
        // the gem.
        Assert.Equal([Sound.Drop, Sound.Error, Sound.Error, Sound.Drop], Hear(3, 1, 6, 4));
        // Read in pairs, the taps are the moves 4 to 1, 5 to 4, 4 to 3 and 3 to 0. The last brings
        // a gem home, so the next tap on cell 0 must be refused.
        Assert.DoesNotContain(Sound.Error, Hear(4, 1, 5, 4, 4, 3, 3, 0));
        Assert.Equal([Sound.Error], Hear(0));
    }

    [Fact]
    public void Level17_can_be_solved_from_every_position_that_can_be_reached()
    {
        using var level = new Playing(17);
        var cells = level.The<Level017CellController>().cells;
        // A board is written as one digit per cell, so a position in the string is also the index
        // of the cell. This needs each colour's number to be a single digit and the empty cell's
        // to be 0.
        var goal = string.Concat(cells.Select(cell => (int)cell.color));
        var start = string.Concat(cells.Select(cell => (int)(cell.Current?.color ?? Level017Color.None)));
        var tracks = cells.SelectMany((cell, to) => cell.near.Select(near => (Array.IndexOf(cells, near), to)));

        // It is not enough that the start can be solved: a new search sets out from each board the
        // player can reach, so a dead end anywhere fails the test.
        Assert.All(Reachable(start), board => Assert.Contains(goal, Reachable(board)));

        // Breadth-first search over boards. A board enters `seen` when it is queued, so it is
        // returned once, and the search ends because the boards are finite in number.
        IEnumerable<string> Reachable(string first)
        {
            var (seen, open) = (new HashSet<string> { first }, new Queue<string>([first]));
            while (open.TryDequeue(out var board))
            {
                yield return board;
                foreach (var (from, to) in tracks)
                {
                    var next = board.ToCharArray();
                    (next[from], next[to]) = (next[to], next[from]);
                    // A move needs an empty target and a gem that is not yet on its own colour, as
                    // those are locked. Swapping the two characters turns "20" into "02"; `Add` is
                    // false for a board already met.
                    if (board[to] == '0' && board[from] != goal[from] && seen.Add(new(next)))
                    {
                        open.Enqueue(new(next));
                    }
                }
            }
        }
    }

    [Fact]
    public void Level18_keeps_its_rays_true_through_hasty_swaps()
    {
        using var level = new Playing(18);
        Fling(level, "gem1", "gem2");
        level.World.StepFor(0.1f);
        // Comes a tenth of a second after the first swap began, so it takes hold of gems that are
        // still moving.
        Fling(level, "gem3", "gem1");
        level.Do(Pause(1));

        Assert.All(level.All<Level018Gem>(), gem =>
        {
            // A gem must have taken on the turn of the slot it now claims, within a small
            // tolerance, and show its ray only at its source.
            Assert.Equal(level[$"slot{gem.current}"].Rotation, gem.Node.Rotation, tolerance: 0.01f);
            Assert.Equal(gem.IsAtSource ? 1 : 0, gem.ray.Alpha);
        });
        level.Finish();
    }

    /// <summary>A drag that is over before any movement it interrupts.</summary>
    private static void Fling(Playing level, string item, string to) =>
        level.World.Stroke([level[item].Point, level[to].Point, level[to].Point]);
}
