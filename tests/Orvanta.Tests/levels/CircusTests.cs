/*
 * Plays levels 109 to 114 with simulated input and checks how each answers right, wrong and early
 * moves. A test opens its own Playing, hands Do the moves to run in order or Poke a single touch,
 * and then reads nodes by name, components by type and the sounds collected in Heard. Moves and
 * pauses carry the world forward, so how long a test waits decides which state it sees. Some tests
 * set a level's fields or call its handlers directly to reach a state without playing up to it.
 */
using static Orvanta.Game.Moves;

namespace Orvanta.Tests;

public class CircusTests
{
    [Fact]
    public void Level109_cover_waits_for_the_balloons_and_chimes_only_once()
    {
        using var level = new Playing(109);
        var balloons = level.The<Level109Baloons>();
        var cover = balloons.hidden;
        level.Do(Swipe(cover.Node.Point, Direction.Down, length: 2));
        Assert.False(cover.part.Active);

        level.Do(Tap(balloons), Swipe(cover, Direction.Down), Tap("close4"));
        // Emptied after the first opening, so the list compared below holds the second swipe
        // alone: one MenuClick and no chime.
        level.Heard.Clear();
        level.Do(Swipe(cover, Direction.Down));

        Assert.True(cover.board.Active);
        Assert.Equal([Sound.MenuClick], level.Heard);
    }

