using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class TempleTests
{
    [Fact]
    public void Level40_gems_still_stuck_and_the_tied_bucket_stay_out_of_reach_while_the_scene_swipes_over_them()
    {
        using var level = new Playing(40);
        Assert.All(
            new[] { "gem1", "gem2", "gem3", "gem4", "bucket" },
            name => Assert.False(level[name].Collider.Enabled, name));
    }

    [Fact]
    public void Level38_refuses_blocked_tiles_and_rebuilds_a_pile_that_is_stuck()
    {
        using var level = new Playing(38);
        var tiles = level.The<Level038TileController>().tiles;
        Step[] Taps(params int[] numbers) => [.. numbers.Select(number => Tap(tiles[number]))];

        level.Do(Taps(0, 1, 3));
        Assert.Equal([Sound.Drop, Sound.Error, Sound.Drop, Sound.Magic], level.Heard);

        level.Do([.. Taps(23, 15, 21, 12, 11, 2), Pause(1)]);
        Assert.Equal(Sound.Error, level.Heard[^1]);
        Assert.All(tiles, tile => Assert.True(tile.IsActive && tile.Sprite.Color.Matches(Color.White)));
        level.Finish();
    }

    [Fact]
    public void Level39_gem_counts_only_while_it_sits_in_its_own_socket()
    {
        using var level = new Playing(39);
        var gem = level["gem1"].Get<Level039Gem>();
        var home = level["gem2"].Point;
        level.Do(Drag(gem, to: "socket1"), Drag("gem2", to: "socket1"));
        Assert.True(gem.IsCorrect);
        Assert.True(Vector2.Distance(home, level["gem2"].Point) < 0.01f);

        level.Do(DragBy(gem, new Vector2(0, -1)) with { Beat = 0 });
        Assert.False(gem.IsCorrect);
    }

    [Fact]
    public void Level39_dragon_dozes_until_first_woken_and_glows_only_while_every_socket_is_filled()
    {
        using var level = new Playing(39);
        var asleep = level["asleep"];
        level.Do(Drag("gem1", to: "socket6"));
        Assert.Equal(1, asleep.Opacity);

        level.Do(Tap("device"), Pause(11));
        Assert.Equal(0, asleep.Opacity);

        level.Do(Enumerable.Range(2, 5).Select(n => Drag($"gem{n}", to: $"socket{7 - n}")));
        Assert.True(level["ready"].Active);

        level.Do(DragBy("gem6", new Vector2(0, -1)));
        Assert.False(level["ready"].Active);
    }

    [Fact]
    public void Level40_knife_cannot_dig_in_a_closed_view_and_an_empty_bucket_is_kept()
    {
        using var level = new Playing(40);
        var steps = level.The<Location>().Walkthrough().ToList();
        var filling = steps.Single(step => step.Name == "drag bucket to water");
        level.Do(steps.TakeWhile(step => step.Name != "drag knife to gem2"));
        level.Do(Tap(new Vector2(0, 2.6f)), Drag("knife", to: "gem2"));
        Assert.True(level["gem2"].IsWithin(level["table"]));
        level.Do(Tap("shrine"));
        level.Do(steps.SkipWhile(step => step.Name != "drag knife to gem2")
            .TakeWhile(step => step.Name != "tap flower")
            .Where(step => step != filling));
        Assert.Equal(Sound.Error, level.Heard[^1]);

        // Until they come, the flower is a bud and the butterfly a cocoon, which only rock when touched.
        level.Do(Swipe("scroller", Direction.Left), filling, Swipe("scroller", Direction.Right));
        level.Poke(level["flowerBud"]);
        Assert.Equal((1, Sound.Tap, false), (level["flowerBud"].Opacity, level.Heard[^1], level.IsComplete));
        level.Do(Pause(1), Drag("bucket", to: "flowerBud") with { Beat = 0 });
        Assert.Equal((true, Sound.Tap), (level["flowerBud"].IsTweening, level.Heard[^1]));
        level.Do(Pause(1));
        Assert.True(level["bucket"].IsWithin(level["strip"]));

        // Watered too soon, the bud thinks for a moment longer than it rocks of the lit gems it waits for.
        Assert.Equal((1, 0), (level["flowerBudLater"].Opacity, level["cocoonLater"].Opacity));
        level.Do(Pause(1));
        Assert.Equal(0, level["flowerBudLater"].Opacity);
        level.Do(steps.SkipWhile(step => step.Name != "drag bucket to gem1").TakeWhile(step => step.Name != "tap flower").Append(Pause(1.5f)));
        Assert.Equal((0, 1), (level["flowerBud"].Opacity, level["cocoon"].Opacity));
        level.Do(steps.SkipWhile(step => step.Name != "tap flower"));
        Assert.Equal((true, 0), (level.IsComplete, level["cocoon"].Opacity));
    }

    [Fact]
    public void Level40_gem_or_bucket_let_go_where_it_is_not_taken_yet_jolts_what_it_waits_for_and_a_lit_gem_shines_on_the_gate()
    {
        using var level = new Playing(40);
        var steps = level.The<Location>().Walkthrough().ToList();
        level.Do(steps.TakeWhile(step => step.Name != "swipe scroller Left"));
        level.Do(Drag("gem2", to: new Vector2(-1.8f, 1.6f)) with { Beat = 0 });
        Assert.False(level["columnGhost"].IsTweening);

        Assert.Equal(0, level["columnCall"].Opacity);
        level.Do(Pause(1), Drag("gem2", to: "column") with { Beat = 0 });
        Assert.Equal((true, false, Sound.Tap), (level["columnGhost"].IsTweening, level["door"].IsTweening, level.Heard[^1]));

        // The column's outline shines long enough to be seen after the jolt has faded: stack the stones first.
        level.Do(Pause(1));
        Assert.Equal(1, level["columnCall"].Opacity);

        level.Do(Pause(1), Swipe("scroller", Direction.Left), Drag("gem2", to: "door") with { Beat = 0 });
        Assert.Equal(0, level["columnCall"].Opacity);
        Assert.Equal((true, false, Sound.Tap), (level["door"].IsTweening, level["columnGhost"].IsTweening, level.Heard[^1]));

        // Once the column stands, a gem let go on a cube not its own jolts the stele that shows the order.
        level.Do(Pause(1), Swipe("scroller", Direction.Right));
        level.Do(steps.SkipWhile(step => step.Name != "swipe scroller Left").TakeWhile(step => step.Name != "drag gem2 to cube2 star"));
        level.Do(Drag("gem2", to: "cube4") with { Beat = 0 });
        Assert.Equal((true, false, Sound.Tap), (level["stele"].IsTweening, level["columnGhost"].IsTweening, level.Heard[^1]));
        Assert.True(level["gem2"].IsWithin(level["strip"]));
        level.Do(Pause(1));
        Assert.Equal([0, 1, 0, 0], [.. Enumerable.Range(1, 4).Select(n => level[$"steleRow{n}"].Opacity)]);

        // The full bucket poured on the column while gems are still missing is refused too.
        level.Do(Pause(1));
        level.Do(steps.SkipWhile(step => step.Name != "drag gem2 to cube2 star").TakeWhile(step => step.Name != "drag gem1 to cube1 star"));
        level.Do(Drag("bucket", to: "column") with { Beat = 0 });
        Assert.Equal((true, Sound.Tap), (level["column"].IsTweening, level.Heard[^1]));
        Assert.True(level["bucket"].IsWithin(level["strip"]));

        level.Do(Pause(1));
        level.Do(steps.SkipWhile(step => step.Name != "drag gem1 to cube1 star").TakeWhile(step => step.Name != "drag bucket to gem1"));
        level.Do(Pause(0.5f));
        Assert.Equal([0, 0, 0, 1], [.. Enumerable.Range(1, 4).Select(n => level[$"lamp{n}"].Sprite.Alpha)]);
    }

    [Fact]
    public void Level40_shrine_stands_bare_once_emptied_and_the_knife_lies_broken_a_moment_where_it_dug_last()
    {
        using var level = new Playing(40);
        var steps = level.The<Location>().Walkthrough().ToList();
        float[] Broken() => [.. Enumerable.Range(1, 4).Select(n => level[$"gem{n}Broken"].Opacity)];
        IEnumerable<Step> Until(string from, string to) => steps.SkipWhile(step => step.Name != from).TakeWhile(step => step.Name != to);

        // The knife taken, its gem still lies on the table: the cupboard stays shut.
        level.Do(steps.TakeWhile(step => step.Name != "drag knife to gem2"));
        Assert.Equal(0, level["shrineSpent"].Opacity);

        level.Do(Until("drag knife to gem2", "drag knife to gem4"));
        Assert.Equal(1, level["shrineSpent"].Opacity);
        Assert.Equal([0, 0, 0, 0], Broken());

        level.Do(Until("drag knife to gem4", "tap bucket"));
        level.Do(Pause(0.5f));
        Assert.Equal([0, 0, 0, 1], Broken());

        // Spent, it is then gone for good: nothing is left there that looks like a thing to take.
        level.Do(Pause(1.5f));
        Assert.Equal([0, 0, 0, 0], Broken());
        level.Do(steps.SkipWhile(step => step.Name != "tap bucket"));
        Assert.Equal((true, 1, 0), (level.IsComplete, level["shrineSpent"].Opacity, level["gem4Broken"].Opacity));
    }

    [Fact]
    public void Level40_strip_shows_at_each_end_how_many_finds_lie_out_of_sight_and_its_tabs_bring_them_back()
    {
        using var level = new Playing(40);
        bool[] Marks(string tab) => [.. Enumerable.Range(1, 3).Select(n => level[$"{tab}Mark{n}"].Active)];
        level.Do(Tap("cube1"), Tap("cube2"), Tap("shrine"), Tap("shrine"), Tap("shrine"), Tap("knife"), Drag("knife", to: "gem2"));
        level.Do(Tap(new Vector2(1.76f, 2.06f)), Swipe("scroller", Direction.Left), Tap("cube3"), Tap("cube4"), Pause(0.5f));

        // Six finds in a strip that has slid twice: the first two stones are out of sight to the left.
        Assert.Equal((true, false), (level["more"].Active, level["moreRight"].Active));
        Assert.Same(level["cube2"].Sprite.Picture, level["moreItem"].Sprite.Picture);
        Assert.Equal([true, true, false], Marks("more"));

        // Pulled back to its start, the strip hides the last two stones at the right instead.
        level.Poke(level["more"]);
        level.Do(Pause(0.5f));
        Assert.Equal((0, false, true), (level["strip"].Point.X, level["more"].Active, level["moreRight"].Active));
        Assert.Same(level["cube3"].Sprite.Picture, level["moreRightItem"].Sprite.Picture);
        Assert.Equal([true, true, false], Marks("moreRight"));

        level.Poke(level["moreRight"]);
        level.Do(Pause(0.5f));
        Assert.Equal(-2.4f, level["strip"].Point.X, 0.01f);
        Assert.Equal((true, false), (level["more"].Active, level["moreRight"].Active));
    }

    [Fact]
    public void Level40_swipe_begun_on_a_thing_that_is_not_dragged_yet_carries_the_scene()
    {
        using var level = new Playing(40);
        var scene = level["scene"];
        level.Do(Swipe(level["flowerBud"].Point, Direction.Left), Pause(0.5f));
        Assert.Equal(-Space.Width, scene.Point.X);

        // A stuck gem, its knife sign, the tied bucket, a loose stone and the parrot: each swipe goes back and forth.
        foreach (var start in new[] { "gem1Sign", "gem4", "bucketTie", "cube3", "parrot" })
        {
            level.Do(Swipe(level[start].Point, Direction.Right), Pause(0.5f));
            Assert.Equal(0, scene.Point.X);
            level.Do(Swipe("scroller", Direction.Left), Pause(0.5f));
        }

        // A tap on the sign still answers, as the parrot does with a chirp that outlasts its stir, and a stone taken
        // into the strip is dragged, not swiped.
        level.Poke(level["gem1Sign"]);
        Assert.Equal((Sound.Tap, true), (level.Heard[^1], level["gem1Sign"].IsTweening));
        level.Poke(level["parrot"]);
        level.Do(Pause(0.5f));
        Assert.Equal((false, 1), (level["parrot"].IsTweening, level["parrotChirp"].Opacity));
        level.Do(Tap("cube3"), Pause(0.5f), DragBy("cube3", new Vector2(1.5f, 0)), Pause(0.5f));
        Assert.Equal(-Space.Width, scene.Point.X);
    }

    [Fact]
    public void Level40_bucket_stays_tied_until_the_knife_is_taken_and_a_stuck_gem_points_to_the_knife()
    {
        using var level = new Playing(40);
        level.Do(Swipe("scroller", Direction.Left), Pause(0.5f));

        // A gem still stuck fast answers a tap with its knife sign, as the tied bucket does.
        level.Poke(level["gem1"]);
        Assert.Equal((Sound.Tap, true, false), (level.Heard[^1], level["gem1Sign"].IsTweening, level["gem1"].IsWithin(level["strip"])));

        // The jolt is over long before the knife bubble shrinks back, so a glance a second later still sees the answer.
        level.Do(Pause(1));
        Assert.Equal((false, 1), (level["gem1Sign"].IsTweening, level["gem1Call"].Opacity));
        level.Do(Pause(1));
        Assert.Equal(0, level["gem1Call"].Opacity);

        level.Poke(level["bucket"]);
        level.Do(Pause(0.5f));
        Assert.Equal((Sound.Tap, false, 0), (level.Heard[^1], level["bucket"].IsWithin(level["strip"]), level["tieCut"].Opacity));

        // The cord is seen cut by the knife's blade as soon as the bucket is in sight again.
        level.Do(Swipe("scroller", Direction.Right), Tap("shrine"), Tap("shrine"), Tap("shrine"), Tap("knife"));
        level.Do(Tap(new Vector2(1.76f, 2.06f)), Swipe("scroller", Direction.Left), Pause(0.5f));
        Assert.True(level["tieCut"].Opacity > 0.5f);
        level.Do(Tap("bucket"), Pause(1));
        Assert.Equal(0, level["tieCut"].Opacity);
        Assert.Equal((0, true), (level["bucketTie"].Opacity, level["bucket"].IsWithin(level["strip"])));
    }

    [Fact]
    public void Level41_tile_stays_upright_when_a_hasty_tap_finishes_the_picture()
    {
        using var level = new Playing(41);
        var last = level["tile9"];
        level.Do(level.The<Location>().Walkthrough().SkipLast(2));
        level.Poke(last);
        level.Poke(last);
        level.Do(Pause(1));

        Assert.Equal(0, last.Rotation);
        Assert.Single(level.Heard, Sound.Combine);
    }

    [Fact]
    public void Level42_needs_the_whole_hammer_and_then_more_than_one_held_tilt_and_says_so_when_touched()
    {
        using var level = new Playing(42);
        var column = level.All<Level042Column>()[0];
        level.Do(Tap("column1") with { Beat = 0 });
        Assert.True(level["middle"].IsTweening);
        level.Do(Pause(0.5f), Drag("handle", to: "crack1"));
        Assert.Equal([Sound.Tap, Sound.Drop], level.Heard);
        string[] signs = ["hammerSign", "hammerRest", "gauge1"];
        Assert.Equal([1, 1, 0], signs.Select(sign => level[sign].Opacity));

        // The plate that shows the hammer whole goes once it is, and its outline on the step once it lies there, which
        // it does a moment later; the scales light only when the columns swing.
        level.Do(Drag("handle", to: "head") with { Beat = 0 }, Pause(0.3f));
        Assert.Equal([0, 1, 0], signs.Select(sign => level[sign].Opacity));
        level.Do(Pause(0.5f));
        Assert.Equal([0, 0, 0], signs.Select(sign => level[sign].Opacity));
        Assert.Equal(1, level["hammerLaid"].Opacity);
        level.Do(Drag("handle", to: "crack2"), Drag("handle", to: "crack1"), Pause(1));
        Assert.Equal(1, level["gauge1"].Opacity);
        level.World.Input.Tilt = Vector2.UnitX;
        for (var frame = 0; frame < 300; frame++)
        {
            level.Poke(column.button.Node);
        }

        Assert.Equal(0, column.button.count);
        Assert.DoesNotContain(Sound.DragWood, level.Heard);
        Assert.True(level["gauge1"].IsTweening);
        Assert.False(level["cap1"].IsTweening, "a refused plate does not go down");

        // The refusal outlasts the jolt, so that a glance a little later still sees it, and then it goes.
        level.Do(Pause(0.8f));
        Assert.Equal([1, 1, 0], new[] { "refused1", "refusedRing1", "refused2" }.Select(sign => level[sign].Opacity));
        level.Do(Pause(0.8f));
        Assert.Equal(0, level["refused1"].Opacity);
    }

    [Fact]
    public void Level42_rocking_sign_leans_the_phone_as_the_columns_need_it()
    {
        using var level = new Playing(42);
        var column = level.All<Level042Column>()[0];
        var (right, weight) = (level["glowRight1"], level["beat1"]);
        level.Do(level.The<Location>().Walkthrough().TakeWhile(step => !step.Name.StartsWith("tilt")));

        // A player who leans the phone as the sign's glowing phone leans drives the column at its own pace: it swings
        // clear of its blocking range within two leans, and then in step with the sign's weight.
        var (frames, free, together) = (World.Frames(9), -1, 0);
        for (var frame = 0; frame < frames; frame++)
        {
            level.World.Input.Tilt = new Vector2(right.Active ? 1 : -1, 0);
            level.World.Step();
            free = free < 0 && !column.IsBlocking ? frame : free;
            together += frame > frames / 2 && Leans(column.Node) == Leans(weight) ? 1 : 0;
        }

        Assert.InRange(free, 0, World.Frames(6));
        Assert.True(together > frames * 0.4f, $"{together} of {frames / 2} frames in step");

        // A tap refused just before the plate lights keeps its red on the scale, but no red ring stays on a lit plate.
        level.World.Input.Tilt = Vector2.Zero;
        while (!column.IsBlocking)
        {
            level.World.Step();
        }

        level.Poke(column.button.Node);
        while (column.IsBlocking)
        {
            level.World.Step();
        }

        level.Do(Pause(0.2f));
        Assert.Equal(0, column.button.count);
        Assert.Equal([1, 0], new[] { "refused1", "refusedRing1" }.Select(sign => level[sign].Opacity));
        static int Leans(Node node) => MathF.Sign(Geometry.Turn(0, node.Rotation));
    }

    [Fact]
    public void Level42_half_opens_all_the_way_under_quick_taps()
    {
        using var level = new Playing(42);
        var button = level.All<Level042Button>()[0];
        level.Do(level.The<Location>().Walkthrough().TakeWhile(step => !step.Name.Contains("button")));
        for (var tap = 0; tap < Level042Button.Taps; tap++)
        {
            level.Poke(button.Node);
        }

        Assert.True(level["cap1"].IsTweening, "a press that counts pushes the plate down");
        level.Do(Pause(1));
        Assert.Equal(button.to, button.doorPart.Point.X, 0.001f);
        Assert.False(level.IsComplete);

        // The lamps over the door count each half's pushes.
        string[] lamps = ["tally11", "tally12", "tally13", "tally21", "tally22", "tally23"];
        Assert.Equal([1, 1, 1, 0, 0, 0], lamps.Select(lamp => level[lamp].Opacity));
    }

    [Fact]
    public void Level43_statue_does_not_turn_back_past_its_first_side()
    {
        using var level = new Playing(43);
        level.Do(Swipe("statue", Direction.Right));

        Assert.Equal([Sound.MenuClick, Sound.Error], level.Heard);
        level.Finish();
    }

    [Fact]
    public void Level44_branch_wobbles_when_pulled_before_it_is_knocked_loose()
    {
        using var level = new Playing(44);
        var branch = level["branch"];
        var start = branch.Point;
        level.Do(Drag("branch", to: "stone") with { Beat = 0 });

        Assert.Equal([Sound.Tap], level.Heard);
        Assert.Equal(start, branch.Point);
        level.Finish();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Level44_key_neither_leaves_its_track_nor_sticks_in_it(int seed)
    {
        using var level = new Playing(44);
        var key = level.The<Level044KeyPhysics>();
        var dice = new Dice(seed);
        void Lean(int x, int y, float seconds)
        {
            level.World.Input.Tilt = new Vector2(x, y);
            level.World.StepFor(seconds);
            Assert.True(key.isComplete || level["track"].Collider.LocalBounds.Contains(key.Node.LocalPoint));
        }

        for (var move = 0; move < 60; move++)
        {
            Lean(dice.Whole(-1, 1), dice.Whole(-1, 1), dice.Between(0.1f, 2));
        }

        Lean(1, -1, 6);
        Lean(-1, -1, 6);
        Lean(1, 0, 6);
        Assert.True(key.isComplete);
    }

    [Fact]
    public void Level45_gem_stops_in_front_of_a_taken_node()
    {
        using var level = new Playing(45);
        var board = level.The<Level045Board>();
        var gem = board.red[1].Nested;
        level.Do(Tap(board), Tap(board.red[1]), Tap(board.blue[2]), WaitUntil(() => !board.isMoving, "it stops"));

        Assert.Same(gem, board.blue[0].Nested);
    }
}
