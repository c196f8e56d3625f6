/*
 * Plays levels 55 to 57 and 59 to 63 by touch and checks rules that a plain run to the end could
 * miss, such as early moves being refused, hints lighting and fading, and touches that come too
 * fast. Each test opens its own Playing, sends it moves through Do, and reads nodes by name or
 * controllers by type. Where the moment right after a touch matters, it uses Poke, a raw stroke or
 * a short Beat instead of the usual pace. Sounds gather in Heard over the whole test, so some
 * tests clear it before comparing the list.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class AutumnTests
{
    [Fact]
    public void Level55_grows_its_pile_back_until_the_branch_is_shaken_and_ends_with_no_top_leaf()
    {
        using var level = new Playing(55);
        var pile = level.The<Level055LeafController>();
        level.Do(Trace(level["broom"].Point, "pile", new Vector2(-2, -2.4f)));
        Assert.False(pile.broom.Collider.Enabled);

        // Two seconds are enough for the swept pile to be full again with a solid top leaf. The
        // leaves on the branch are still above y = 4, since nothing has shaken it.
        level.Do(Pause(2));
        Assert.Equal((pile.leafs.Length, 1), (pile.count, pile.Top!.Alpha));
        Assert.All(pile.fallingLeafs.leafs, leaf => Assert.True(leaf.Node.Point.Y > 4));

        level.Finish();
        Assert.Null(pile.Top);
    }

    [Fact]
    public void Level56_crank_is_dead_under_its_cover_and_unwinds_only_to_its_start()
    {
        using var level = new Playing(56);
        var (knob, bar) = (new Vector2(0, 0.35f), level["bar1"]);
        level.Do(Turn(level["wheel"].Point, 90, knob));
        Assert.Equal(1, bar.Scale.X);

        level.Do(Tap("button"), Turn("wheel", 90, knob));
        // A quarter turn takes a quarter off the bar, so one bar lasts a full turn of 360 degrees.
        Assert.Equal(0.75f, bar.Scale.X, 0.05f);

        // From 90 degrees, turning back 270 would end at -180. The bar stops at its full scale of
        // 1 and does not grow past it.
        level.Do(Turn("wheel", -270, knob));
        Assert.Equal(1, bar.Scale.X);
    }

    [Fact]
    public void Level56_fills_a_hollow_on_the_crank_for_each_bar_wound_away_and_its_dark_lamps_jolt_the_count()
    {
        using var level = new Playing(56);
        var knob = new Vector2(0, 0.35f);
        float[] Filled() => [.. Enumerable.Range(1, 3).Select(n => level[$"turn{n}"].Opacity)];
        // 380 degrees is one bar wound away and 20 degrees into the next, so just the first hollow
        // is filled.
        level.Do(Tap("button"), Turn("wheel", 380, knob), Pause(0.5f));
        Assert.Equal([1, 0, 0], Filled());

        // Clears the sounds of the winding so the list holds what this one poke makes. While its
        // lamp is dark, small2 answers with a Tap and brings out no switch.
        level.Heard.Clear();
        level.Poke(level["small2"]);
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.False(level["switch2"].Active);

        // The total is now 1100 degrees, past the 1080 that three bars take, so the three hollows
        // are full and the same button brings out its switch.
        level.Do(Turn("wheel", 720, knob), Pause(0.5f));
        level.Poke(level["small2"]);
        Assert.Equal([1, 1, 1], Filled());
        Assert.True(level["switch2"].Active);
    }

    [Fact]
    public void Level56_latched_glass_lights_its_bolts_for_a_moment_and_a_switch_stays_dim_until_its_lever_is_thrown_by_a_tap_or_a_pull()
    {
        using var level = new Playing(56);
        // A tap on the latched glass leaves it in place and lights the bolts. The glow is full
        // after half a second and gone after two.
        level.Do(Tap("latched"), Pause(0.5f));
        Assert.True(level["glass"].Active);
        Assert.Equal(1, level["clampGlow1"].Opacity, 0.05f);
        level.Do(Pause(1.5f));
        Assert.Equal(0, level["clampGlow1"].Opacity, 0.05f);

        level.Do(Tap("button"), Turn("wheel", 360 * 4, new(0, 0.35f)), Tap("small1"), Tap("lid1"), Pause(0.5f));
        Assert.Equal((1, 1), (level["flip1"].Opacity, level["dim1"].Opacity));
        level.Do(Tap("lever1"), Pause(0.5f));
        Assert.Equal((0, 0), (level["flip1"].Opacity, level["dim1"].Opacity));

        // A lever pulled up along its arrow is thrown while the finger is still down.
        level.Do(Tap("small2"), Tap("lid2"), Pause(0.5f));
        var lever = level["lever2"].Point;
        level.World.Input.Press(lever);
        level.World.Input.Move(lever + new Vector2(0, 0.1f));
        level.World.Input.Move(lever + new Vector2(0, 0.3f));
        level.World.StepFor(0.1f);
        Assert.False(level["clamp2"].Active);
        // Released after the check, which has to see the clamp gone while the finger is still
        // pressing.
        level.World.Input.Release(lever + new Vector2(0, 0.3f));
    }

    [Fact]
    public void Level56_a_pressed_small_button_rattles_the_lid_it_brings_out_and_touched_again_lights_its_switch()
    {
        using var level = new Playing(56);
        level.Do(Tap("button"), Turn("wheel", 360 * 4, new(0, 0.35f)));
        level.Poke(level["small2"]);
        // Read straight after the poke, before the rattle can end. The lid of the untouched first
        // switch must stay still.
        Assert.Equal([false, true], [level["lid1"].IsTweening, level["lid2"].IsTweening]);

        level.Do(Pause(0.5f), Tap("done2"), Pause(0.5f));
        Assert.Equal(1, level["switchGlow2"].Opacity, 0.05f);
        level.Do(Pause(1.2f));
        Assert.Equal(0, level["switchGlow2"].Opacity, 0.05f);
    }

    [Fact]
    public void Level56_cover_touched_lights_the_way_to_its_button_and_the_fallen_silver_key_lies_in_a_glow()
    {
        using var level = new Playing(56);
        // The glow is at its full after 0.8 seconds and out again a second later.
        level.Do(Tap("wheelPatch"), Pause(0.8f));
        Assert.Equal(1, level["coverGlow"].Opacity, 0.05f);
        level.Do(Pause(1));
        Assert.Equal(0, level["coverGlow"].Opacity, 0.05f);

        level.Do(Tap("button"), Turn("wheel", 360 * 4, new(0, 0.35f)));
        // The glass comes free after the four levers are thrown, and each lever is reached through
        // its small button and then its lid.
        for (var n = 1; n <= 4; n++)
        {
            level.Do(Tap($"small{n}"), Tap($"lid{n}"), Pause(0.5f), Tap($"lever{n}"));
        }

        level.Do(Pause(0.5f));
        // The glow under the key is checked at three points: dark before the glass is opened, lit
        // while the key lies there, and dark once the key has gone to its pad.
        Assert.Equal(0, level["keyRest"].Opacity, 0.05f);
        level.Do(Tap("glass"), Pause(1));
        Assert.Equal(1, level["keyRest"].Opacity, 0.05f);
        level.Do(Drag("boxKey", to: "keyPad"), Pause(0.5f));
        Assert.Equal(0, level["keyRest"].Opacity, 0.05f);
    }

    [Fact]
    public void Level56_keys_tapped_light_their_locks_for_a_moment()
    {
        using var level = new Playing(56);
        // Activating both keys directly skips the long way to them, so the test is about the taps
        // alone.
        level.The<Level056BoxKey>().Activate();
        level.The<Level056DoorKey>().Activate();
        foreach (var (key, glow) in new[] { ("boxKey", "padGlow"), ("key", "keyholeGlow") })
        {
            level.Do(Pause(0.5f));
            Assert.Equal(0, level[glow].Opacity, 0.05f);
            // Still lit a second and a half on, when a look after the tap comes.
            level.Do(Tap(key), Pause(1.5f));
            Assert.Equal(1, level[glow].Opacity, 0.05f);
            level.Do(Pause(1.2f));
            Assert.Equal(0, level[glow].Opacity, 0.05f);
        }

        // The taps must not have finished the level. Dragging the key to the door does.
        Assert.False(level.IsComplete);
        level.Do(Drag("key", to: "door"), Pause(0.5f));
        Assert.True(level.IsComplete);
    }

    [Theory]
    [InlineData(-0.34f, -0.06f)] // the ring
    [InlineData(0, 0)]
    [InlineData(0.44f, 0.14f)] // the tip of the bit
    public void Level56_door_key_takes_a_grab_anywhere_on_it(float x, float y)
    {
        using var level = new Playing(56);
        level.The<Level056DoorKey>().Activate();
        // The drag starts at an offset from the key's centre, so the key must take the finger at
        // both ends, almost 0.8 apart, as well as in the middle.
        level.Do(Pause(0.5f), Drag(level["key"].Point + new Vector2(x, y), to: "door"), Pause(0.5f));

        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level57_reveals_a_butterfly_once_however_quickly_it_is_found_again()
    {
        using var level = new Playing(57);
        level.Do(Tap("butterfly"), Pause(1.5f), Drag("butterfly", to: "hidden4") with { Beat = 0.3f });
        // A second stroke over the same way follows at once, while the first find may still be
        // playing out. The butterfly must count as found a single time, and so its picture lands
        // in the first slot.
        level.World.Stroke([level["butterfly"].Point, Vector2.Zero, level["hidden4"].Point]);
        level.Do(Tap("hidden4"), Pause(2), Drag("hidden4", to: "door"));

        Assert.Same(level.The<Level057Door>().active, level["slot1"].Sprite.Picture);
    }

    [Fact]
    public void Level59_sends_early_things_home_and_its_reel_takes_up_slack_before_it_winds()
    {
        using var level = new Playing(59);
        var (magnet, bug, reel) = (level["magnet"].Point, level["bug"].Point, level.The<Level059Handle>());
        // Both drags come too early: the pole is not placed yet, so the magnet has no hook to hang
        // on, and the bug is not wanted yet. Each must return to exactly where it lay.
        level.Do(Tap("bucket"), Drag("magnet", to: "hookTip"), Drag("bug", to: "fish"));
        Assert.Equal((magnet, bug), (level["magnet"].Point, level["bug"].Point));

        level.Do(Tap("pole"), Drag("magnet", to: "hookTip"));
        Vector2 At(float degrees) => reel.Node.Point + (Geometry.Heading(degrees) * 0.35f);
        // The finger turns 60 degrees the wrong way, from 90 to 150, and then 80 back to 70. The
        // first 60 of those take up the slack, which leaves 20 wound.
        level.World.Stroke([At(90), At(120), At(150), At(110), At(70)]);
        Assert.Equal(20, reel.passedAngle, 0.5f);
    }

    [Fact]
    public void Level59_shows_the_magnet_in_the_tipped_bucket_only_once_it_can_be_taken()
    {
        using var level = new Playing(59);
        var magnet = level["magnet"];
        level.Poke(level["bucket"]);
        // Looks at each frame until the magnet can be taken, and the limit of 60 frames keeps the
        // loop from running on for good if that moment never comes.
        for (var frame = 0; !magnet.Collider.Enabled; frame++)
        {
            Assert.True(frame < 60, "the magnet never became takeable");
            Assert.True(magnet.Sprite.Alpha < 0.05f, $"the magnet shows at frame {frame} after the tap, before it can be taken");
            level.World.Step();
        }
    }

    [Fact]
    public void Level59_rod_and_bucket_go_under_a_drag_as_under_a_tap_and_once_tipped_the_bucket_lies_empty()
    {
        using var level = new Playing(59);
        var bucket = level["bucket"];
        level.Do(DragBy("pole", new(-0.8f, 0.8f)), DragBy("bucket", new(0.8f, 0.8f)), Pause(1));
        // Exactly two sounds, one for each thing, so neither drag may be answered twice.
        Assert.Equal([Sound.Drop, Sound.Drop], level.Heard);
        Assert.True(level.The<Level059Pole>().IsPlaced);
        Assert.Equal((0, 1), (bucket.Sprite!.Alpha, level["tippedBucket"].Opacity));
        Assert.True(level["magnet"].Collider.Enabled);
    }

    [Fact]
    public void Level59_reel_is_tied_until_the_magnet_hangs_and_the_way_down_shows_only_until_the_bite()
    {
        using var level = new Playing(59);
        var reel = level.The<Level059Handle>();
        (float, float) Shown() => (level["reelTied"].Opacity, level["depthGuide"].Opacity);
        level.Do(Tap("pole"), Tap("bucket"), Pause(1));
        Assert.Equal((1, 0), Shown());

        level.Do(Drag("magnet", to: "hookTip"), Pause(0.5f));
        Assert.Equal((0, 1), Shown());

        // The bite may come some time after the winding, so the test waits for isPulled itself and
        // then leaves half a second for the guide to fade.
        level.Do(Turn(reel, 1420, new(0, 0.35f)), WaitUntil(() => reel.isPulled, "the bite"), Pause(0.5f));
        Assert.Equal((0, 0), Shown());
    }

    [Fact]
    public void Level60_refuses_the_locked_flower_and_can_be_solved_after_watering()
    {
        using var level = new Playing(60);
        // Single also checks the layout: exactly one flower may be blocked at the start.
        var locked = level.All<Level060Flower>().Single(flower => flower.blockedBy is not null);
        level.Do(Tap(locked));
        Assert.Equal([Sound.Error], level.Heard);

        // The refused tap must leave the level playable, so the blocking flower and the can are
        // used next and the level is then finished.
        level.Do(Tap(locked.blockedBy!), Tap("can"));
        level.Finish();
    }

    [Fact]
    public void Level61_keeps_its_last_tile_upright_when_a_tap_cuts_the_winning_turn_short()
    {
        using var level = new Playing(61);
        level.Do(Tap("cover"), Tap("cover"));
        var cells = level.All<Level061Cell>();
        // Sets the tiles upright but for the first, which stands at 270 degrees, one quarter turn
        // short of winning.
        Array.ForEach(cells, cell => cell.Node.Rotation = cell == cells[0] ? 270 : 0);
        level.Poke(cells[0].Node);
        // The second touch comes while the winning turn is still running. It must neither turn the
        // tile on past upright nor sound Combine again.
        level.Poke(cells[0].Node);
        level.Do(Pause(1));

        Assert.True(cells[0].IsCorrect);
        Assert.Single(level.Heard, Sound.Combine);
    }

    [Fact]
    public void Level62_drops_a_swap_made_while_another_moves()
    {
        using var level = new Playing(62);
        var gate = level.The<Level062CellController>();
        level.Do(WaitUntil(() => !gate.isShuffling, "the shuffle is over"));
        // ToList fixes the four cells in the order they had before the swaps, so the numbers read
        // below show where each of them went.
        var row = gate.cells.OrderBy(cell => cell.current).Take(4).ToList();
        row.ForEach(cell => level.Poke(cell.Node));

        // The first two pokes swap cells 0 and 1. The next two come while those move, so 2 and 3
        // stay as they were.
        Assert.Equal([1, 0, 2, 3], row.Select(cell => (int)cell.current));
        level.Finish();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Level63_leaves_the_rope_in_the_first_cell_whenever_it_was_taken(int movesBefore)
    {
        using var level = new Playing(63);
        List<Step> moves =
            [Drag("hatchet", to: "plank"), Tap("plank"), Tap("hammer"), Drag("hammer", to: "peg"), Tap("wheel")];
        // The rope is taken before everything else at 0, after the plank at 2, and between freeing
        // the wheel and taking it at 4. Plank and wheel end up as the fan, which must stand second
        // in each case.
        moves.Insert(movesBefore, Tap("rope"));
        level.Do(Tap("gnome"), Swipe("scroller", Direction.Left), DragBy("cart", new(2, 0)), Pause(0.5f));
        level.Do([.. moves, Pause(1.5f)]);

        Assert.Equal(0, Vector2.Distance(level["cell1"].Point, level["rope"].Point), 0.001f);
        Assert.Equal(0, Vector2.Distance(level["cell2"].Point, level["fan"].Point), 0.001f);
        Assert.Equal(0, level["strip"].Point.X);
    }

    [Fact]
    public void Level63_swipe_that_moves_nothing_leans_and_settles_where_the_picture_was()
    {
        using var level = new Playing(63);
        var scene = level["scene"];
        level.Do(Swipe("scroller", Direction.Right) with { Beat = 0 });
        // Swiping right at the first room has nowhere to go, so the picture leans below zero,
        // towards the room it could go to, and returns. No beat follows the swipe, so the wait can
        // catch the lean.
        level.Do(WaitUntil(() => scene.Point.X < -0.2f, "the picture leans towards the mill"), Pause(1));
        Assert.Equal(0, scene.Point.X);

        // The swipe down comes just before the one to the left and must not swallow it.
        level.Do(Swipe("scroller", Direction.Down) with { Beat = 0.05f }, Swipe("scroller", Direction.Left), Pause(1));
        Assert.Equal(-Space.Width, scene.Point.X);

        level.Do(Swipe("scroller", Direction.Left) with { Beat = 0 });
        level.Do(WaitUntil(() => scene.Point.X > 0.2f - Space.Width, "the picture leans towards the door"), Pause(1));
        Assert.Equal(-Space.Width, scene.Point.X);
    }

    [Fact]
    public void Level63_tree_shows_its_hint_on_a_tap_and_passes_a_swipe_to_the_room()
    {
        using var level = new Playing(63);
        var scene = level["scene"];
        level.Do(Swipe("scroller", Direction.Left), Pause(0.5f), Tap("tree"), Pause(0.5f));
        // The tap falls on the tree in the second room, so the room must stay put while the hint
        // comes up.
        Assert.Equal((-Space.Width, 1), (scene.Point.X, level["hint"].Sprite!.Alpha));

        // The picture stays a while after the tree's own has faded, until the next touch anywhere puts it away.
        level.Do(Pause(1.5f));
        Assert.Equal((0, 1), (level["hint"].Sprite!.Alpha, level["recipeStay"].Opacity));
        level.Poke(level["cart"]);
        level.Do(Pause(0.5f));
        Assert.Equal(0, level["recipeStay"].Opacity);

        // The same tree passes a long swipe on: the room goes back to the first picture and no
        // hint appears.
        level.Do(Swipe("tree", Direction.Right, length: 2), Pause(0.5f));
        Assert.Equal((0, 0), (scene.Point.X, level["hint"].Sprite!.Alpha));
    }

    [Fact]
    public void Level63_cart_pushed_part_way_looks_unfinished_and_the_brambles_point_to_the_signpost()
    {
        using var level = new Playing(63);
        var (cart, signpost) = (level["cart"], level["signpost"]);
        // The short beat lets the signpost be read while it is still moving in answer to the
        // brambles.
        level.Do(Tap("gnome"), Drag("hatchet", to: "thorns") with { Beat = 0.05f });
        Assert.True(signpost.IsTweening);

        level.Do(Pause(1), Swipe("scroller", Direction.Left), DragBy("cart", new(0.6f, 0)), Pause(0.5f));
        Assert.Equal((1, 1, 0), (level["cartArrow"].Opacity, level["underCart"].Opacity, level["hammer"].Sprite!.Alpha));
        // Touching the place where the hidden hammer lies makes the cart move, which points to
        // what is in the way.
        level.World.Stroke([level["hammer"].Point]);
        Assert.True(cart.IsTweening);

        // 0.4 more completes the 0.6 already pushed, so the cart keeps its progress. The arrow
        // goes and the hammer shows.
        level.Do(Pause(0.5f), DragBy("cart", new(0.4f, 0)), Pause(1));
        Assert.Equal((0, 0, 1), (level["cartArrow"].Opacity, level["underCart"].Opacity, level["hammer"].Sprite!.Alpha));
    }

    [Fact]
    public void Level63_plank_rocks_on_its_staples_until_the_hatchet_splits_it_and_is_then_taken()
    {
        using var level = new Playing(63);
        var plank = level.The<Level063WoodPlank>();
        level.Do(Tap("gnome"), Swipe("scroller", Direction.Left), DragBy("cart", new(2, 0)), Pause(0.5f));
        level.Heard.Clear();
        level.Poke(level["plank"]);
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.Equal((true, false), (plank.Node.IsTweening, plank.IsAdded));

        // Anything but the hatchet is refused: the plank rocks with a sound, and the hatchet's ghost stays on it a while.
        level.Do(Pause(2), Tap("hammer"), Tap("rope"), Pause(0.5f));
        foreach (var wrong in new[] { "hammer", "rope" })
        {
            AssertRefusedWithSign(level, wrong, "plank", "splitSign");
        }

        level.Do(Drag("hatchet", to: "plank"), Pause(0.5f), Tap("plank"), Pause(0.5f));
        Assert.True(plank.IsAdded);
        // The plank has been split and taken by now, so a tool let go on it must not bring the
        // hatchet's sign back.
        level.Do(Drag("hammer", to: "plank"), Pause(1));
        Assert.Equal(0, level["splitSign"].Opacity);
    }

    [Fact]
    public void Level63_axle_refuses_the_bare_wheel_and_the_rope_by_lighting_the_blades_until_the_fan_is_up()
    {
        using var level = new Playing(63);
        level.Do(Tap("gnome"), Swipe("scroller", Direction.Left), DragBy("cart", new(2, 0)), Pause(0.5f));
        level.Do(Tap("rope"), Tap("hammer"), Drag("hammer", to: "peg"), Drag("hatchet", to: "plank"), Pause(1.5f));
        level.Do(Tap("wheel"), Pause(0.5f));
        foreach (var early in new[] { "wheel", "rope" })
        {
            AssertRefusedWithSign(level, early, "mount", "bladesLit");
        }

        // With the wheel already held, taking the plank makes the fan, and once that hangs on the
        // mount the rope is accepted there.
        level.Do(Tap("plank"), Pause(1.5f), Drag("fan", to: "mount"));
        level.Do(Pause(0.5f), Drag("rope", to: "mount"), Pause(0.5f));
        Assert.Equal((0, true), (level["bladesLit"].Opacity, level.The<Level063Rope>().slide.Enabled));
        Assert.Equal(0, level["wheelGhost"].Opacity);
    }

    [Fact]
    public void Level63_axle_refuses_the_sails_alone_and_the_tools_by_lighting_the_wheel_they_still_lack()
    {
        using var level = new Playing(63);
        level.Do(Tap("gnome"), Swipe("scroller", Direction.Left), DragBy("cart", new(2, 0)), Pause(0.5f));
        level.Do(Tap("hammer"), Drag("hatchet", to: "plank"), Pause(0.5f), Tap("plank"), Pause(0.5f));
        // The outline of the missing wheel is there before anything is tried on the mount.
        Assert.Equal(1, level["wheelGhost"].Opacity);
        foreach (var part in new[] { "plank", "hammer", "nails" })
        {
            AssertRefusedWithSign(level, part, "mount", "wheelLit");
        }

        // The sails lack only the wheel; the tools lack the sails too.
        level.Do(Drag("plank", to: "mount"), Pause(0.5f));
        Assert.Equal((1, 0), (level["wheelLit"].Opacity, level["bladesLit"].Opacity));
        // The pause lets the signs from the plank go out first, so what is read next was lit by
        // the hammer.
        level.Do(Pause(1.5f), Drag("hammer", to: "mount"), Pause(0.5f));
        Assert.Equal((1, 1), (level["wheelLit"].Opacity, level["bladesLit"].Opacity));
    }

    /// <summary>The item let go at the place goes home with a Tap, and the sign holds about a second and a half.</summary>
    private static void AssertRefusedWithSign(Playing level, string item, string place, string sign)
    {
        // Clearing makes the list below hold this refusal's sounds alone. The sign is dark again
        // at the end, so calls can follow one another on the same sign.
        level.Heard.Clear();
        level.Do(Drag(item, to: place), Pause(0.5f));
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.Equal(1, level[sign].Opacity);
        level.Do(Pause(1.5f));
        Assert.Equal(0, level[sign].Opacity);
    }

    [Fact]
    public void Level63_wheel_stays_nailed_to_its_post_until_the_hammer_knocks_the_nail_out()
    {
        using var level = new Playing(63);
        level.Do(Tap("gnome"), Swipe("scroller", Direction.Left), DragBy("cart", new(2, 0)), Pause(0.5f));
        level.Poke(level["wheel"]);
        level.Do(Pause(1));
        Assert.Equal((1, 1), (level["signLit"].Opacity, level["wheelRock"].Opacity));

        // Any other tool let go on the nailed wheel is answered the same way, and frees nothing.
        level.Do(Pause(2));
        Assert.Equal(0, level["signLit"].Opacity);
        level.Do(Drag("hatchet", to: "peg"), Pause(1));
        Assert.Equal((1, 1), (level["signLit"].Opacity, level["wheelRock"].Opacity));
        level.Do(Tap("hammer"), Pause(0.5f));
        // A tap on the hammer picks it up but frees nothing: the nail is still in and the wheel is
        // not taken.
        Assert.False(level.The<Level063Wheel>().IsAdded);
        Assert.Equal((1, 0), (level["pin"].Opacity, level["loosePin"].Opacity));

        // The knocked-out nail is seen as it falls, and then no longer, so it is not taken for something to pick up.
        level.Do(Drag("hammer", to: "peg"), Pause(0.3f));
        Assert.Equal((0, 1), (level["pin"].Opacity, level["loosePin"].Opacity));

        level.Do(Pause(1.5f), Tap("wheel"), Pause(0.5f));
        Assert.True(level.The<Level063Wheel>().IsAdded);
        Assert.Equal((0, 0), (level["pin"].Opacity, level["loosePin"].Opacity));
    }
}
