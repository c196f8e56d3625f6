/*
 * Plays levels 64 to 72 and checks rules that a plain solution would not exercise. Each test opens
 * its level in a `Playing`, sends it gestures built by the `Moves` helpers through `Do`, or raw
 * strokes, tilts and frames through `World`, and then reads the nodes it looks up by name. `Heard`
 * gathers sounds over the whole run, so a test that asserts an exact list either starts from
 * silence or clears it after the preparation. Order matters within a test: most assertions compare
 * the state before and after one particular gesture.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class IceTests
{
    [Fact]
    public void Level64_crystal_let_go_early_stays_unlit()
    {
        // A drag by zero picks the crystal up and lets it go in the same place. The pause gives a
        // delayed glow or sound time to appear before both are ruled out.
        using var level = new Playing(64);
        level.Do(DragBy("crystal1", Vector2.Zero, 0.8f), Pause(1));

        Assert.Empty(level.Heard);
        Assert.Equal(0, level["glow1"].Sprite.Alpha);
        level.Finish();
    }

    [Fact]
    public void Level65_torch_moves_only_when_lit_and_leaves_no_sign_showing()
    {
        using var level = new Playing(65);
        // The torch has not been tapped yet, so this drag must pass in silence; the same drag is
        // repeated below once it is lit.
        level.Do(Drag("torch", to: "nook"));
        Assert.Empty(level.Heard);

        // The last drag ends on the sign itself, so an alpha of zero proves that the digit goes
        // dark again after the torch is released, not that it was never approached.
        level.Do(Tap("torch"), Drag("torch", to: "nook"), Drag("torch", to: "sign1"));
        Assert.Equal(0, level["sign1"].Sprite.Alpha);
        Assert.True(level["coin"].Collider.Enabled);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.45f)]
    public void Level65_digit_shows_under_the_pointer_wherever_the_torch_is_held(float grip)
    {
        // The grip is an offset from the torch's own point, one above it and one below. The digit
        // has to follow the finger, so both grips must light it equally well.
        using var level = new Playing(65);
        var (sign, brightest) = (level["sign1"], 0f);
        level.Do(Tap("torch"));
        // The sign is dark again once the drag is over, so its alpha is sampled on every drag
        // event and only the peak is kept.
        level.The<Level065Tourch>().onDrag.AddAction(() => brightest = MathF.Max(brightest, sign.Sprite.Alpha));
        // The pointer, not the torch's centre, finishes on the sign: the stroke starts off centre
        // by the grip but ends exactly at the sign's point.
        level.World.Stroke([level["torch"].Point + new Vector2(0, grip), Vector2.Zero, sign.Point]);

        Assert.True(brightest > 0.6f);
    }

    [Fact]
    public void Level66_ice_takes_neither_matches_nor_knife_before_the_powder()
    {
        using var level = new Playing(66);
        level.Do(Enumerable.Repeat(Swipe("rocks", Direction.Left), 4));
        // Both tools are tried on the ice before the powder. A key that still cannot be touched
        // shows that the knife did nothing, and the missing fire sound shows the same for the
        // matches.
        level.Do(Tap("bag"), DragBy("bag", -Vector2.UnitX), Drag("knife", to: "ice"), Drag("matchbox", to: "ice"));
        Assert.False(level["key"].Collider.Enabled);
        Assert.DoesNotContain(Sound.Fire, level.Heard);

        // The same tools now work because the order is powder, match, knife; the freed key then
        // completes the level.
        level.Do(Drag("powderbag", to: "ice"), Drag("matchbox", to: "ice"), Drag("knife", to: "ice"));
        level.Do(Drag("key", to: "door"));
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level66_key_in_the_ice_stirs_the_knife_under_the_bag_only_once_the_ice_has_melted()
    {
        using var level = new Playing(66);
        var knife = level["knife"];
        // Taps the spot where the key lies in the ice and reports whether the knife reacts. The
        // beat is zero so that the tween is read while it would still be running.
        bool Stirs()
        {
            level.Do(Tap(level["inIce"].Point) with { Beat = 0 });
            return knife.IsTweening;
        }

        level.Do(Enumerable.Repeat(Swipe("rocks", Direction.Left), 4));
        level.Do(Tap("bag"));
        Assert.False(Stirs());
        Assert.Equal(0, level["knifeWanted"].Opacity);

        // Melted, the shell in its melt water shows a knife prising at it, until the knife has freed the key.
        level.Do(Drag("powderbag", to: "ice"), Drag("matchbox", to: "ice"), Pause(1));
        Assert.True(Stirs());
        Assert.Equal(1, level["knifeWanted"].Opacity);
        Assert.Equal(1, level["meltWater"].Opacity);

        // The bag has to slide aside first, since the knife lies under it. Once the knife has been
        // used on the ice, the picture asking for it must be gone.
        level.Do(DragBy("bag", new Vector2(-1.2f, 0)), Drag("knife", to: "ice"), Pause(0.5f));
        Assert.Equal(0, level["knifeWanted"].Opacity);
    }

    [Fact]
    public void Level66_opened_bag_answers_a_tap_by_giving_along_its_furrow_but_the_opening_tap_does_not()
    {
        using var level = new Playing(66);
        var bag = level["bag"];
        level.Do(Enumerable.Repeat(Swipe("rocks", Direction.Left), 4));
        level.Do(Pause(0.5f));
        // Drops the sounds of the four rock swipes, so that the exact lists below hold the bag's
        // sounds alone.
        level.Heard.Clear();

        level.Do(Tap("bag") with { Beat = 0 });
        Assert.Equal([Sound.Drop], level.Heard);

        // `Heard` is not cleared between the two taps, so the list grows from one entry to two:
        // the opening tap adds only the drop, the next one only the tap.
        level.Do(Pause(0.5f), Tap("bag") with { Beat = 0 });
        Assert.Equal([Sound.Drop, Sound.Tap], level.Heard);
        Assert.True(bag.IsTweening);
    }

    [Fact]
    public void Level66_knife_handle_under_the_bag_stirs_the_bag_and_the_bag_star_is_not_on_the_pocket()
    {
        using var level = new Playing(66);
        var (bag, handle) = (level["bag"], level["knifeHandle"]);
        level.Do(Enumerable.Repeat(Swipe("rocks", Direction.Left), 4));
        level.Do(Tap("bag"), Pause(0.5f));
        level.Heard.Clear();

        // Pulled towards the ice, the knife's handle was taken as a drag of the bag, which slides only the other way.
        level.World.Stroke(Stepping.Along([handle.Point, handle.Point + new Vector2(0.4f, 0.2f)], speed: 4));
        Assert.Equal([Sound.Tap], level.Heard);
        Assert.True(bag.IsTweening);

        // `Single` also fails if the bag has no such star or more than one, so the check on the
        // pocket cannot pass for want of a star.
        var star = bag.Children.Single(child => child.Name == "bag star");
        Assert.False(level["pocket"].Collider.Bounds.Contains(star.Point));

        // With the bag slid away and the knife used, the handle must stop taking touches, or it
        // would go on answering for a bag that no longer covers it.
        level.Do(Pause(0.5f), DragBy("bag", new Vector2(-1.2f, 0)), Drag("knife", to: "powderbag"));
        Assert.False(handle.Collider.Enabled);
    }

    [Fact]
    public void Level67_diamond_cannot_be_caught_in_its_fall_and_does_not_melt_once_broken()
    {
        using var level = new Playing(67);
        var diamond = level["diamond1"];
        // The short beat brings the check soon after the attempted catch, when the diamond must
        // not be touchable.
        level.Do(Drag(diamond, to: new Vector2(-1, 2.5f)) with { Beat = 0.1f });
        Assert.False(diamond.Collider.Enabled);

        level.Finish();
        Assert.True(diamond.Active);
        Assert.False(level["diamond2"].Active);
    }

    [Fact]
    public void Level67_cup_too_low_in_the_fall_shows_where_it_fills_and_diamonds_point_at_its_place_until_it_works()
    {
        using var level = new Playing(67);
        var (cue, mark, cup) = (level["fillCue"], level["cupMark"], level.The<Level067Cup>());
        // While the cup has not done its work, a tap on a diamond stirs the mark at the cup's
        // place; the same kind of tap near the end must leave it still.
        level.Do(Tap("diamond1") with { Beat = 0 });
        Assert.True(mark.IsTweening);

        // Let go on the splash at the foot of the fall: the cup flies home, and the cue stays a moment.
        level.Do(Tap("wall"), Drag("cup", to: new Vector2(-1.25f, -1.35f)) with { Beat = 0.5f });
        Assert.Equal(1, cue.Opacity);

        // The water's vertical scale is the fill level, so zero means that the cup caught nothing
        // at the foot of the fall.
        Assert.Equal(0, cup.water.Scale.Y);
        var shownWhileFilling = false;
        // A hand-made step, because the cue must be watched while the cup is held under the spout.
        // The wait's condition is also the probe: it sets the flag if the cue is still visible
        // with the water above 0.3. A set flag ends the wait at once, and otherwise the wait ends
        // when the cup is full.
        level.Do(new Step("fill the cup under the spout", hand => hand.Grab(cup)
            .Concat(hand.MoveTo(() => hand.Locate("spring")))
            .Append(Wait.Until(() => (shownWhileFilling |= cup.water.Scale.Y > 0.3f && cue.Opacity > 0) || cup.isFilled))
            .Concat(hand.MoveTo(() => cup.pos.Point))
            .Concat(hand.LetGo()))
        { Beat = 2.5f });
        Assert.False(shownWhileFilling);

        level.Do(Tap("diamond6") with { Beat = 0 });
        Assert.False(mark.IsTweening);
        level.Do(Drag("diamond6", to: new Vector2(1.2f, 2.6f)), Drag("key", to: "door"));
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level68_rock_rises_though_its_number_is_open_and_a_slot_takes_one_piece()
    {
        using var level = new Playing(68);
        var mechanism = level.The<Level068Mechanism>();
        level.Do(Tap("rock1"), Tap(mechanism));
        // Each lever is tapped as many times as its entry in `correct`, so an entry of 3 gives
        // three taps and an entry of 0 none.
        level.Do(mechanism.levers.SelectMany((lever, i) => Enumerable.Repeat(Tap(lever), mechanism.correct[i])));
        // Read before the drags, because the second piece is refused by the occupied slot and has
        // to come back to exactly this point. The pause covers its way home.
        var home = level["piece2"].Point;
        level.Do(Drag("piece1", to: "slot1"), Drag("piece2", to: "slot1"), Pause(0.5f));

        Assert.True(level["rock1"].Active);
        Assert.Equal(home, level["piece2"].Point);
    }

    [Fact]
    public void Level69_crystal_sends_the_bead_back_to_its_start()
    {
        using var level = new Playing(69);
        var bead = level.The<Level069Beed>();
        // Taken before the lamp is lit and the maze is played, so it is the position the crystal
        // must restore.
        var start = bead.Node.Position;
        level.Do(Drag("looseBead", to: "lamp"), Pause(1));
        level.Do(Steer(() => new Vector2(1, -1), until: () => level.Heard.Contains(Sound.Glass)));

        Assert.True(bead.IsReady);
        // A small tolerance stands in for equality because the position is made of floats.
        Assert.True(Vector3.Distance(start, bead.Node.Position) < 0.001f);
    }

    [Fact]
    public void Level69_a_tilt_before_the_lamp_is_lit_jolts_the_lamp()
    {
        using var level = new Playing(69);
        var jolted = false;

        // The condition runs repeatedly while the level is tilted, and `|=` remembers a jolt that
        // may be over by the time the assertion is reached.
        level.Do(Steer(() => new Vector2(1, 0), until: () => jolted |= level["lamp"].IsTweening));

        Assert.True(jolted);
        Assert.False(level["maze"].Active);
    }

    [Fact]
    public void Level69_bead_never_gets_into_a_wall()
    {
        using var level = new Playing(69);
        var (bead, walls, dice) = (level["bead"], level["walls"], new Dice(69));
        // Pairs each point of a wall with its successor, so the points P, Q, R give the stretches
        // PQ and QR. `Zip` stops at the shorter list, which keeps the last point from starting a
        // stretch of its own.
        var segments = walls.Collider.Shapes.OfType<WallShape>().SelectMany(wall => wall.Points.Zip(wall.Points[1..]));
        level.Do(Drag("looseBead", to: "lamp"), Pause(1));
        for (var frame = 0; frame < 6000; frame++)
        {
            // The tilt is drawn anew at frames 0, 45, 90 and so on, 134 times in 6000 frames, and
            // held in between so that the bead can gather speed and press against the walls.
            if (frame % 45 == 0)
            {
                level.World.Input.Tilt = new Vector2(dice.Whole(-1, 1), dice.Whole(-1, 1));
            }

            level.World.Step();
            // The wall points are relative to the walls' node, so the bead is brought into the
            // same frame before measuring.
            var point = bead.Point - walls.Point;
            Assert.True(segments.Min(segment => Gap(point, segment)) > 0.14f);
        }

        // The mouth's walls slant, so the gap is measured to each stretch of wall, not to its box.
        static float Gap(Vector2 point, (Vector2 From, Vector2 To) wall)
        {
            var along = wall.To - wall.From;
            // Projects the point onto the wall and clamps to its ends. For a wall from (0, 0) to
            // (2, 0) and a point (3, 1), the raw value 6 / 4 = 1.5 becomes 1, and the distance is
            // taken to the end (2, 0), about 1.41. The two ends must differ, as the squared length
            // is the divisor.
            var t = Math.Clamp(Vector2.Dot(point - wall.From, along) / along.LengthSquared(), 0, 1);
            return Vector2.Distance(point, wall.From + (along * t));
        }
    }

    [Fact]
    public void Level70_tap_during_the_winning_turn_leaves_the_tile_upright()
    {
        using var level = new Playing(70);
        var tiles = level.All<Level070Symbol>();
        level.Do(SwapItem.Sorting(tiles));
        // Rotation counts in quarter turns: a tile at 90 degrees gets three taps, one at 270 gets
        // one, and one at 0 gets four and comes full circle. The first tile is left out, so that
        // its turn is the winning one.
        level.Do(tiles[1..].SelectMany(tile => Enumerable.Repeat(Tap(tile), 4 - ((int)tile.Node.Rotation / 90))));
        // The first poke makes the winning turn and the second lands while it is still running. If
        // the second counted, the tile would end a quarter turn too far.
        level.Poke(tiles[0].Node);
        level.Poke(tiles[0].Node);
        level.Do(Pause(1));

        Assert.True(tiles[0].IsUpright);
        Assert.Single(level.Heard, Sound.Unlock);
    }

    [Fact]
    public void Level71_no_straight_stroke_passes_a_third_cell()
    {
        using var level = new Playing(71);
        level.Do(Tap("board"));
        var cells = Array.ConvertAll(level.All<Level071Cell>(), cell => cell.Node.Point);
        // Goes through every ordered choice of three different cells. Turning the third cell's
        // offset by minus the angle of the line between the first two leaves its distance from
        // that line in Y: for cells at (0, 0), (1, 1) and (1, 0) it is about 0.71. The line is
        // taken as endless, which is stricter than the stroke needs.
        var clearances =
            from a in cells
            from b in cells.Except([a])
            from third in cells.Except([a, b])
            select MathF.Abs((third - a).Rotated(-(b - a).Angle).Y);

        Assert.True(clearances.Min() > 0.5f);
    }

    [Fact]
    public void Level71_crossing_line_can_be_drawn_only_after_the_other_is_wiped()
    {
        using var level = new Playing(71);
        var one = level.The<Level071Chalk>().lines.First(line => line.blockedBy is not null);
        var other = one.blockedBy!;
        level.Do(Tap("board"), Tap("chalk"));
        Draw(one);
        Draw(other);
        // The second line is refused because the first one blocks it, and the refused stroke must
        // leave nothing behind in the count either.
        Assert.Equal((true, false, 0), (one.IsAtive, other.IsAtive, other.a.Count));

        level.Do(Tap(one));
        Draw(other);
        Assert.Equal((false, true, 0), (one.IsAtive, other.IsAtive, one.a.Count));

        // Every stroke sets out from the chalk itself and then runs along the line. The pause lets
        // the result settle before the caller reads it.
        void Draw(Level071Line line)
        {
            level.World.Stroke([level["chalk"].Collider.Bounds.Center, line.a.Node.Point, line.b.Node.Point]);
            level.Do(Pause(0.5f));
        }
    }

    [Fact]
    public void Level72_gem_dropped_on_a_hidden_one_swaps_with_it()
    {
        using var level = new Playing(72);
        // Noted before the drag, since the hidden gem has to end up where the dragged one came
        // from.
        var place = level["heart"].Point;
        level.Do(Drag("heart", to: "round"));

        Assert.Equal(place, level["round"].Point);
        level.Finish();
    }
}