    [Fact]
    public void Level109_right_code_leaves_no_close_up_over_the_door()
    {
        using var level = new Playing(109);
        level.Do(Swipe("cover1", Direction.Down));
        level.The<Level109Keyboard>().OnCorrectPassword();

        Assert.False(level["board1"].Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level110_lamps_go_out_after_a_leap_too_many_or_too_few(bool leapsAgain)
    {
        using var level = new Playing(110);
        var tiger = level.The<Level110Tiger>();
        level.Do(Tap(tiger, when: () => tiger.IsHoopInReach), Pause(0.2f));
        Assert.Equal(1, tiger.count);

        // A leap through rings the hoop out in gold, which a leap out of time never does.
        Assert.Equal((1, 0, 0), (level["hoopHit"].Opacity, level["missed"].Opacity, level["hoopMissed"].Opacity));

        // Both cases start from a count of 1 and must fall to 0: true leaps again at once, with no
        // wait for a hoop, and false makes no move until the passing hoop raises the error.
        level.Do(leapsAgain ? Tap(tiger) : WaitUntil(() => level.Heard.Contains(Sound.Error), "the hoop is missed"));
        level.Do(Pause(0.3f));

        Assert.Equal(0, tiger.count);
        Assert.All(tiger.lamps, lamp => Assert.Equal(0, lamp.Alpha));
        // A leap out of time is crossed out; a hoop let by only asks to wait for the next.
        Assert.Equal(leapsAgain ? 1 : 0, level["missed"].Opacity);
        Assert.Equal(leapsAgain ? 0 : 1, level["letPass"].Opacity);
        if (leapsAgain)
        {
            Assert.Equal(0, level["hoopHit"].Opacity);
        }
    }

    [Fact]
    public void Level110_outline_blazes_whole_for_just_the_moment_a_leap_counts_and_the_lantern_lights_before()
    {
        using var level = new Playing(110);
        var tiger = level.The<Level110Tiger>();
        var (coming, inReach) = (level["coming"], level["inReach"]);
        var (framesInReach, framesComing, wasInReach) = (0, 0, false);
        for (var frame = 0; frame < World.Frames(11); frame++)
        {
            level.World.Step();

            // A cue follows the rules a frame behind; on every frame after that it is all there or not at all.
            var inReachNow = tiger.IsHoopInReach;
            // The frame on which the rule flips is left out: if it turns true on frame 100, frame
            // 100 is skipped and frame 101 must show an opacity of 1.
            if (inReachNow == wasInReach)
            {
                Assert.Equal(inReachNow ? 1 : 0, inReach.Opacity);
            }

            framesInReach += inReachNow ? 1 : 0;
            framesComing += coming.Opacity == 1 && !inReachNow ? 1 : 0;
            wasInReach = inReachNow;
        }

        // Two passes at least in eleven seconds: each shows the hoop coming for over half a second before it is in reach.
        Assert.True(framesInReach > 0);
        // The count is a total over the run, so two passes of 0.6 seconds are enough. Frames in
        // reach are not in it, even if the lantern is still lit then.
        Assert.True(framesComing >= 2 * World.Frames(0.6f), $"coming for {framesComing} frames");
    }

    [Fact]
    public void Level111_sends_a_sideways_ball_down_at_its_next_contact()
    {
        using var level = new Playing(111);
        var ball = level.The<Level111Podium>().ball;
        level.Do(Tap("podium"));
        level.Heard.Clear();
        // A ball with no vertical speed could bounce from side to side without end. The contact
        // must turn (5, 0) into (0, -5), keeping the speed of 5.
        ball.Velocity = new(5, 0);
        level.Do(WaitUntil(() => level.Heard.Contains(Sound.Drop), "the ball meets the wall"));

        Assert.Equal(0, ball.Velocity.X, 0.001f);
        Assert.Equal(-5, ball.Velocity.Y, 0.001f);
    }

    [Fact]
    public void Level111_restores_the_rings_with_the_second_lost_ball()
    {
        using var level = new Playing(111);
        var game = level.The<Level111RingController>();

        game.rings[1].Destroy();
        LoseBall();
        Assert.Equal(1, game.broken);

        // The first loss left one ring broken; the second must bring the count to 0 rather than 2.
        game.rings[0].Destroy();
        LoseBall();
        level.Do(Pause(1));
        Assert.Equal(0, game.broken);
        Assert.All(game.rings, ring => Assert.True(ring.Collider.Enabled && ring.Sprite.Alpha == 1));

        // The click launches the ball before it is moved to fall at speed 5. Were it still held,
        // the wait would end at once. Waiting for isHolded also leaves the podium ready for the
        // next call.
        void LoseBall()
        {
            game.podium.OnClick(default);
            (game.ball.Node.Point, game.podium.ball.Velocity) = (new(2, -2.8f), new(0, -5));
            level.Do(WaitUntil(() => game.podium.isHolded, "the ball is back"));
        }
    }

    [Fact]
    public void Level112_hat_is_under_the_column_of_every_place_from_either_side()
    {
        using var level = new Playing(112);
        var clown = level.The<Level112Controller>();
        // The walk presses on at both ends: the second L stays at place 0, and the fourth R stays
        // at place 3. Each place between is reached once from the left and once from the right.
        foreach (var (arrow, place) in "LLRRRRLLL".Zip([0, 0, 1, 2, 3, 3, 2, 1, 0]))
        {
            level.Poke(level[arrow == 'L' ? "left" : "right"]);
            Assert.Equal(clown.balls[place].Node.Point.X, clown.point.Point.X, 0.01f);
        }
    }

    [Fact]
    public void Level112_last_ball_leaves_time_to_step_across_every_place()
    {
        using var level = new Playing(112);
        var clown = level.The<Level112Controller>();
        var drop = clown.balls.Max(ball => ball.Node.Point.Y) - clown.point.Point.Y; // one of them may be falling
        // Each ball after the first falls 0.2 faster, so with ten balls the last would have
        // startSpeed + 1.8. Dividing the drop by this speed gives its seconds in the air.
        var lastSpeed = clown.balls[0].startSpeed + (0.2f * (clown.maxBalls - 1));

        // Three quick taps a quarter of a second apart, and as long again to see which horn it left.
        Assert.InRange(drop / lastSpeed, 1.25f, 2);
    }

    [Fact]
    public void Level112_next_ball_leaves_a_glowing_horn_and_its_ring_waits_at_the_hat()
    {
        using var level = new Playing(112);
        var clown = level.The<Level112Controller>();
        // Null while no ball is both moving and fully opaque, which is how the loop below tells
        // one ball from the next.
        Level112Ball? InSight() => clown.balls.FirstOrDefault(ball => ball.Node.IsTweening && ball.Sprite.Alpha == 1);
        float[] Glows() => [.. Enumerable.Range(1, 4).Select(n => level[$"ready{n}"].Opacity)];

        for (var catches = 1; catches <= 3; catches++)
        {
            level.Do(WaitUntil(() => InSight() is not null, "a ball is in sight"), Pause(0.2f));
            var column = Array.IndexOf(clown.balls, InSight());
            Assert.Equal(new Vector2(clown.balls[column].Node.Point.X, clown.point.Point.Y), level["landing"].Point);
            Assert.Equal([0, 0, 0, 0], Glows());

            while (clown.CurrentPosition != column)
            {
                level.Poke(level[clown.CurrentPosition > column ? "left" : "right"]);
            }

            level.Do(WaitUntil(() => clown.ballsLeft == clown.maxBalls - catches, "the ball is caught"), Pause(0.2f));
            Assert.Equal(0, level["landing"].Opacity);
            // The clown still stands where it caught the ball, so both conditions rule out the
            // same place: a catch at column 1 gives 1, 0, 1, 1.
            float[] mayCome = [.. Enumerable.Range(0, 4).Select(n => n == column || n == clown.CurrentPosition ? 0f : 1f)];
            Assert.Equal(mayCome, Glows());

            level.Do(WaitUntil(() => InSight() is not null, "the next ball is in sight"));
            Assert.Equal(1, mayCome[Array.IndexOf(clown.balls, InSight())]);
        }
    }

    [Fact]
    public void Level113_has_a_hook_for_every_weight_and_opens_when_the_excess_is_taken_off()
    {
        using var level = new Playing(113);
        var balance = level.The<Level113Controller>();
        // All the weights are let go at hook2, so the other hooks can only be filled if a taken
        // hook passes a weight on to a free one.
        level.Do(balance.weights.Reverse().Select(weight => Drag(weight, to: "hook2")));
        Assert.All(balance.points, hook => Assert.True(hook.isUsed));
        Assert.False(level.IsComplete);

        level.Do(Drag("weight5", to: "rack"), DragBy("weight3", new(-2, -3)), Pause(1));

        Assert.True(level.IsComplete);
        Assert.Equal(0, balance.body.Rotation, 0.01f);
    }

    [Fact]
    public void Level114_wrong_card_shuffles_again_and_leaves_the_hat_shut()
    {
        using var level = new Playing(114);
        var game = level.The<Level114GameController>();
        level.Do(Tap("cards"), Tap("card1"), Tap(level["close"].LocalPoint));
        Assert.True(game.isShuffling);
        Assert.Equal(1, game.Node.Scale.X);

        level.Do(WaitUntil(() => !game.isShuffling, "the cards lie still"), Tap(level["close"].LocalPoint));
        level.Heard.Clear();
        level.Do(Drag("Rose", to: "hat"));
        Assert.Empty(level.Heard);
    }

    [Fact]
    public void Level114_wrong_prop_brings_everything_back()
    {
        using var level = new Playing(114);
        var game = level.The<Level114GameController>();
        // Built from the level's own answer, whose values are indexes into entities. An array is
        // needed because the first four drags are played alone and later the whole trick again.
        var trick = game.hat.correct.Select(value => Drag(game.hat.entities[value], to: "hat")).ToArray();
        level.Do([Tap("cards"), Tap(game.correctCard), Tap(level["close"].LocalPoint), .. trick[..4]]);
        level.Do(Drag("Stick", to: "hat"));
        Assert.All(game.hat.entities, prop => Assert.True(prop.Collider.Enabled && prop.Sprite.Alpha == 1));

        level.Do([.. trick, Drag("bow", to: "hare")]);
        Assert.True(level.IsComplete);
    }

    [Fact]
    public void Level114_ends_with_the_last_line_and_the_menu()
    {
        using var level = new Playing(114);
        level.Finish();
        level.World.StepFor(1);
        Assert.Same(UICharacterWindow.Instance, UIManager.Instance.GetCurrentWindow());
        Assert.Equal("PhraseLastLevel", UICharacterWindow.Instance.label.labelKey);

        UICharacterWindow.Instance.Close();
        level.World.StepFor(3);
        Assert.False(GameManager.Instance.currentLocation.IsPresent());
        Assert.True(UIManager.Instance.uiMenu.Active);
    }
}
