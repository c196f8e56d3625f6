using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class GardenTests
{
    [Fact]
    public void Level19_shears_finish_their_cut_and_wait_for_the_raven()
    {
        using var level = new Playing(19);
        var (shears, bush) = (level["scissors"], level.The<Level019LeftBush>());
        level.Do(Drag(shears, to: bush) with { Beat = 0.2f });
        level.World.Stroke([shears.Point, shears.Point + Vector2.UnitY, bush.Node.Point]);
        level.Do(Drag(shears, to: bush));

        Assert.False(bush.IsReady);
        Assert.Equal(3, level.Heard.Count(sound => sound == Sound.Iron));

        level.Do(WaitUntil(() => bush.IsReady, "the raven is back"), Drag(shears, to: bush));
        level.Do(Drag("leftKey", to: "rightKeyhole"), Pause(0.5f));
        Assert.DoesNotContain(Sound.Unlock, level.Heard);

        level.Do(Drag("leftKey", to: "leftKeyhole"), Drag(shears, to: "rightBush"));
        Assert.False(level.IsComplete);

        level.Do(Drag("rightKey", to: "rightKeyhole"));
        Assert.True(level.IsComplete);
        Assert.False(shears.Active);
    }

    [Fact]
    public void Level20_lock_is_shut_off_by_the_branch_and_takes_what_the_guests_say()
    {
        using var level = new Playing(20);
        level.Poke(level["lock"]);
        Assert.Empty(level.Heard);

        level.Do(level.All<Level020Muffin>().Select(muffin => Tap(muffin)));
        level.Do(Drag("kettle", to: "cup3"), Pause(4.5f));
        var said = level["party"].Descendants()
            .Where(node => node.Visual is Label && node.WorldScale == Vector2.One)
            .OrderBy(node => node.Point.X);
        Assert.Equal(level.The<Level020Door>().validValue, string.Concat(said.Select(node => node.Label.Text)));
    }

    [Fact]
    public void Level21_throws_only_upwards_and_a_low_throw_misses()
    {
        using var level = new Playing(21);
        var bag = level["bag"];
        level.Do(Tap("dove"), Swipe(bag, Direction.Up), Tap(bag));
        var heard = level.Heard.Count;
        // A swipe the wrong way throws nothing and makes no sound; the arrow up answers it.
        level.Do(Swipe(bag, Direction.Right), Pause(1));
        Assert.Empty(level.Heard.Skip(heard));
        Assert.Equal(-2, level["pretzel"].Point.Y, 0.01f);

        level.Do(WaitUntil(() => level["charge"].Scale.Y < 0.2f, "the bar is low") with { Beat = 0 });
        level.World.Stroke([bag.Point, bag.Point + Vector2.UnitY]);
        level.Do(Pause(0.6f));
        Assert.Equal(0, level["pretzel"].Sprite.Alpha);
        Assert.DoesNotContain(Sound.Owl, level.Heard);

        // A tap on the bag while a pretzel flies is answered by the ring it flies to.
        level.Do(Tap(bag), Pause(0.3f));
        heard = level.Heard.Count;
        level.World.Stroke([bag.Point, bag.Point + Vector2.UnitY]);
        level.World.StepFor(0.1f);
        level.World.Stroke([bag.Point, bag.Point, bag.Point]);
        Assert.Equal(Sound.Tap, Assert.Single(level.Heard.Skip(heard)));
        Assert.Equal(1, level["ring"].Opacity);
    }

    [Theory]
    [InlineData("tooLow", "tooHigh")]
    [InlineData("tooHigh", "tooLow")]
    [InlineData("late", null)]
    [InlineData("early", null)]
    public void Level21_a_miss_tells_what_it_got_wrong(string told, string? notTold)
    {
        using var level = new Playing(21);
        var (dove, bag) = (level.The<Level021Dove>(), level.The<Level021Pretzels>());
        var body = dove.flyingBody.Node;
        Func<bool> wrong = told switch
        {
            "tooLow" => () => bag.ThrowHeight < 0.3f,
            "tooHigh" => () => bag.ThrowHeight > 3.5f,
            // Just past the bag, flying on to the right; far off, coming back from the right
            "late" => () => body.Scale.X < 0 && body.LocalPoint.X is > -1.2f and < -0.8f,
            _ => () => body.Scale.X > 0 && body.LocalPoint.X > 2.5f,
        };

        level.Do(Tap(dove), Pause(1), Tap(bag));
        level.Do(WaitUntil(wrong, told) with { Beat = 0 });
        var marker = bag.pretzel.Node.Point with { Y = bag.ThrowHeight };
        level.World.Stroke([bag.Node.Point, bag.Node.Point + Vector2.UnitY]);
        level.Do(Pause(0.8f));

        Assert.Equal(0, dove.count);
        var sign = told is "early" or "late" ? "missPuff" : told;
        Assert.Equal(1, level[sign].Opacity);
        if (notTold != null)
        {
            Assert.Equal(0, level[notTold].Opacity);
        }

        // The gauge holds where the fill stood at the throw, with the pale pretzel on it, while the live fill is away and
        // the bag's tap hand asks for another
        var ghost = level["chargeGhost"];
        Assert.Equal((1, 0, 1), (ghost.Opacity, level["fill"].Opacity, level["bagCue"].Opacity));
        Assert.Equal(2 * bag.thrownTo, ghost.Scale.Y, 0.01f);
        Assert.Equal(bag.thrownTo, level["aim"].Point.Y, 0.01f);

        if (sign == "missPuff")
        {
            // One off in time leaves no trail of the dove to follow, only its crumbs
            Assert.Equal(0, level["flew1"].Opacity);
        }
        else
        {
            // Height is told on the tube: a stroke from where the fill stood at the throw to the band's edge, the way the
            // red should have stood
            var (way, head, from) = (level["missWay"], level[told].Point, bag.pretzel.Node.Point with { Y = bag.thrownTo });
            Assert.True(Vector2.Distance(marker, from) < 0.1f);
            Assert.Equal((1, from), (way.Opacity, way.Point));
            Assert.Equal(from.X, head.X, 0.01f);
            Assert.Equal(head.Y - from.Y, way.Scale.Y / 2, 0.01f);
            Assert.Equal(told == "tooLow", head.Y > from.Y + 0.3f);
        }

        level.Do(Pause(1.5f));
        Assert.Equal((0, 0), (level[sign].Opacity, ghost.Opacity));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Level21_is_won_by_a_player_who_aims_by_eye_and_is_often_late(int seed)
    {
        using var level = new Playing(21);
        var (dove, bag, dice) = (level.The<Level021Dove>(), level.The<Level021Pretzels>(), new Dice(seed));
        var body = dove.flyingBody.Node;
        bool IsApproaching() => (body.Point.X - bag.Node.Point.X) * body.Scale.X is > 1.5f and < 2.6f;

        level.Do(Tap(dove), Pause(1));
        for (var throws = 0; throws < 12 && !dove.isComplete; throws++)
        {
            level.Do(Pause(dice.Between(0, 2)), Tap(bag));
            // The bar has reached the bottom of the gauge's gold band
            for (var frame = 0; frame < 480 && !(IsApproaching() && bag.ThrowHeight > 1.7f); frame++)
            {
                level.World.Step();
            }

            level.World.StepFor(dice.Between(0, 0.3f));
            level.World.Stroke([bag.Node.Point, bag.Node.Point + Vector2.UnitY]);
            level.Do(Pause(0.6f));
        }

        Assert.True(dove.isComplete);
    }

    [Fact]
    public void Level21_the_bag_stays_shut_until_the_dove_is_up_and_says_so()
    {
        using var level = new Playing(21);
        var bag = level["bag"];
        level.World.Stroke([bag.Point, bag.Point]);
        level.World.Stroke([bag.Point, bag.Point + Vector2.UnitY]);
        level.Do(Pause(0.3f));

        Assert.Equal(0, level["pretzel"].Sprite.Alpha);
        Assert.DoesNotContain(Sound.Drop, level.Heard);
        Assert.Contains(Sound.Tap, level.Heard);
        Assert.Equal(1, level["doveCall"].Opacity);
        // Drawn later than the backdrop, so no deeper than it, or the glow is hidden behind the mill
        Assert.True(level["doveCall"].Position.Z <= level["backdrop"].Position.Z);

        level.Do(Pause(1.2f));
        Assert.Equal(0, level["doveCall"].Opacity);
    }

    /// <param name="into">Frames into the ring's glow at which the pretzel is let go.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(12)]
    public void Level21_a_throw_let_go_while_the_ring_glows_always_feeds_the_dove(int into)
    {
        using var level = new Playing(21);
        var (dove, bag, lit) = (level.The<Level021Dove>(), level.The<Level021Pretzels>(), level["ringLit"]);
        var lamps = Enumerable.Range(1, 3).Select(i => level[$"ringTick{i}"]).ToArray();
        int Lamps() => lamps.Count(lamp => lamp.Opacity > 0.5f);
        var sawItComing = false;

        level.Do(Tap(dove), Pause(1));
        for (var throws = 0; throws < 12 && !dove.isComplete; throws++)
        {
            level.Do(Tap(bag));

            // The finger is already on the bag and up the flick: only the lifting is timed
            var (from, to) = (bag.Node.Point, bag.Node.Point + Vector2.UnitY);
            level.World.Input.Press(from);
            level.World.Input.Move(to);
            var (fed, frame, glowing, lastLamp) = (dove.count, 0, 0, 0);
            for (; frame < 300 && glowing <= into; frame++)
            {
                sawItComing |= level["ringSoon"].Opacity > 0.5f && lit.Opacity < 0.5f;
                var before = Lamps();
                level.World.Step();
                glowing = lit.Opacity > 0.5f ? glowing + 1 : 0;

                // The lamps only go out while the moment comes, and the last is still lit just before the glow (a glow
                // already there when the bag was tapped was not watched coming)
                Assert.True(before == 0 || Lamps() <= before || glowing > 0);
                lastLamp = before > 0 ? before : lastLamp;
                Assert.True(glowing != 1 || frame == 0 || lastLamp == 1);
            }

            // Every held pretzel has its ring and its finger, and no marker rides through the ring
            Assert.Equal((1, 1, 0), (level["ring"].Opacity, level["throwHand"].Opacity, level["aim"].Opacity));
            // The fill shows where a throw would go, with a pretzel riding its top, in front of the ring; the bag's own
            // call for a pretzel is away while one is out
            Assert.Equal((1, 1, 0), (level["fill"].Opacity, level["fillTop"].Opacity, level["bagCue"].Opacity));
            // (within the frame it lags behind the rising bar)
            Assert.Equal(bag.ThrowHeight, level["fillTop"].Point.Y, 0.15f);
            Assert.True(level["fill"].Position.Z < new[] { "ring", "ringLit", "ringSoon", "doveMark" }.Min(n => level[n].Position.Z));

            // For every pretzel, the last too, the finger on it is flicked up while the ring is gold
            var hand = level["throwHand"];
            Assert.True(frame == 300 || (hand.Opacity == 1 && hand.Point.Y - bag.pretzel.Node.Point.Y > 0.2f), $"throw {throws}");

            level.World.Input.Release(to);
            level.World.StepFor(0.3f);
            // The marker waits where the throw was let go, for the pretzel to fly into it
            Assert.Equal(bag.thrownTo, level["aim"].Point.Y, 0.01f);
            level.Do(Pause(0.4f));
            Assert.Equal(frame < 300 ? fed + 1 : fed, dove.count);
            Assert.Equal(frame < 300 ? 1 : 0, level["fed"].Opacity);
        }

        Assert.True(dove.isComplete);
        Assert.True(sawItComing);
    }

    [Fact]
    public void Level21_the_ring_waits_only_when_the_moment_is_near_and_then_lights()
    {
        using var level = new Playing(21);
        var (dove, bag) = (level.The<Level021Dove>(), level.The<Level021Pretzels>());
        var (soon, lit) = (level["ringSoon"], level["ringLit"]);
        level.Do(Tap(dove), Pause(1), Tap(bag));

        // However long a pretzel waits, the waiting ring never stands for longer than its lamps count down; and the
        // finger on the pretzel is flicked up while the ring is gold, and rests on it at any other time
        var (hand, pretzel) = (level["throwHand"], bag.pretzel.Node);
        var (waited, longest, lights, sinceLit) = (0f, 0f, 0, 99);
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            level.World.Step();
            var wasLit = lit.Opacity > 0.5f;
            waited = soon.Opacity > 0.5f && !wasLit ? waited + World.FrameTime : 0;
            longest = MathF.Max(longest, waited);
            lights += wasLit && waited == 0 ? 1 : 0;
            sinceLit = wasLit ? 0 : sinceLit + 1;
            var up = hand.Point.Y - pretzel.Point.Y;
            Assert.True(hand.Opacity == 1 && (wasLit ? up > 0.2f : sinceLit < 6 || up < -0.15f), $"frame {frame}");
        }

        Assert.InRange(longest, 0.3f, 1.0f);
        Assert.True(lights > 0);
    }

    [Fact]
    public void Level22_sweet_caught_again_in_the_air_still_goes_back_to_the_belt()
    {
        using var level = new Playing(22);
        var sweets = level.All<Level022Sweet>();
        level.Do(Tap("lever"), Pause(1));
        var sweet = sweets.MaxBy(sweet => sweet.Node.Point.X)!.Node;
        var belt = sweet.Position;

        level.Do(DragBy(sweet, new Vector2(0, 2)) with { Beat = 0 });
        level.World.Stroke([sweet.Point, sweet.Point + Vector2.UnitX]);
        level.Do(Pause(0.7f));

        Assert.Equal((belt.Y, belt.Z), (sweet.Position.Y, sweet.Position.Z));
        Assert.Contains(Sound.Drop, level.Heard);
    }

    [Fact]
    public void Level23_wrong_potions_change_nothing()
    {
        using var level = new Playing(23);
        level.Do(Tap("mouseDoor"), Drag("shrinking", to: "mouse"));
        Assert.Equal(0, level["mouse2"].Sprite.Alpha);

        level.Do(Drag("growing", to: "mouse"), Drag("shrinking", to: "cake"), Drag("shrinking", to: "elephant"));
        level.Do(Pause(0.3f), Drag("growing", to: "cake"), Drag("growing", to: "elephant"));
        Assert.Equal(1, level["leg"].Sprite.Alpha);
        Assert.Equal(1, level["waking"].Sprite.Alpha);

        level.Do(Drag("shrinking", to: "elephant"), Drag("shrinking", to: "elephant"), Pause(0.5f));
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level24_lines_keep_well_clear_of_other_points()
    {
        using var level = new Playing(24);
        var clearances =
            from cookie in level.All<Level024Cookie>()
            from line in cookie.lines
            from point in cookie.points.Except([line.start, line.finish])
            from step in Enumerable.Range(0, 51)
            select Vector2.Distance(point.Point, Vector2.Lerp(line.start.Point, line.finish.Point, step / 50f));

        Assert.InRange(clearances.Min(), Level024Cookie.distance + 0.2f, float.MaxValue);
    }

    [Theory]
    [InlineData(new[] { 0, 2, 3 }, false)]
    [InlineData(new[] { 0, 2, 0 }, true)]
    [InlineData(new[] { 2, 0, 1 }, true)]
    public void Level24_clears_a_stroke_that_is_lifted_doubled_or_off_the_lines(int[] stroke, bool isError)
    {
        using var level = new Playing(24);
        var cookie = level.All<Level024Cookie>()[0];
        Target[] points = [.. stroke.Select(i => cookie.points[i].Point)];
        level.Do(Tap("tin"), Trace(points[0], points[1..]));

        Assert.Equal(isError, level.Heard.Contains(Sound.Error));
        Assert.DoesNotContain(cookie.lines, line => line.isPassed);
    }

    [Fact]
    public void Level25_refuses_a_wrong_jam_and_an_empty_jar()
    {
        using var level = new Playing(25);
        level.Do(Drag("jam1", to: "bowl"), Drag("mixJar", to: "bowl"));

        Assert.Equal([Sound.Error, Sound.Error], level.Heard);
        level.Finish();
    }

    [Fact]
    public void Level25_ticks_the_bowl_only_for_colours_it_takes()
    {
        using var level = new Playing(25);
        level.Do(Drag("jam1", to: "bowl"), Pause(0.3f));
        Assert.Equal(0, level["taken1"].Opacity);

        level.Do(Drag("jam3", to: "bowl"), Pause(0.3f));
        Assert.Equal([1f, 0f], [level["taken1"].Opacity, level["taken2"].Opacity]);
    }

    [Fact]
    public void Level25_note_goes_up_top_piece_first()
    {
        using var level = new Playing(25);
        level.Do(DragBy("peaches", Vector2.UnitX), Tap("scroll"), Pause(0.3f), Drag("tape", to: "piece2"));
        var floor = level["piece2"].Point;
        level.Do(Drag("piece2", to: "place2"));

        Assert.Equal(Sound.Error, level.Heard[^1]);
        Assert.Equal(floor, level["piece2"].Point);
    }

    [Fact]
    public void Level25_answers_a_tap_on_what_is_dragged_by_stirring_what_it_is_for()
    {
        using var level = new Playing(25);
        foreach (var (dragged, sign) in new[] { ("peaches", "scroll"), ("tape", "tapeSketch") })
        {
            var start = level[dragged].Point;
            level.Heard.Clear();
            level.Poke(level[dragged]);

            Assert.Equal([Sound.Tap], level.Heard);
            Assert.True(level[sign].IsTweening, sign);
            level.Do(Pause(0.5f));
            Assert.Equal(start, level[dragged].Point);
        }

        // The note behind the jar will not take the tape yet, and says so.
        level.Heard.Clear();
        level.Do(Drag("tape", to: "scroll"));
        Assert.Equal([Sound.Tap], level.Heard);

        // The tap takes nothing from the drag: pushed along, the jar still gives up its note.
        level.Do(DragBy("peaches", Vector2.UnitX), Tap("scroll"), Pause(0.5f));
        Assert.True(level["piece2"].Active);
    }

    [Fact]
    public void Level26_swaps_only_neighbours_and_stays_straight_under_hasty_taps()
    {
        using var level = new Playing(26);
        var clock = level.The<Level026Clock>();
        level.Do(Tap(clock), Pause(7.5f));
        var shuffled = clock.parts.ToArray();
        level.Do(Tap(shuffled[0]), Tap(shuffled[2]));
        Assert.Equal(Sound.Error, level.Heard[^1]);
        Assert.Equal(shuffled, clock.parts);

        // One sector is passed on round the top of the dial, each time while it is still turning.
        foreach (var neighbour in new[] { 11, 10, 9 })
        {
            clock.Select(shuffled[0]);
            clock.Select(shuffled[neighbour]);
            level.World.StepFor(0.1f);
        }

        level.Do(Pause(0.5f));
        Assert.Equal(shuffled[0], clock.parts[9]);
        Assert.All(clock.parts, (part, slot) =>
            Assert.Equal(0, Geometry.Turn(part.Node.Rotation, (part.n - slot) * Level026Clock.SectorAngle), 0.01f));
    }

    [Fact]
    public void Level27_refuses_a_cup_out_of_turn()
    {
        using var level = new Playing(27);
        level.Do(Tap("cup8"), Tap("cup2"));

        Assert.Equal([Sound.Error, Sound.Error], level.Heard);
        level.Finish();
    }
}
