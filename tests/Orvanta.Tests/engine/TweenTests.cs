/*
 * Steps a simulated world by hand to check how tweens start, overlap, end and are killed. The
 * constructor makes the node that the tests move, turn or fade. Callbacks write names into a
 * journal through Note, and Expect compares the journal with the names it is given. Pixels renders
 * the world where whole pictures are compared.
 */
namespace Orvanta.Tests;

public class TweenTests : Stage
{
    private readonly Node node;

    public TweenTests() => node = Square("thing");

    [Fact]
    public void A_tween_takes_its_start_value_after_its_delay_and_ends_on_its_frame()
    {
        node.Sprite.Alpha = 0;
        node.Sprite.Fade(1, 0.3f);
        node.Sprite.Fade(0, 0.2f).After(1).Then(Note("replaced")).Then(Note("done"));

        World.StepFor(1.1f);
        // This is 0.1 s into the 0.2 s fade. Its start must be 1, which the first fade reached
        // during the delay; a start taken at creation would be 0 and leave nothing to fade.
        Assert.Equal(0.25f, node.Sprite.Alpha, 0.001f);
        World.StepFor(0.1f - World.FrameTime);
        Expect();
        World.Step();
        Expect("done");
    }

    [Fact]
    public void Asking_whether_a_thing_moves_allocates_nothing()
    {
        var still = Square("still");
        node.MoveX(1, 0.5f);
        // An unmeasured first read keeps one-time costs, such as JIT compilation, out of the
        // count.
        _ = node.IsTweening;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var moving = node.IsTweening && !still.IsTweening;
        Assert.Equal((true, 0L), (moving, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void The_later_tween_writes_last_and_callbacks_run_in_order_of_making()
    {
        var other = Square("other");
        node.MoveX(1, 0.2f).Then(() =>
        {
            Journal.Add("first");
            // All three tweens end in the same frame, so this kill hits one that is due but has
            // not run its callback.
            other.KillTweens();
        });
        other.MoveX(1, 0.2f).Then(Note("killed"));
        node.MoveX(2, 0.2f).Then(Note("second"));
        World.StepFor(1);

        Expect("first", "second");
        Assert.Equal(2, node.Point.X);
    }

    [Fact]
    public void Killing_stops_or_completes_and_spares_the_sprite()
    {
        node.Sprite.Fade(0, 1).Then(Note("fade"));
        node.MoveX(1, 1).Eased(Ease.Linear).Then(Note("stopped"));
        World.StepFor(0.5f);
        node.KillTweens();
        // Completing jumps Y to 3 and runs this callback, which starts a tween in the middle of
        // the kill. That one must stop too, or Y would go on to 9.
        node.MoveY(3, 1).After(5).Then(() => node.MoveY(9, 1).Then(Note("chained")));
        node.KillTweens(complete: true);
        World.StepFor(10);

        Assert.Equal(new Vector2(0.5f, 3), node.Point);
        Expect("fade");
    }

    [Fact]
    public void Overlapping_shakes_leave_the_picture_as_it_was()
    {
        node.Show(new Panel { Area = Rect.At(0, 0, 1, 1) });
        var before = Pixels();
        node.ShakeScale(0.3f, 0.2f);
        var cut = node.ShakePosition(1, 0.3f);
        World.StepFor(0.1f);
        node.PunchScale(0.3f, 0.5f);
        Assert.NotEqual(before, Pixels());

        cut.Kill();
        World.StepFor(1);
        Assert.Equal(before, Pixels());
        World.Step();
        Assert.False(World.NeedsDrawing);
    }

    [Fact]
    public void Quarter_turns_land_exactly_however_many_and_however_they_overlap()
    {
        // 400 turns of -90 make 100 full turns, hence 0. The waits cycle from 0 to 0.35 s, so some
        // turns begin together and others after a 0.3 s turn has ended.
        for (var turn = 0; turn < 400; turn++)
        {
            node.RotateBy(-90, 0.3f);
            World.StepFor(0.05f * (turn % 8));
        }

        World.StepFor(1);
        Assert.Equal(0, node.LocalRotation);
    }

    /// <summary>
    /// The short way to 270 is -90, so halfway is -45, read as 315.
    /// </summary>
    [Theory]
    [InlineData(false, 315)]
    [InlineData(true, 135)]
    public void Turns_go_the_shortest_or_the_whole_way(bool wholeWay, float halfway)
    {
        node.Rotate(270, 1, wholeWay).Eased(Ease.Linear);
        World.StepFor(0.5f);
        Assert.Equal(halfway, node.Rotation);
    }

    [Fact]
    public void Every_ease_is_continuous()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.All(
                Enumerable.Range(0, 1000),
                i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f));
        }
    }

    [Fact]
    public void A_clip_pauses_while_its_animator_is_disabled()
    {
        IEnumerable<Wait> Clip()
        {
            yield return node.MoveX(1, 1).Eased(Ease.Linear);
            Journal.Add("event");
        }

        var animator = node.Add(new Animator()).Define("Walk", Clip);
        animator.Play("Walk");
        World.StepFor(0.5f);
        animator.Enabled = false;
        World.StepFor(2);
        Assert.Equal(0.5f, node.Point.X);

        animator.Enabled = true;
        World.StepFor(0.5f);
        Expect("event");
    }

    private byte[] Pixels()
    {
        using var renderer = new Renderer();
        using var image = renderer.Snapshot(World, 0.25f);
        // The span points into the image, which is disposed on return, so the bytes are copied.
        return image.PeekPixels().GetPixelSpan().ToArray();
    }
}
