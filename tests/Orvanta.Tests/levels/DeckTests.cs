/*
 * Plays levels 82 to 90 with simulated input and checks refused moves, the cues that guide the
 * player and the way each level recovers. A test opens its own Playing, runs moves through Do and
 * reads opacities, rotations, colliders and Heard. Several take the level's own Walkthrough, an
 * ordered list of steps, and cut it at a step found by name or counted from the end, so renaming
 * or reordering steps changes what they test. Cues fade with time, so beats and pauses are chosen
 * to read them while they show or after they are gone.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class DeckTests
{
    /// <summary>
    /// Height alone is not enough: (0.3, 2) is higher than the hit at (-0.4, 1.6) but too far to
    /// the side, while (-0.15, 1.4) is too low. The rock goes home in every case.
    /// </summary>
    [Theory]
    [InlineData(-0.15f, 1.4f, false)]
    [InlineData(0.3f, 2, false)]
    [InlineData(-0.4f, 1.6f, true)]
    public void Level82_rock_hits_only_from_high_above_the_box(float x, float y, bool hits)
    {
        using var level = new Playing(82);
        var home = level["rock"].Position;

        level.Do(Drag("rock", to: new Vector2(x, y)), Pause(0.5f));

        Assert.Equal(hits, level.Heard.Contains(Sound.AxeHit));
        Assert.Equal(home, level["rock"].Position);
    }

    [Fact]
    public void Level82_hand_snaps_to_the_nearest_numeral_and_a_wrong_time_frees_nothing()
    {
        using var level = new Playing(82);
        var hand = level["minArrow"];

        // A turn of 50 is no whole number of the 30 degrees between two numerals, while the 240
        // expected is eight of them, so the hand has to snap.
        level.Do(Tap("smallClock"), Turn(hand, 50, Geometry.Heading(30)));

        Assert.Equal(240, hand.Rotation, 0.001f);
        Assert.False(level["compas"].Collider.Enabled);
    }

    [Fact]
    public void Level83_hasty_tap_after_the_winning_one_leaves_every_barrel_at_the_top()
    {
        using var level = new Playing(83);
        var steps = level.The<Location>().Walkthrough().ToArray();

        // The last step has no beat, so the poke after it lands while the win is still playing
        // out. The barrels must still all end at 1.5, with one Combine heard.
        level.Do([.. steps[..^1], steps[^1] with { Beat = 0 }]);
        level.Poke(level["barrel4"]);
        level.Do(Pause(1.5f));

        Assert.All(level.All<Level083Barrel>(), barrel => Assert.Equal(1.5f, barrel.Node.Point.Y, 0.001f));
        Assert.Single(level.Heard, Sound.Combine);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level84_screwdriver_goes_back_unused_while_the_stair_stands()
    {
        using var level = new Playing(84);
        var steps = level.The<Location>().Walkthrough().ToArray();
        // Adding 1 puts the tilt itself inside the exclusive range end: a tilt at index 5 gives
        // steps[..6]. With no such step the result would be 0, and nothing would be played.
        var untilOpen = Array.FindIndex(steps, step => step.Name.StartsWith("tilt", StringComparison.Ordinal)) + 1;
        level.Do(steps[..untilOpen]);
        var home = level["screwdriver"].Position;

        level.Do(Drag("screwdriver", to: "cover"), Pause(0.5f), Tap("cover"));

        Assert.Equal(home, level["screwdriver"].Position);
        Assert.Contains(Sound.Error, level.Heard);
        level.Do([.. steps[untilOpen..], Pause(0.5f)]);
        Assert.True(level.IsComplete);
    }

    /// <summary>
    /// The offsets lead to the left and right nail of each row, so all four are struck.
    /// </summary>
    [Theory]
    [InlineData("stairTop", -0.38f, 0.1f)]
    [InlineData("stairTop", 0.38f, 0.1f)]
    [InlineData("stairFoot", -0.42f, 0.08f)]
    [InlineData("stairFoot", 0.42f, 0.08f)]
    public void Level84_hammer_held_by_its_head_knocks_the_stair_at_each_nail(string nails, float x, float y)
    {
        using var level = new Playing(84);
        var rest = OpenLevel84Toolbox(level);
        var (stair, hammer) = (level["stair"], level["hammer"]);

        // Before the hammer, the stair only rocks on its nails.
        level.Poke(level[nails]);
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.Equal(0, stair.Rotation);

        // Gripping the hammer away from its own point checks that a hit does not depend on where
        // it is held.
        var head = hammer.Point + new Vector2(-0.07f, 0.22f);
        level.World.Stroke(Stepping.Along([head, level[nails].Point + new Vector2(x, y)], speed: 4));
        Assert.Contains(Sound.WoodDrop, level.Heard);
        // The stroke stood in for rest[0], the hammer drag, so that step is left out.
        level.Do([.. rest[1..], Pause(0.5f)]);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level84_screwdriver_brought_to_the_cover_rocks_the_stair_in_the_way()
    {
        using var level = new Playing(84);
        var rest = OpenLevel84Toolbox(level);

        // A beat of 0.1 keeps the stair's rocking in view. The hammer is still unused, so all of
        // rest is played afterwards.
        level.Do(Drag("screwdriver", to: "cover") with { Beat = 0.1f });
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.True(level["stair"].IsTweening);
        level.Do([.. rest, Pause(0.5f)]);
        Assert.True(level.IsComplete);
    }

    /// <summary>Plays up to the open toolbox, and gives the steps left, from the hammer on.</summary>
    [Theory]
    [InlineData("hammer", "lid", "lid")]
    [InlineData("barrel", "soap", "badge")]
    public void Level84_a_touch_before_its_time_jolts_what_comes_first_until_that_is_done(
        string touched,
        string sign,
        string answering)
    {
        using var level = new Playing(84);
        level.Poke(level[touched]);
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.True(level[sign].IsTweening);

        OpenLevel84Toolbox(level);
        // Sign is the node that jolts, answering the one whose collider has to be off by the time
        // the toolbox is open. They are one node for the hammer, lid, but soap and badge for the
        // barrel.
        Assert.False(level[answering].Collider.Enabled);
    }

    /// <summary>
    /// Cuts the walkthrough at the first step named for dragging the hammer, plays what comes
    /// before and returns the rest with that drag first. Heard is emptied, so callers can compare
    /// whole sound lists. Without a matching step the index would be -1 and the slice would throw.
    /// </summary>
    private static Step[] OpenLevel84Toolbox(Playing level)
    {
        var steps = level.The<Location>().Walkthrough().ToArray();
        var hammer = Array.FindIndex(steps, step => step.Name.StartsWith("drag hammer", StringComparison.Ordinal));
        level.Do(steps[..hammer]);
        level.Heard.Clear();
        return steps[hammer..];
    }

    [Fact]
    public void Level84_a_drag_at_the_key_behind_the_cover_stirs_the_cover_only_once_its_screws_are_out()
    {
        using var level = new Playing(84);
        var steps = level.The<Location>().Walkthrough().ToArray();
        var cover = level["cover"];
        void DragAtTheKey() => level.Do(DragBy(cover, new Vector2(1, 0)) with { Beat = 0 });

        DragAtTheKey();
        Assert.Empty(level.Heard);

        // Stops before the first tap on the cover, when the screws are out but the cover still
        // hides the key.
        level.Do([.. steps.TakeWhile(step => !step.Name.Contains("tap cover")), Pause(1)]);
        level.Heard.Clear();
        DragAtTheKey();
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.False(level["key"].Collider.Enabled);
    }

    [Fact]
    public void Level85_parrot_stays_awake_unless_it_is_covered_when_the_hours_pass()
    {
        using var level = new Playing(85);
        level.Do(Enumerable.Range(1, 4).Select(n => DragBy($"dish{n}", new Vector2(0, -1.2f))));

        level.Do(Drag("cloth", to: "drape"));
        Assert.False(level["cloth"].Collider.Enabled);
        // The swipe takes the cloth off again, so the clock strikes with the parrot in the open:
        // no key, and the note jolts instead.
        level.Do(Swipe("drape", Direction.Down), Tap("clock") with { Beat = 0 });
        Assert.False(level.The<Level085Key>().IsActive);
        Assert.True(level["note"].IsTweening);

        level.Do(Drag("cloth", to: "drape"), Tap("clock"));
        Assert.True(level.The<Level085Key>().IsActive);
    }

    [Fact]
    public void Level85_drape_settles_visibly_then_points_at_the_clock_and_a_sideways_push_shows_the_pull_down()
    {
        using var level = new Playing(85);
        level.Do(Enumerable.Range(1, 4).Select(n => DragBy($"dish{n}", new Vector2(0, -1.2f))));
        Assert.Equal(0, level["clockCue"].Opacity);

        level.Do(Drag("cloth", to: "drape") with { Beat = 0.3f });
        Assert.Equal(1, level["drapeSettle"].Opacity);
        level.Do(Swipe("drape", Direction.Left) with { Beat = 0.3f });
        // The sideways push must not take the drape down: clockCue stays lit, drapeCue comes up
        // and drapeSettle is already gone.
        Assert.Equal((1, 1, 0), (level["clockCue"].Opacity, level["drapeCue"].Opacity, level["drapeSettle"].Opacity));
        level.Do(Pause(2));
        Assert.Equal(0, level["drapeCue"].Opacity);

        level.Do(Tap("clock") with { Beat = 0.5f });
        Assert.Equal(0, level["clockCue"].Opacity);
    }

    [Fact]
    public void Level85_hamper_shows_each_dish_it_takes_and_points_down_when_one_springs_back()
    {
        using var level = new Playing(85);
        // Dropped on another dish instead of in the hamper, dish1 springs back, so the cue lights
        // and nothing counts as packed.
        level.Do(Drag("dish1", to: "dish4") with { Beat = 0.2f });
        Assert.Equal(1, level["hamperCue"].Opacity);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(0, level[$"packed{n}"].Opacity));

        level.Do(DragBy("dish4", new Vector2(0, -1.2f)), Pause(1.5f));
        Assert.Equal(0, level["hamperCue"].Opacity);
        Assert.Equal([0, 0, 0, 1], Enumerable.Range(1, 4).Select(n => level[$"packed{n}"].Opacity));
    }

    [Fact]
    public void Level85_key_in_the_open_cage_ruffles_the_cage_only_while_the_parrot_is_awake()
    {
        using var level = new Playing(85);
        level.Do(Tap("cageDoor"), Pause(1));
        level.Poke(level["key"]);
        Assert.True(level["cage"].IsTweening);

        // Dishes, cloth and clock put the parrot to sleep, after which keyGuard must no longer
        // take the touch meant for the key.
        level.Do(Enumerable.Range(1, 4).Select(n => DragBy($"dish{n}", new Vector2(0, -1.2f))));
        level.Do(Drag("cloth", to: "drape"), Tap("clock") with { Beat = 1.5f });
        Assert.False(level["keyGuard"].Collider.Enabled);
        level.Do(Swipe("drape", Direction.Down), Drag("key", to: "door"), Pause(2));
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level85_note_keeps_its_hour_hand_to_the_clock_whenever_it_is_tapped()
    {
        using var level = new Playing(85);
        var (note, clock) = (level["noteHour"], level["arrowSmall"]);
        var start = clock.LocalRotation;
        Assert.Equal(start, note.LocalRotation, 1f);

        level.Do(Tap("clock"), Tap("clock"), Pause(1));
        // A tap lowers the hand's rotation by one HourTurn, so two taps subtract two. The note has
        // to follow within 1 degree.
        Assert.Equal(start - 2 * Level085Clock.HourTurn, clock.LocalRotation, 1f);
        Assert.Equal(note.LocalRotation, clock.LocalRotation, 1f);
        level.Finish();

        Assert.Equal(note.LocalRotation, clock.LocalRotation, 1f);
    }

    [Fact]
    public void Level86_can_be_won_from_a_full_room()
    {
        using var level = new Playing(86);
        level.Do(Pause(10));

        Assert.Equal(1, level.The<Level086Water>().Level);
        // At the full level of 1 the bag and the barrel take no touch, and Finish has to win from
        // there.
        Assert.False(level["bag1"].Collider.Enabled || level["barrel"].Collider.Enabled);
        level.Finish();
    }

    [Fact]
    public void Level86_refuses_a_bag_behind_the_barrel_and_reopens_a_hole_when_its_bag_is_lifted()
    {
        using var level = new Playing(86);
        var holes = level.All<Level086Position>();

        // Hole1 takes the bag, and lifting it for hole4 opens hole1 again. Hole4 is refused with
        // the one error, so in the end no hole is blocked.
        level.Do(Drag("bag1", to: "hole1"), Drag("bag1", to: "hole4"));

        Assert.Single(level.Heard, Sound.Error);
        Assert.DoesNotContain(holes, hole => hole.IsBlockedByBag);
    }

    [Fact]
    public void Level86_pump_never_raises_the_water()
    {
        using var level = new Playing(86);
        var water = level.The<Level086Water>();
        water.Level = 0;

        level.Do(Turn("lever", 30, new Vector2(0.6f, 0)));

        // The water starts at 0, under the bilge mark. The lower bound shows that it went on
        // rising by itself, and the upper one that pumping did not lift it to Bilge.
        Assert.InRange(water.Level, 0.001f, Level086Lever.Bilge - 0.05f);
    }

    [Fact]
    public void Level87_wrong_swap_wins_nothing_and_can_be_undone()
    {
        using var level = new Playing(87);

        // The second drag changes the same two shells back, so the order is the starting one and
        // Finish can run from it.
        level.Do(Drag("shell1", to: "shell16"), Drag("shell1", to: "shell16"));

        Assert.DoesNotContain(Sound.Combine, level.Heard);
        level.Finish();
    }

    [Fact]
    public void Level87_key_shines_in_front_of_the_sinking_shell_until_it_can_be_taken()
    {
        using var level = new Playing(87);
        var steps = level.The<Location>().Walkthrough().ToArray();
        var (key, shine) = (level["key"], level["keyShine"]);
        level.Do(steps[..^2]);
        Assert.Equal(0, shine.Opacity);

        // No beat, so that the loop can follow the shine from its start. It keeps the peak,
        // because the shine is gone again soon after the key can be taken, and gives up after 200
        // frames instead of hanging.
        level.Do(steps[^2] with { Beat = 0 });
        var shone = 0f;
        for (var frame = 0; !key.Collider.Enabled; frame++)
        {
            Assert.True(frame < 200, "the key never became takeable");
            shone = MathF.Max(shone, shine.Opacity);
            level.World.Step();
        }

        level.Do(Pause(0.5f));
        Assert.Equal((1, 0, 1), (shone, shine.Opacity, key.Sprite!.Alpha));
    }

    [Fact]
    public void Level88_four_hasty_taps_bring_a_ring_back()
    {
        using var level = new Playing(88);
        level.Do(Tap("picture"));
        var before = level.All<Level088Coin>().Select(coin => (coin, coin.x, coin.Node.Point)).ToArray();

        // Four taps make a full round. If one were dropped because the ring was still turning, the
        // coins would stop short of the places in the snapshot.
        level.Do([.. Enumerable.Repeat(Tap("button1") with { Beat = 0 }, 4), Pause(0.4f)]);

        Assert.Equal(before, level.All<Level088Coin>().Select(coin => (coin, coin.x, coin.Node.Point)));
    }

    [Fact]
    public void Level89_weighs_one_item_at_a_time_and_an_empty_scale_is_silent()
    {
        using var level = new Playing(89);
        var (libra, home) = (level.The<Level089Libra>(), level["fish"].Point);

        level.Do(Drag("cheese", to: "cup1"), Drag("fish", to: "cup1"));
        // The fish is refused by the taken cup: Left is the cheese's weight alone, and the fish is
        // back home.
        Assert.Equal(level["cheese"].Get<Level089Weight>().weight, libra.Left);
        Assert.Equal(home, level["fish"].Point);

        level.Do(Drag("cheese", to: home));
        Assert.Equal(0, level["beam"].Rotation);
        // Two empty cups are even as well, at 0 against 0, but that must not count as a balance.
        Assert.DoesNotContain(Sound.Combine, level.Heard);
    }

    [Fact]
    public void Level89_the_board_keeps_a_weight_once_the_scale_has_balanced_with_it()
    {
        using var level = new Playing(89);
        var home = level["cheese"].Point;
        (float, float, float) Board() => (level["found1"].Opacity, level["unknown1"].Opacity, level["found2"].Opacity);

        level.Do(Drag("cheese", to: "cup1"), Drag("weight3", to: "cup2"), Pause(0.5f));
        Assert.Equal((0, 1, 0), Board());

        level.Do(Drag("weight1", to: "cup2"), Pause(0.5f));
        Assert.Equal((1, 0, 0), Board());

        level.Do(Drag("cheese", to: home), Pause(0.5f));
        Assert.Equal((1, 0, 0), Board());
    }

    [Fact]
    public void Level89_each_provision_alone_leans_the_needle_onto_the_mark_of_its_own_pounds()
    {
        using var level = new Playing(89);
        // Rounded angles serve as keys, so that the beam's slightly inexact rotation still finds
        // its mark. A reading between marks gives null from the lookup and fails, and two marks
        // rounding to one angle would make ToDictionary throw.
        var marks = level["gauge"].Children.ToDictionary(mark => Math.Round(mark.Rotation), mark => mark.Child("markDigit").Label.Text);
        foreach (var (name, pounds) in new[] { ("cheese", "5"), ("fish", "3"), ("pineapple", "6") })
        {
            var home = level[name].Point;
            level.Do(Drag(name, to: "cup1"), Pause(0.5f));

            // The heaviest too stops on a mark short of the steepest tilt, so no reading is left in between.
            Assert.Equal(pounds, marks.GetValueOrDefault(Math.Round(level["beam"].Rotation)));
            // Home again, so that the next provision is weighed alone.
            level.Do(Drag(name, to: home), Pause(0.5f));
        }
    }

    [Fact]
    public void Level89_a_held_thing_finds_its_cup_where_the_beam_tipped_it_and_a_taken_cup_shows_red()
    {
        using var level = new Playing(89);
        level.Do(Drag("pineapple", to: "cup1"), Pause(0.5f));
        // The pointer is driven by hand because the cues have to be read while the thing is still
        // held. The cup's point is taken after the beam has tipped, not from its place at rest.
        var (input, cup) = (level.World.Input, level["cup2"].Point);
        Assert.True(Vector2.Distance(cup, level["rim2"].Point) < 0.01f);

        // Gripped 0.1 above its point, the weight is also moved and released 0.1 above the cup,
        // which brings its own point onto the cup.
        var weight = level["weight1"].Point + new Vector2(0, 0.1f);
        input.Press(weight);
        input.Move(weight + new Vector2(0, 0.5f));
        level.World.StepFor(0.3f);
        Assert.Equal((1, 0, 0), (level["rim2"].Opacity, level["lit2"].Opacity, level["taken1"].Opacity));
        input.Move(cup + new Vector2(0, 0.1f));
        level.World.StepFor(0.3f);
        Assert.Equal(1, level["lit2"].Opacity);
        input.Release(cup + new Vector2(0, 0.1f));
        level.World.StepFor(0.5f);
        Assert.Equal((0, 0), (level["rim2"].Opacity, level["lit2"].Opacity));

        level.Do(Drag("fish", to: "cup1"));
        Assert.Equal((1, 0, 0), (level["taken1"].Opacity, level["rim1"].Opacity, level["lit1"].Opacity));
        level.Do(Pause(1.5f));
        Assert.Equal(0, level["taken1"].Opacity);
    }

    [Fact]
    public void Level90_third_crash_starts_the_voyage_again()
    {
        using var level = new Playing(90);
        string[] Rings() => [.. new[] { "spare1", "spare2" }.Where(name => level[name].Opacity == 1)];

        // A life ring for each crash that the voyage can still take, slow to go so that the next look sees it going, and
        // both back when it starts again.
        level.Do(Tap("ship"), Pause(7.5f));
        Assert.Equal(["spare1", "spare2"], Rings());

        // Just after the crash the bar still holds, framed in red and not under the hourglass, the turn that was missing.
        Assert.Equal(1, level["crashMark"].Opacity);
        Assert.Equal(0, level["resting"].Opacity);
        Assert.Equal(1, Math.Max(level["leftStep1"].Opacity, level["rightStep1"].Opacity));
        level.Do(Pause(1.5f));
        Assert.Equal(["spare1"], Rings());
        Assert.Equal(0, level["crashMark"].Opacity);
        level.Do(Pause(6.1f));
        Assert.Empty(Rings());

        // A port that had passed its rocks takes the crossed star again when the voyage starts over.
        var voyage = level.The<Level090LeftFrame>();
        // Set by hand, because without a passed wave the star would still have its starting
        // picture and a missing reset would go unseen.
        voyage.stars[0].Picture = voyage.starSuccess;
        level.Do(Pause(5.9f));
        Assert.Equal(["spare1", "spare2"], Rings());
        // The pauses add up to 7.5 + 1.5 + 6.1 + 5.9 = 21 seconds with the wheel untouched, time
        // for three waves that each end in a crash.
        Assert.Equal(3, level.Heard.Count(sound => sound == Sound.WoodDrop));
        Assert.All(voyage.stars, slot => Assert.Equal((0f, voyage.starFail), (slot.Alpha, slot.Picture)));
        level.Do(Pause(1));
        Assert.Equal(voyage.correct[0], voyage.Value);
    }

    [Fact]
    public void Level90_course_rests_under_the_hourglass_between_waves_and_a_long_turn_asks_for_a_new_grip()
    {
        using var level = new Playing(90);
        var (voyage, resting, regrip) = (level.The<Level090LeftFrame>(), level["resting"], level["regrip"]);
        Assert.Equal(0, resting.Opacity);

        // A turn that runs a hair past its step is still a clean one, and asks nothing more.
        foreach (var (degrees, value) in new[] { (370, 1), (-370, 0) })
        {
            // Up one step and back, each 10 degrees past the whole turn: that excess must not
            // light regrip.
            level.Do(Turn("wheel", degrees, new Vector2(0, 0.7f)) with { Beat = 0.3f });
            Assert.Equal(value, voyage.Value);
            Assert.Equal(0, regrip.Opacity);
        }

        level.Do(Tap("ship"), Pause(0.5f));
        Assert.Equal(1, resting.Opacity);

        level.Do(WaitUntil(() => voyage.Value != 0, "rocks come"), Pause(0.3f));
        Assert.Equal(0, resting.Opacity);

        // Two turns in one press make a single step, and the wheel asks to be let go and taken again.
        var offset = voyage.Value;
        // The turn goes against the offset: an offset of 2 gives -720 and ends at 1, an offset of
        // -1 gives 720 and ends at 0.
        level.Do(Turn("wheel", -720 * Math.Sign(offset), new Vector2(0, 0.7f)) with { Beat = 0.1f });
        Assert.Equal(offset - Math.Sign(offset), voyage.Value);
        Assert.Equal(1, regrip.Opacity);

        level.Do(Turn("wheel", 90, new Vector2(0, 0.7f)) with { Beat = 0.2f });
        Assert.Equal(0, regrip.Opacity);

        level.Do(WaitUntil(() => level.Heard.Contains(Sound.Magic), "the first rocks are passed"), Pause(0.3f));
        Assert.Equal(1, resting.Opacity);

        // A badge left standing goes as soon as the next rocks come.
        level.Do(Turn("wheel", 720, new Vector2(0, 0.7f)) with { Beat = 0.1f });
        Assert.Equal(1, regrip.Opacity);
        // Kept so that the wait ends on the next wave and not on the current one.
        var round = voyage.Round;
        level.Do(WaitUntil(() => voyage.Round > round, "the next rocks come"), Pause(0.3f));
        Assert.Equal(0, regrip.Opacity);
    }

    [Fact]
    public void Level90_of_two_turns_only_the_one_to_make_now_is_lit_and_the_next_waits_for_the_finger_to_let_go()
    {
        using var level = new Playing(90);
        var voyage = level.The<Level090LeftFrame>();
        // Fixed at 2 steps off, so that the course bar has both a turn to make now and one that
        // waits.
        voyage.correct = [2, 2, 2, 2, 2];
        level.Do(Tap("ship"), WaitUntil(() => voyage.Value != 0, "rocks come"), Pause(0.3f));
        var side = voyage.Value > 0 ? "left" : "right";
        var (inner, outer) = (level[$"{side}Wait1"], level[$"{side}Wait2"]);
        Assert.Equal((1, 1), (level[$"{side}Step1"].Opacity, level[$"{side}Step2"].Opacity));
        Assert.Equal((1, 0), (inner.Opacity, outer.Opacity));

        // Both turns in one press: the first counts, and the second stays veiled for as long as the finger stays on.
        // The wheel's trail for the next turn waits dim under a lifted finger on the hub, and lights once it lets go.
        var wheel = level.The<Level090Wheel>();
        // The two lowest values start at 1 and the highest at 0. If Watch never saw one turn left,
        // the trail would stay 0 and miss its range of 0.1 to 0.5.
        var (veiledWhileHeld, trailWhileHeld, liftWhileHeld) = (1f, 0f, 1f);
        // Passed to Turn as its stop condition, it never stops the turn; it only samples the
        // opacities while one of the two turns is still to make.
        bool Watch()
        {
            if (Math.Abs(voyage.Value) == 1)
            {
                veiledWhileHeld = Math.Min(veiledWhileHeld, inner.Opacity);
                trailWhileHeld = Math.Max(trailWhileHeld, wheel.rest.Max(pip => pip.Alpha));
                liftWhileHeld = Math.Min(liftWhileHeld, level["regrip"].Opacity);
            }

            return false;
        }

        level.Do(Turn("wheel", -720 * Math.Sign(voyage.Value), new Vector2(0, 0.7f), Watch) with { Beat = 0 });
        Assert.Equal(1, Math.Abs(voyage.Value));
        Assert.Equal(1, veiledWhileHeld);
        Assert.InRange(trailWhileHeld, 0.1f, 0.5f);
        Assert.Equal(1, liftWhileHeld);

        level.Do(Pause(0.5f));
        Assert.Equal((1, 0), (level[$"{side}Step1"].Opacity, inner.Opacity));
        Assert.All(wheel.rest, pip => Assert.Equal(1, pip.Alpha));
    }

    [Fact]
    public void Level90_a_part_turn_slides_the_gap_and_the_heading_that_part_of_the_way_and_the_wrong_way_further_off()
    {
        using var level = new Playing(90);
        var voyage = level.The<Level090LeftFrame>();
        voyage.correct = [-1, -1, -1, -1, -1];
        level.Do(Tap("ship"), WaitUntil(() => voyage.Value != 0, "rocks come"), Pause(0.3f));
        // The shift is spread over two nodes, so only the sum says where the gap is.
        float Gap() => level["passage"].LocalPosition.X + level["passageLean"].LocalPosition.X;
        var (start, whole) = (voyage.ShiftFor(-1), voyage.ShiftFor(0));
        // The whole number 2 asks for equality to two decimals; it is no tolerance of 2.
        Assert.Equal(start, Gap(), 2);

        // A quarter turn the right way: a quarter of the way to where the whole turn puts the gap, and nothing counted.
        level.Do(Turn("wheel", 90, new Vector2(0, 0.7f)) with { Beat = 0.3f });
        Assert.Equal(-1, voyage.Value);
        Assert.Equal(start + ((whole - start) / 4), Gap(), 2);
        Assert.True(level["heading"].LocalPosition.X > 0);

        // Then half a turn back: a quarter the wrong way, the gap further off than it came.
        level.Do(Turn("wheel", -180, new Vector2(0, 0.7f)) with { Beat = 0.3f });
        // 90 - 180 leaves the wheel at -90, a quarter turn the wrong way. With a start of -4 and a
        // whole of 0 the gap would be at -5.
        Assert.Equal(start - ((whole - start) / 4), Gap(), 2);
        Assert.True(level["heading"].LocalPosition.X < 0);
    }

    [Fact]
    public void Level90_waves_end_with_the_last_star()
    {
        using var level = new Playing(90);
        var voyage = level.The<Level090LeftFrame>();
        // With the wheel untouched the offset stays as dealt: 1 and 1 crash, and the three waves
        // of 0 pass and win. Two crashes are one short of starting over. If waves kept coming
        // after the win, the last two 1s would add to the crash count.
        voyage.correct = [1, 1, 0, 0, 0, 1, 1];

        level.Do(Tap("ship"), Pause(50));

        Assert.True(level.IsComplete);
        Assert.Equal(2, level.Heard.Count(sound => sound == Sound.WoodDrop));
    }

    [Fact]
    public void Level90_in_port_the_ring_fills_with_the_course_bar_and_a_turn_is_refused_until_the_ship_sails()
    {
        using var level = new Playing(90);
        var pips = level.The<Level090Wheel>().pips;
        var (step, refusal, veil) = (level["rightStep1"], level["portRefusal"], level["portVeil"]);
        int Lit() => pips.Count(pip => pip.Alpha == 1);

        // The course bar shows one turn to make, and as it runs out in time with the circling hand the wheel's ring fills
        // eighth by eighth to a whole ring, again and again.
        var (shown, lit) = (new List<float>(), new List<int>());
        // Thirty looks at 0.1 seconds cover three seconds, long enough to catch the ring empty,
        // partly filled and whole.
        for (var i = 0; i < 30; i++)
        {
            level.Do(Pause(0.1f));
            (shown, lit) = ([.. shown, step.Opacity], [.. lit, Lit()]);
        }

        Assert.Contains(1, shown);
        Assert.Contains(0, shown);
        Assert.Contains(0, lit);
        Assert.Contains(pips.Length, lit);
        Assert.Contains(lit, count => count is > 0 and < 8);
        Assert.Equal((0, 0), (refusal.Opacity, veil.Opacity));

        // A whole turn counts by the rules, but the ring stays dark and the course bar is veiled, so that nothing on it
        // moves as a step would at sea; that holds a moment.
        level.Do(Turn("wheel", 400, new Vector2(0, 0.7f)) with { Beat = 0 });
        Assert.Contains(Sound.Lever, level.Heard);
        Assert.Equal((0, 1, 1), (Lit(), refusal.Opacity, veil.Opacity));
        Assert.Equal(0, level["sail"].Opacity);
        // The bow on the mast flares with it, and both hold long enough to be looked at.
        level.Do(Pause(1.5f));
        Assert.Equal((0, 1, 1, 1), (Lit(), refusal.Opacity, veil.Opacity, level["bowFlare"].Opacity));
        // After this, 1.5 + 0.8 = 2.3 seconds have passed since the refusal.
        level.Do(Pause(0.8f));
        Assert.Equal((0, 0, 0), (refusal.Opacity, veil.Opacity, level["bowFlare"].Opacity));

        // Set sail: a turn is no longer refused, and the course bar shows it.
        level.Do(Tap("ship"), Pause(0.5f));
        Assert.Equal(1, level["sail"].Opacity);
        level.Do(Turn("wheel", 90, new Vector2(0, 0.7f)) with { Beat = 0 });
        Assert.Equal((0, 0), (refusal.Opacity, veil.Opacity));
    }

    /// <summary>
    /// A pip stands for 360 / 8 = 45 degrees, so 200 degrees fills four whole ones and leaves 20
    /// over. Turned clockwise they are 0 to 3; the other way they run back from 7 to 4.
    /// </summary>
    [Theory]
    [InlineData(200, new[] { 0, 1, 2, 3 })]
    [InlineData(-200, new[] { 4, 5, 6, 7 })]
    public void Level90_dial_fills_with_the_turn_from_the_top_urges_a_let_go_turn_on_round_and_shows_the_step_whole(float degrees, int[] lit)
    {
        using var level = new Playing(90);
        var pips = level.The<Level090Wheel>().pips;

        var voyage = level.The<Level090LeftFrame>();
        var wheel = level.The<Level090Wheel>();
        int[] Rest() => [.. Enumerable.Range(0, pips.Length).Where(i => wheel.rest[i].Alpha == 1)];
        level.Do(Tap("ship"), WaitUntil(() => voyage.Value != 0, "rocks come"));
        var offset = voyage.Value;

        // Before any touch the whole turn the course needs is dotted round the ring, its arrowhead the way to go.
        level.Do(Pause(0.25f));
        Assert.Equal(Enumerable.Range(0, pips.Length), Rest());
        // An offset below 0 is put right by a clockwise turn, which adds to Value.
        Assert.Equal((offset < 0, offset > 0), (wheel.goOnClockwise.Active, wheel.goOnAnticlockwise.Active));
        level.Do(Turn("wheel", degrees, new Vector2(0, 0.7f)));

        Assert.Equal(lit, Enumerable.Range(0, pips.Length).Where(i => pips[i].Alpha == 1));

        // Let go short of the step, the rest of the ring lights pale up to an arrowhead at the end mark, and stays so
        // for as long as the wheel stands part-way, for a part turn is no setting.
        level.Do(Pause(0.3f));
        Assert.Equal(Enumerable.Range(0, pips.Length).Except(lit), Rest());
        // Once a turn is under way the arrowhead follows the turn begun, even if that leads off
        // course.
        Assert.Equal((degrees > 0, degrees < 0), (wheel.goOnClockwise.Active, wheel.goOnAnticlockwise.Active));
        level.Do(Pause(1.15f));
        Assert.True(wheel.IsUrgingOn);
        Assert.Equal(Enumerable.Range(0, pips.Length).Except(lit), Rest());
        Assert.Equal(lit, Enumerable.Range(0, pips.Length).Where(i => pips[i].Alpha == 1));

        // The finished turn leaves nothing of it still to go: on course the ring is bare, and off it the whole next turn
        // is dotted afresh the way the course now needs.
        level.Do(Turn("wheel", degrees, new Vector2(0, 0.7f)) with { Beat = 0 });
        // The two parts add up: 200 + 200 = 400 passes one whole turn. From an offset of -1 this
        // reaches 0, on course; from 1 it reaches 2, and the next turn is dotted.
        Assert.Equal(offset + Math.Sign(degrees), voyage.Value);
        Assert.Equal(voyage.Value != 0, wheel.IsUrgingOn);
        Assert.All(pips, pip => Assert.Equal(1, pip.Alpha));
        level.Do(Pause(0.3f));
        Assert.Equal(voyage.Value == 0 ? [] : Enumerable.Range(0, pips.Length), Rest());
        level.Do(Pause(0.4f));
        Assert.All(pips, pip => Assert.Equal(0, pip.Alpha));
    }

    [Fact]
    public void Level90_course_bar_shows_a_wheel_for_each_turn_left_ticks_each_one_made_and_lights_its_middle_on_course()
    {
        using var level = new Playing(90);
        var voyage = level.The<Level090LeftFrame>();
        voyage.correct = [2];
        // Lists what is fully lit in a fixed order: left before right, and for each turn its step
        // before its tick. The arrays compared below must keep that order.
        string[] Shown() => [.. new[] { "left", "right" }
            .SelectMany(side => Enumerable.Range(1, 4).SelectMany(turns => new[] { $"{side}Step{turns}", $"{side}Done{turns}" }))
            .Append("onCourse")
            .Where(name => level[name].Opacity == 1)];

        level.Do(Tap("ship"), WaitUntil(() => voyage.Value != 0, "rocks come"), Pause(0.4f));
        Assert.Equal(["leftStep1", "leftStep2"], Shown());

        // Each turn stops at its step, so that the rocks are still coming when the bar is read.
        Step TurnTo(int value) =>
            Turn("wheel", -400, new Vector2(0, 0.7f), () => voyage.Value == value) with { Beat = 0.4f };
        // The cell a counted turn leaves holds a tick a moment.
        level.Do(TurnTo(1));
        // One turn made out of two: cell 1 is still to do and cell 2, just emptied, is ticked.
        Assert.Equal(["leftStep1", "leftDone2"], Shown());

        level.Do(TurnTo(0));
        Assert.Contains("leftDone1", Shown());
        Assert.Contains("onCourse", Shown());
        level.Do(Pause(1));
        Assert.DoesNotContain(Shown(), name => name.Contains("Done"));
    }
}
