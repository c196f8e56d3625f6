/*
 * Checks rules of the later levels that a plain walkthrough would not show: refused moves, hasty
 * input and puzzle state that must stay consistent. Do plays scripted moves, while World.Stroke,
 * Input and StepFor feed pointer or tilt input directly and advance time by set amounts. Several
 * tests borrow the level's own Walkthrough up to a named step; if that step is renamed, TakeWhile
 * runs on to the end and the test starts from the wrong state. Random play draws on seeded Dice,
 * so a failure can be repeated.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class HallsTests
{
    [Theory]
    [InlineData("stem")]
    [InlineData("sphere")]
    public void Level91_sends_back_what_has_nothing_to_rest_on(string name)
    {
        using var level = new Playing(91);
        var (home, picture) = (level[name].Position, level[name].Sprite.Picture);
        level.Do(Drag(name, to: $"{name}Place"));

        Assert.Equal([Sound.Drop], level.Heard);
        // The picture is compared as well as the position, so a piece that goes home but keeps a
        // changed look fails too.
        Assert.Equal((home, picture), (level[name].Position, level[name].Sprite.Picture));
        level.Finish();
    }

    /// <summary>
    /// The first case taps the selected star again, the second a star that does not match it; both
    /// must end in the same error and leave nothing selected.
    /// </summary>
    [Theory]
    [InlineData("star1")]
    [InlineData("star3")]
    public void Level92_clears_the_selection_after_a_wrong_star(string second)
    {
        using var level = new Playing(92);
        level.Do(Tap("star1"), Tap(second));

        Assert.Equal([Sound.Drop, Sound.Drop, Sound.Error], level.Heard);
        Assert.Equal(Color.White, level["star1"].Sprite.Color);
        level.Finish();
    }

    [Fact]
    public void Level92_cannot_select_a_star_that_is_already_matched()
    {
        using var level = new Playing(92);
        level.Do(Tap("star1"), Tap("star2") with { Beat = 0 });
        // The poke follows the match with no pause between. Had it selected star1, the later tap
        // on star3 would be judged against star1 and sound an error.
        level.Poke(level["star1"]);
        level.Do(Pause(1), Tap("star3"), Tap("star4"));

        Assert.DoesNotContain(Sound.Error, level.Heard);
        Assert.Equal(0, level["star1"].Sprite.Alpha);
    }

    [Fact]
    public void Level93_freezes_a_matching_grid_until_its_rune_is_right()
    {
        using var level = new Playing(93);
        var board = level.The<Level093Board>();
        level.Do(level.The<Location>().Walkthrough().TakeWhile(step => step.Name != "tap rune1"));
        level.Do(Tap("rune1"));
        // After one tap the rune is not yet right, so the board stays on grid 0 with its slider
        // off; the second tap moves it to grid 1 and turns the slider on again.
        Assert.Equal((0, false), (board.current, board.slider.Collider.Enabled));
        Assert.Equal((1, 0), (level["prompt1"].Opacity, level["prompt2"].Opacity));

        level.Do(Tap("rune1"));
        Assert.Equal((1, true), (board.current, board.slider.Collider.Enabled));
        Assert.Equal((0, 0), (level["prompt1"].Opacity, level["prompt2"].Opacity));
    }

    [Fact]
    public void Level93_the_glass_opens_the_board_and_each_rune_waits_in_shadow_until_its_tablet_glows()
    {
        using var level = new Playing(93);
        Assert.Equal((1, 1), (level["wait1"].Opacity, level["wait2"].Opacity));

        level.Poke(level["openSign"]);
        Assert.True(level["closeUp"].Active);

        // Skip(1) leaves out the walkthrough's opening step, because the poke on the sign has
        // already opened the close-up.
        level.Do(level.The<Location>().Walkthrough().Skip(1).TakeWhile(step => step.Name != "tap rune1"));
        Assert.Equal((0, 1), (level["wait1"].Opacity, level["wait2"].Opacity));
    }

    [Fact]
    public void Level93_a_line_follows_the_finger_a_little_and_rolls_on_or_back_when_let_go()
    {
        using var level = new Playing(93);
        level.Do(Tap("board"), Pause(0.5f));
        // The last ball is left out of the row checks. The count at the end takes it in again:
        // exactly nine of the full array may stand at home.
        var balls = level.The<Level093Board>().bigBalls[..^1];
        var (input, press) = (level.World.Input, level["grid"].ToWorld(new Vector2(-Level093BoardSlider.Pitch, 0)));
        void Pull(float by)
        {
            input.Move(press + new Vector2(by, 0));
            level.World.StepFor(0.1f);
        }

        // Measured afresh on each call against the home of the cell a ball now holds, so zero
        // means at rest in its cell, whichever cell that is.
        Vector2[] Drifts() => [.. balls.Select(ball => ball.Node.LocalPoint - Level093BoardSlider.Home(ball))];

        input.Press(press);
        Pull(0.1f);
        Pull(0.6f);
        // A pull of 0.6 shifts the pressed row by 0.4 × 0.93 = 0.372, less than the finger
        // travelled, and leaves the other rows where they are.
        Assert.All(Drifts().Where((_, i) => balls[i].y == 1), drift => Assert.Equal(0.4f * 0.93f, drift.X, 0.001f));
        Assert.All(Drifts().Where((_, i) => balls[i].y != 1), drift => Assert.Equal(Vector2.Zero, drift));

        // Let go only 0.1 from the press, the row rolls back without a click; let go at 0.6
        // further down, it rolls on by one cell.
        Pull(0.1f);
        input.Release(press + new Vector2(0.1f, 0));
        level.Do(Pause(0.5f));
        Assert.All(Drifts(), drift => Assert.Equal(Vector2.Zero, drift));
        Assert.DoesNotContain(Sound.MenuClick, level.Heard);

        // Keeps the old x beside the ball itself, whose x changes with the move. A ball at x 2
        // wraps round: (2 + 1) % 3 = 0.
        var before = balls.Where(ball => ball.y == 1).ToDictionary(ball => ball, ball => ball.x);
        input.Press(press);
        Pull(0.6f);
        input.Release(press + new Vector2(0.6f, 0));
        level.Do(Pause(0.5f));
        Assert.All(before, ball => Assert.Equal((ball.Value + 1) % 3, ball.Key.x));
        var all = level.The<Level093Board>().bigBalls;
        Assert.Equal(9, all.Count(ball => ball.Node.LocalPoint == Level093BoardSlider.Home(ball)));
    }

    [Fact]
    public void Level94_returns_what_comes_too_early_and_works_with_the_mortar_in_the_strip()
    {
        using var level = new Playing(94);
        string[] herbs = ["poppy", "toadstool", "berries"];
        void Refuses(string name, string target)
        {
            level.Do(Drag(name, to: target));
            Assert.Equal(ItemStrip.RestingPoint, level[name].LocalPosition);
        }

        level.Do(Tap("feather"), Swipe("scroller", Direction.Left));
        Refuses("feather", "mortar");
        level.Do(Tap("tree"), Tap("lens"), Tap("bag"), Tap("mortar"));
        level.Do([.. herbs.Select(name => Tap(name)), Swipe("scroller", Direction.Right)]);
        // The lens is refused while the mortar holds nothing, and the mouth refuses the mortar
        // before it is filled. Both are accepted below, once the herbs and the feather have gone
        // in first.
        Refuses("lens", "mortar");
        Refuses("mortar", "mouth");

        level.Do(herbs.Append("feather").Append("lens").Select(name => Drag(name, to: "mortar")));
        level.Do(Pause(2), Drag("mortar", to: "mouth"), Swipe("scroller", Direction.Left), Pause(4));
        Assert.True(level.IsComplete);
        // The swipe left comes after the mouth has taken the mortar, and the scene must still end
        // at the origin.
        Assert.Equal(Vector2.Zero, level["scene"].Point);
    }

    [Fact]
    public void Level95_keeps_every_jewel_in_a_holder_of_its_own_however_hastily_it_is_played()
    {
        using var level = new Playing(95);
        var board = level.The<Level095Board>();
        var dice = new Dice(1);
        level.Do(Tap("board"), WaitUntil(() => board.IsReady, "the shuffle is over"));
        for (var move = 0; move < 1500; move++)
        {
            var from = dice.Pick(board.circles).Node.Point;
            // Half a unit along a multiple of 90 degrees. About four strokes in ten are bare taps,
            // which use only the starting point.
            var to = from + (Geometry.Heading(90 * dice.Whole(0, 3)) * 0.5f);
            level.World.Stroke(dice.Chance(0.4f) ? [from] : [from, to]);
            // A wait of at most 0.3 seconds, often next to nothing, lets a stroke land while the
            // answer to the one before may still be running.
            level.World.StepFor(dice.Between(0, 0.3f));
            Assert.All(board.parts, jewel =>
            {
                // A holder with one child cannot be shared by two jewels. This is checked after
                // each stroke, not just at the end, so a jewel that is lost for a moment is caught
                // too.
                Assert.Single(jewel.Node.Parent!.Children);
                Assert.InRange(jewel.Node.LocalPoint.Length(), 0, 0.01f);
                Assert.Equal(0, jewel.Node.Rotation, 0.01f);
            });
        }
    }

    [Fact]
    public void Level95_ring_that_is_out_jolts_the_arrows_of_its_pair_and_turns_nothing()
    {
        using var level = new Playing(95);
        var board = level.The<Level095Board>();
        level.Do(Tap("board"), WaitUntil(() => board.IsReady, "the shuffle is over"), Pause(0.5f));
        var jewels = board.parts.Select(part => part.Node.Point).ToArray();

        level.Poke(level["earth"]);
        Assert.Equal(jewels, board.parts.Select(part => part.Node.Point));
        // Earth is paired with fire, so those two arrows jolt while the air and water arrows stay
        // still.
        Assert.Equal([true, true, false, false],
            new[] { "earthIn", "fireIn", "airIn", "waterIn" }.Select(name => level[name].IsTweening));
        Assert.False(level["earthTurn"].Opacity > 0);

        level.Do(Swipe("earth", Direction.Down, 0.6f), Pause(0.5f));
        Assert.Equal([1f, 0f, 1f], new[] { "earthTurn", "earthIn", "earthOut" }.Select(name => level[name].Opacity));
    }

    [Fact]
    public void Level96_key_comes_back_from_a_chest_out_of_reach_and_jolts_what_stands_in_the_way()
    {
        using var level = new Playing(96);
        var home = level["rubyKey"].Position;
        level.Do(Drag("rubyKey", to: "rubyChest") with { Beat = 0 });
        // Looked at directly after the drag, which has no beat of its own, so that the jolt is
        // still running; the key's return is checked only after the pause.
        Assert.True(level["column"].IsTweening);
        level.Do(Pause(0.5f));

        Assert.Empty(level.Heard);
        Assert.Equal(home, level["rubyKey"].Position);
        level.Finish();
    }

    [Fact]
    public void Level97_stays_retired_when_it_is_solved_during_the_hint()
    {
        using var level = new Playing(97);
        var steps = level.The<Location>().Walkthrough().ToArray();
        // Slips a tap on the dragon in just before the solving step. The pause of 3 then gives the
        // hint time to run out, and its end must not switch the collider on again.
        level.Do([.. steps[..^1], Tap("dragon"), steps[^1], Pause(3)]);

        Assert.True(level.IsComplete);
        Assert.False(level["dragon"].Collider.Enabled);
    }

    [Fact]
    public void Level99_ball_never_enters_a_wall_and_cannot_be_dragged()
    {
        using var level = new Playing(99);
        var (ball, walls, dice) = (level["ball"], level["walls"].Collider, new Dice(1));
        level.Do(level.The<Location>().Walkthrough().TakeWhile(step => step.Name != "steer"));
        var start = ball.Point;
        level.Do(DragBy(ball, new Vector2(1, -1)));
        Assert.Equal(start, ball.Point);

        for (var frame = 0; frame < 6000 && !level.The<Level099Ball>().isComplete; frame++)
        {
            if (frame % 50 == 0)
            {
                // A new tilt every 50 frames, with each axis drawn separately, so straight,
                // diagonal and level tilts all occur.
                level.World.Input.Tilt = new Vector2(dice.Whole(-1, 1), dice.Whole(-1, 1));
            }

            level.World.Step();
            // Tests the ball's centre after each single step, so even one frame inside a wall
            // fails.
            Assert.False(walls.Contains(ball.Point));
        }
    }

    [Fact]
    public void Level99_maze_is_solved_by_straight_tilts_alone()
    {
        using var level = new Playing(99);
        level.Do(level.The<Location>().Walkthrough().TakeWhile(step => step.Name != "steer"));

        // Each tilt rolls the pearl until a wall stops it; none leans two ways at once.
        var (right, down, left, up) = (Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitY);
        // Twelve tilts of 1.6 seconds each. The route relies on each roll reaching its wall within
        // that time, so a slower ball or a moved wall can break it.
        foreach (var tilt in new[] { right, down, right, down, right, down, right, up, left, up, left, down })
        {
            level.World.Input.Tilt = tilt;
            level.World.StepFor(1.6f);
        }

        Assert.True(level.The<Level099Ball>().isComplete);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Level99_ball_never_comes_to_rest_on_the_end_of_a_wall(int seed)
    {
        using var level = new Playing(99);
        var (ball, walls, dice) = (level["ball"], level["walls"].Collider, new Dice(seed));
        var body = level.The<Level099Ball>().body;
        level.Do(level.The<Location>().Walkthrough().TakeWhile(step => step.Name != "steer"));

        // A diagonal tilt rests the ball only where walls stop it both ways; one wall's end cannot hold it.
        var reach = (22 * 0.72f / 100) + 0.04f;
        for (var leg = 0; leg < 120 && !level.The<Level099Ball>().isComplete; leg++)
        {
            // Turns 0 or 1 into -1 or 1, so both axes lean by 0.7 and neither is ever level.
            var tilt = new Vector2(dice.Whole(0, 1) * 2 - 1, dice.Whole(0, 1) * 2 - 1) * 0.7f;
            level.World.Input.Tilt = tilt;
            level.World.StepFor(1.5f);
            // A ball still rolling is not judged, nor one that has finished the maze.
            if (body.Velocity.Length() < 0.01f && !level.The<Level099Ball>().isComplete)
            {
                // Probes 22 × 0.72 / 100 + 0.04 = 0.1984 from the centre, towards the tilt on each
                // axis. Under a tilt of (-0.7, 0.7) that means to the left and above, and a wall
                // must be found at both.
                var side = walls.Contains(ball.Point + new Vector2(MathF.Sign(tilt.X) * reach, 0));
                var floor = walls.Contains(ball.Point + new Vector2(0, MathF.Sign(tilt.Y) * reach));
                Assert.True(side && floor, $"leg {leg}: the ball stands at {ball.Point} under a tilt {tilt}");
            }
        }
    }
}
