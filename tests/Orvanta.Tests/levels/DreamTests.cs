/*
 * Plays single levels by script and checks the rules a player would notice: where pieces land,
 * which sounds are heard, which marks show and how play recovers from a mistake. A test builds its
 * own Playing for one level number, so no state passes between tests, and disposes of it at the
 * end. Input goes in as moves given to Do, or straight to World when timing between strokes
 * matters or a touch must stay held. Results are then read from named nodes, level components and
 * the list of sounds heard. Positions that serve as a yardstick must be read before the move that
 * changes them.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class DreamTests
{
    [Fact]
    public void Level100_a_stone_on_a_taken_slot_sends_the_other_home()
    {
        using var level = new Playing(100);
        // Read before any drag, since the same property later gives wherever the stone has been
        // moved to.
        var home = level["stone2"].Point;
        level.Do(Drag("stone2", to: "slot1"), Drag("stone1", to: "slot1"));

        // The order of drags matters: stone2 holds slot1 first, so it is the one that must end
        // with no slot when stone1 arrives.
        Assert.Null(level["stone2"].Get<Level100Stone>().current);
        Assert.True(Vector2.Distance(home, level["stone2"].Point) < 0.001f);
        level.Finish();
    }

    /// <summary>
    /// The two misses bracket the limit: 0.1 to the side still settles and 0.16 does not, so the
    /// tolerance may be tuned only between them without changing this test.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.16f, false)]
    public void Level100_a_stone_settles_only_when_dropped_almost_exactly_on_a_slot(float miss, bool settles)
    {
        using var level = new Playing(100);
        var slot = level["slot2"];
        level.Do(Drag("stone1", to: slot.Point + new Vector2(miss, 0)));

        // With settles false the expected value is null, so the stone must hold no slot at all,
        // not merely a different one.
        Assert.Same(settles ? slot : null, level["stone1"].Get<Level100Stone>().current);
    }

    [Fact]
    public void Level100_ends_once_when_the_last_two_stones_settle_together()
    {
        using var level = new Playing(100);
        // Stones without a correct slot are left out, as they have no goal to be drawn to.
        foreach (var stone in level.All<Level100Stone>().Where(stone => stone.correct is not null))
        {
            // Strokes go straight to the world with no pause between them, so the last stones can
            // still be settling at the same time. The wait comes only after the loop.
            level.World.Stroke([stone.Node.Point, stone.correct!.Point]);
        }

        level.Do(Pause(1));

        // Passes only if Combine occurs exactly once among the sounds; other sounds may be there
        // too.
        Assert.Single(level.Heard, Sound.Combine);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Level101_careless_piles_never_use_up_the_flock(int seed)
    {
        // One seed feeds both the level and the dice for the aim, so a failing case can be
        // replayed exactly.
        using var level = new Playing(101, seed);
        var rain = level.The<Level101LambController>();
        var dice = new Dice(seed);
        for (var drop = 0; drop < 40 && !rain.IsComplete; drop++)
        {
            var aim = level["cushion"].Point.X + dice.Between(-0.7f, 0.7f);
            // Taken before steering, so that the wait ends when this lamb is counted rather than
            // at once on account of earlier ones.
            var count = rain.Count;
            level.Do(Steer(() => Towards(aim), until: () => rain.Count > count || rain.IsComplete) with { Beat = 0 });

            // After each drop at least one lamb must still be off the scene, or there would be
            // none left to fall next.
            Assert.Contains(rain.lambs, lamb => !lamb.IsOnScene);
        }

        level.Finish();

        // Steers by where the falling lamb is heading, not just where it is. With the lamb at 0,
        // the aim at 0.5 and a speed of 2, 0.5 - 0 - 0.6 is -0.1, so it already leans left to
        // brake. With no lamb falling it holds still.
        Vector2 Towards(float x) => rain.lambs.FirstOrDefault(lamb => lamb.IsOnScene && lamb.isFalling) is { } next
            ? new Vector2(MathF.Sign(x - next.Node.Point.X - (0.3f * next.body.Velocity.X)), 0)
            : Vector2.Zero;
    }

    [Fact]
    public void Level101_a_lamb_keeps_to_the_picture_under_a_full_lean_and_stops_when_the_phone_lies_flat()
    {
        using var level = new Playing(101);
        var rain = level.The<Level101LambController>();
        level.Do(WaitUntil(() => rain.Count > 0, "a lamb drops"));
        var lamb = rain.lambs[0];
        var start = lamb.Node.Point.X;
        // The lean is timed by the world's own clock, so its 1.5 seconds do not depend on how fast
        // the test runs.
        var leaning = level.World.Time;
        level.Do(Tilt(Direction.Right, until: () => level.World.Time - leaning >= 1.5f) with { Beat = 0 });
        var laidFlat = lamb.Node.Point.X;
        level.Do(Pause(1));

        Assert.InRange(laidFlat - start, 0.5f, 2);
        // The lower bound of 0 also forbids sliding back to the left; only a drift of up to 0.1
        // onward is allowed.
        Assert.InRange(lamb.Node.Point.X - laidFlat, 0, 0.1f);
    }

    [Fact]
    public void Level101_a_touch_while_it_rains_jolts_the_sign_to_lean_the_phone()
    {
        using var level = new Playing(101);
        level.Do(Pause(2), Tap(new Vector2(-1.5f, 2)));

        // Compares the whole list, so the two seconds of rain before the tap must have made no
        // sound either.
        Assert.Equal([Sound.Tap], level.Heard);
    }

    [Fact]
    public void Level101_loses_the_key_when_its_lamb_is_knocked_away()
    {
        using var level = new Playing(101);
        var rain = level.The<Level101LambController>();
        level.Do(level.The<Location>().Walkthrough().Take(2));
        // The lamb nearest the key is taken as the one carrying it, which holds only once the
        // first two steps of the walkthrough are done. Its velocity is set directly to throw it to
        // the left.
        rain.lambs.MinBy(lamb => lamb.Node.DistanceTo(rain.key.Node))!.body.Velocity = new Vector2(-8, 2);
        level.Do(Pause(1));

        Assert.Equal([Sound.Combine, Sound.Error], level.Heard);
        level.Finish();
    }

    /// <summary>
    /// The same owl is tapped three times. The first tap is right, the second is wrong as the next
    /// in order, and the third is right again because the order starts afresh. If the wrong tap
    /// counted as a first one, the third would be an Error too.
    /// </summary>
    [Fact]
    public void Level102_does_not_count_a_wrong_owl_as_a_new_beginning()
    {
        using var level = new Playing(102);
        var first = Tap($"owl{level.The<Level102Owls>().correct[0]}");
        level.Do(first, first, first);

        Assert.Equal([Sound.Magic, Sound.Error, Sound.Magic], level.Heard);
    }

    [Fact]
    public void Level105_every_tile_starts_astray_and_has_a_place_of_its_own()
    {
        using var level = new Playing(105);
        var tiles = level.All<Level105Part>();

        Assert.DoesNotContain(tiles, tile => tile.IsCorrect);
        // The inner Single demands exactly one tile whose place each tile fits; Distinct then
        // demands that no two tiles share it. Together they make the pairing one to one.
        Assert.Distinct(tiles.Select(tile => Assert.Single(tiles, tile.FitsInPlaceOf)));
    }

    [Fact]
    public void Level105_refuses_a_swap_that_leaves_the_first_tile_astray()
    {
        using var level = new Playing(105);
        level.Do(Tap("bush3"), Tap("circle2"), Tap("tile1"), Tap("tile2"));

        Assert.Equal(Sound.Error, level.Heard[^1]);
        // After the refusal every tile must still be enabled, so that the player can go on
        // swapping.
        Assert.All(level.All<Level105Part>(), tile => Assert.True(tile.Enabled));
    }

    /// <summary>
    /// Searches the board breadth first, without playing it. A state is a string with one digit per
    /// block, in array order: x for a block lying across, y for an upright one. A slide of any
    /// length counts as one move.
    /// </summary>
    [Fact]
    public void Level106_takes_fifteen_moves_and_is_never_won_with_the_way_out_blocked()
    {
        using var level = new Playing(106);
        var blocks = level.All<Level106Block>();
        var key = Array.FindIndex(blocks, block => block.isWithKey);
        var start = string.Concat(blocks.Select(block => block.IsAcross ? block.x : block.y));
        var moves = new Dictionary<string, int> { [start] = 0 };
        var queue = new Queue<string>([start]);
        var wins = new List<int>();
        while (queue.TryDequeue(out var state))
        {
            // The key block wins from cell 3 on. Such a state is not searched further, but the
            // rest of its way to cell 4 must be free.
            if (state[key] >= '3')
            {
                Assert.True(IsFree(state, key, to: 4));
                wins.Add(moves[state]);
                continue;
            }

            foreach (var (i, block) in blocks.Index())
            {
                // The board is six cells wide, so a block of size 2 may start at 0 to 4, which is
                // Range(0, 5). Positions stay single digits, which the one-character-per-block
                // state relies on.
                foreach (var to in Enumerable.Range(0, 7 - block.size).Where(to => IsFree(state, i, to)))
                {
                    var next = $"{state[..i]}{to}{state[(i + 1)..]}";
                    // The first visit to a state is by the fewest moves, so later arrivals are
                    // dropped. This also discards a slide to the cell where the block already
                    // stands.
                    if (moves.TryAdd(next, moves[state] + 1))
                    {
                        queue.Enqueue(next);
                    }
                }
            }
        }

        Assert.Equal(15, wins.Min());

        // Tests all cells swept on the way, not just the landing place, against the cells where
        // the other blocks stand. A block between start and goal therefore stops the move.
        bool IsFree(string state, int mover, int to) => !Enumerable.Range(0, blocks.Length)
            .Where(i => i != mover)
            .SelectMany(i => Cells(blocks[i], state[i] - '0', state[i] - '0'))
            .Intersect(Cells(blocks[mover], state[mover] - '0', to))
            .Any();

        static IEnumerable<(int, int)> Cells(Level106Block block, int from, int to) =>
            block.IsAcross ? block.Sweep(from, block.y, to, block.y) : block.Sweep(block.x, from, block.x, to);
    }

    [Fact]
    public void Level106_a_block_cannot_leap_over_another()
    {
        using var level = new Playing(106);
        var key = level.The<Level106BoardController>().keyBlock;
        // The drag is over in 0.02 seconds, so the pointer jumps far within very little time and a
        // check of the end point alone could miss the block in between.
        level.Do(Tap("stone"), DragBy(key, new Vector2(2.5f, 0), seconds: 0.02f));

        Assert.Equal(0, key.x);
    }

    /// <summary>
    /// The top row's pillow, pushed to the far end, is then pulled back by less than half a cell, by about one cell,
    /// and by more than the upright pillow at cell 2 lets it.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 4)]
    [InlineData(0.9f, 3)]
    [InlineData(0.99f, 3)]
    [InlineData(1.6f, 3)]
    public void Level106_a_block_at_the_far_end_comes_back_for_a_pull_of_one_cell(float cells, int lands)
    {
        using var level = new Playing(106);
        var block = level["blockB"].Get<Level106Block>();
        level.Do(Tap("stone"), DragBy(block, new Vector2(0.8f * Level106Block.step, 0)));
        // Secures the starting point for the pulls below: from 4, a pull of 0.4 falls back to 4
        // and 0.9 reaches 3, while 1.6 would lie nearest to 2 if nothing stood in the way.
        Assert.Equal(4, block.x);

        level.Do(DragBy(block, new Vector2(-cells * Level106Block.step, 0)));

        Assert.Equal(lands, block.x);
        // The node itself must sit exactly on the cell, so a block left slightly off the grid
        // fails even when its x is right.
        Assert.Equal(Level106Block.XYToVector3(lands, block.y), block.Node.LocalPosition);
    }

    [Fact]
    public void Level107_an_unsteady_hand_wins_within_a_few_tries()
    {
        var tries = Enumerable.Range(1, 8).Select(TriesToWinTheDuel);

        Assert.All(tries, count => Assert.InRange(count, 1, 3));
    }

    [Fact]
    public void Level107_the_owl_keeps_the_box_by_its_strap_and_a_touch_at_it_before_then_tugs_the_strap_a_while()
    {
        using var level = new Playing(107);
        level.Poke(level["box"]);
        level.Do(Pause(0.5f));
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.Equal([1, 1], new[] { "boxStrap", "strapTug" }.Select(name => level[name].Opacity));
        Assert.False(level["board"].Active);

        level.Do(Tap("owl"), Pause(1), Tap("box"), Pause(0.5f));
        Assert.Equal(0, level["boxStrap"].Opacity);
        Assert.True(level["board"].Active);
    }

    [Fact]
    public void Level107_beetles_that_leave_together_all_return_for_the_next_stage()
    {
        using var level = new Playing(107);
        var table = level.The<Level107BeetleController>();
        level.Do(Tap("owl"), Tap("box"));
        // The new array holds the same beetles, so both sides are lifted off the table in one go,
        // before the level can react to either.
        Array.ForEach([.. table.player1, .. table.player2], beetle => beetle.Node.Point += new Vector2(0, 9));
        level.Do(Pause(1));

        Assert.All(table.player1.Concat(table.player2), beetle => Assert.True(beetle.IsActive));
    }

    [Fact]
    public void Level107_a_beetle_is_out_once_its_middle_crosses_the_dotted_rim_and_a_swirl_marks_where_it_fell()
    {
        using var level = new Playing(107);
        var table = level.The<Level107BeetleController>();
        level.Do(Tap("owl"), Tap("box"));
        // The rim lies 1.96 to the right of the table's middle. The two beetles are set 0.06
        // beyond and 0.06 short of it, at 2.02 and 1.90, and a whole unit apart in height.
        var rim = level["table"].Point + new Vector2(1.96f, 0);
        var (over, on) = (table.player2[0], table.player2[1]);
        over.Node.Point = rim + new Vector2(0.06f, 0.5f);
        on.Node.Point = rim - new Vector2(0.06f, 0.5f);
        level.Do(Pause(0.2f));

        Assert.False(over.IsActive);
        Assert.True(on.IsActive);
        Assert.Equal([1, 0, 0], new[] { "outStag", "outScarab", "roundTwo" }.Select(name => level[name].Opacity));
        Assert.InRange(Vector2.Distance(level["outStag"].Point, rim + new Vector2(0, 0.5f)), 0, 0.3f);

        // The rest of the purple row pushed off: the second round is told for a while.
        Array.ForEach(table.player2[1..], beetle => beetle.Node.Point = rim + new Vector2(0.3f, 0));
        level.Do(Pause(0.5f));
        Assert.Equal(1, table.level);
        Assert.Equal(1, level["roundTwo"].Opacity);
        level.Do(Pause(3));
        Assert.Equal([0, 0], new[] { "outStag", "roundTwo" }.Select(name => level[name].Opacity));
    }

    [Fact]
    public void Level107_every_golden_beetle_may_be_drawn_on_our_turn_a_tap_shows_how_and_on_theirs_a_touch_lights_their_lamp_a_while()
    {
        using var level = new Playing(107);
        var table = level.The<Level107BeetleController>();
        level.Do(Tap("owl"), Tap("box"), Pause(0.5f));
        // The second beetle is moved up to a known height, and aim1 and aim2 must both show
        // afterwards.
        var (shooter, upThere) = (table.player1[0], table.player1[1]);
        upThere.Node.Point = level["table"].Point + new Vector2(upThere.Node.Point.X, 1);
        level.Do(Pause(0.5f));
        Assert.Equal([1, 1, 0], new[] { "aim1", "aim2", "rest2" }.Select(name => level[name].Opacity));
        level.Poke(shooter.Node);
        level.Do(Pause(0.3f));
        Assert.True(table.IsPlayer1Turn);
        Assert.Equal([1, 0], new[] { "tug1", "tug2" }.Select(name => level[name].Opacity));

        // Unlike the poke before it, this draw of 0.3 is a real shot and hands the turn over.
        level.World.Stroke([shooter.Node.Point, shooter.Node.Point + new Vector2(0, 0.3f)]);
        level.Do(Pause(0.3f));
        // Read once the turn has passed, so the exact comparison below shows that a touch out of
        // turn does not move the beetle.
        var before = upThere.Node.Point;
        level.Poke(upThere.Node);
        level.Do(Pause(1));

        Assert.False(table.IsPlayer1Turn);
        Assert.Equal([0, 1, 1, 0], new[] { "aim2", "rest2", "theirTurnCall", "ourTurnCall" }.Select(name => level[name].Opacity));
        Assert.Equal(before, upThere.Node.Point);
        level.Do(Pause(0.7f));
        Assert.Equal([0, 0], new[] { "theirTurnCall", "tug1" }.Select(name => level[name].Opacity));
    }

    [Theory]
    [InlineData(0.1f, 0, 0)]
    [InlineData(0.4f, 2, 0)]
    [InlineData(0.7f, 4, 1)]
    [InlineData(1.2f, 4, 1)]
    public void Level107_the_ring_fills_as_the_beetle_is_drawn_and_burns_with_the_arrow_at_the_full_speed(float pull, int quarters, int full)
    {
        using var level = new Playing(107);
        var beetle = level.The<Level107BeetleController>().player1[2];
        level.Do(Tap("owl"), Tap("box"), Pause(0.5f));
        // The offset (-0.6, -0.8) has length 1, so pull is the distance drawn: 0.4 gives (-0.24,
        // -0.32), again 0.4 long, and lights two quarters. Past 0.7 nothing more is added.
        var (from, to) = (beetle.Node.Point, beetle.Node.Point + new Vector2(-0.6f, -0.8f) * pull);
        level.World.Input.Press(from);
        level.World.Input.Move(Vector2.Lerp(from, to, 0.5f));
        // The touch is not released yet, because the ring and arrow are checked while the beetle
        // is still being drawn.
        level.World.Input.Move(to);
        level.World.StepFor(0.1f);

        Assert.Equal(1, level["reach"].Opacity);
        Assert.Equal(quarters, Enumerable.Range(1, 4).Sum(quarter => level[$"charge{quarter}"].Opacity));
        Assert.Equal([full, full], new[] { level["reachFull"].Opacity, beetle.arrow.Children.Single().Opacity });
        Assert.Equal(from, level["reach"].Point);

        // The arrow points where the beetle then goes.
        var heading = Vector2.UnitX.Rotated(beetle.arrow.Rotation + 180);
        level.World.Input.Release(to);
        level.World.StepFor(0.05f);
        // A dot product above 0.99 allows about eight degrees between arrow and motion. The speed
        // is read only 0.05 seconds after release, before much can turn the beetle aside.
        Assert.True(Vector2.Dot(heading, beetle.body.Velocity.Normalized()) > 0.99f);
        Assert.Equal(0, level["reach"].Opacity);
    }

    [Fact]
    public void Level108_two_spiders_cannot_race_for_the_free_knot()
    {
        using var level = new Playing(108);
        level.Do(Tap("door"));
        var (hub, second) = (level["marker"].Point, level["spider2"].Point);
        level.World.Stroke([level["spider1"].Point, hub]);
        // Follows the first stroke without a pause, so the knot is claimed while spider1 may still
        // be on its way. The second spider must then not have left its place.
        level.World.Stroke([second, hub]);
        level.Do(Pause(1));

        Assert.Equal(hub, level["spider1"].Point);
        Assert.Equal(second, level["spider2"].Point);
    }

    /// <summary>Flicks any beetle at its nearest enemy, up to seven degrees wide.</summary>
    private static int TriesToWinTheDuel(int seed)
    {
        using var level = new Playing(107, seed);
        var table = level.The<Level107BeetleController>();
        var dice = new Dice(seed);
        // Counting starts at 1 because the first attempt is already under way; before starts at
        // the full row.
        var (tries, before) = (1, table.player1.Length);
        level.Do(Tap("owl"), Tap("box"));
        while (!table.isComplete && tries < 10)
        {
            var stage = table.level;
            var shooter = dice.Pick(Array.FindAll(table.player1, beetle => beetle.IsActive)).Node;
            var target = table.player2.Where(each => each.IsActive).MinBy(each => each.Node.DistanceTo(shooter))!;
            // The unit-long pull is beyond the 0.7 at which the ring is already full, so only the
            // direction varies between shots.
            var pull = (target.Node.Point - shooter.Point).Normalized().Rotated(dice.Between(-7, 7));
            level.World.Stroke([shooter.Point, shooter.Point + pull]);
            level.Do(Pause(7));

            var left = table.player1.Count(beetle => beetle.IsActive);
            // More beetles than before means the row was set up again. If the stage did not rise
            // either, that was a lost try: going from 2 to 5 on the same stage adds one, while the
            // same rise on reaching the next stage adds none. Reaching ten tries ends the loop,
            // well outside the range the test accepts.
            tries += left > before && table.level <= stage ? 1 : 0;
            before = left;
        }

        return tries;
    }
}
