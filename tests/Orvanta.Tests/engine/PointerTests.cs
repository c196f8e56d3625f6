/*
 * Feeds presses, moves and releases to the world's input and checks which object receives which
 * events, and in what order. Input calls take effect when the world steps, so tests queue several
 * of them and then step. Clicker and Dragged stand for things that can be clicked or dragged and
 * write to the journal. Points are in world units, and the squares are one unit wide unless given
 * another shape.
 */
namespace Orvanta.Tests;

public class PointerTests : Stage
{
    private Input Input => World.Input;

    [Fact]
    public void Layer_then_depth_then_tree_order_decide_what_is_in_front()
    {
        var first = Square("first");
        var second = Square("second");
        // With layer and depth equal, the later one in the tree is in front.
        Assert.Equal(second, Input.Hit(Vector2.Zero));
        // A smaller Z is nearer, and the slightest difference outweighs tree order; below, a
        // higher layer outweighs both.
        first.LocalPosition = new Vector3(0, 0, -0.01f);
        Assert.Equal(first, Input.Hit(Vector2.Zero));
        second.Layer = 1;
        Assert.Equal(second, Input.Hit(Vector2.Zero));
    }

    [Fact]
    public void A_collider_with_no_handler_blocks_and_a_childs_event_goes_up_to_every_enabled_handler()
    {
        var parent = Square("parent");
        parent.Add(new Clicker(Note("one")));
        parent.Add(new Clicker(Note("off")) { Enabled = false });
        parent.Add(new Clicker(Note("two")));
        Square("child", new(1, 0), parent: parent);
        // Lies over the parent's middle without a handler and is no child of it, so a click there
        // ends at the lid.
        Square("lid");

        World.Stroke([Vector2.Zero]);
        Expect();
        // Lands on the child, which has no handler; the event climbs to the parent and reaches its
        // enabled handlers in the order they were added.
        World.Stroke([new(1, 0)]);
        Expect("one", "two");
    }

    [Fact]
    public void A_drag_begins_at_the_press_is_captured_and_is_no_click()
    {
        var node = Square("thing");
        node.Add(new Dragged(Journal));
        node.Add(new Clicker(Note("click")));
        Input.Press(Vector2.Zero);
        // Too short a move to count as a drag, so just the press is reported.
        Input.Move(new(0.02f, 0));
        World.Step();
        Expect("press");

        // The press has captured the pointer, so the drag goes on though the thing can no longer
        // be hit.
        node.Collider.Enabled = false;
        Input.Move(new(1, 0));
        Input.Move(new(9, 0));
        World.StepFor(0.1f);
        // The drag begins at the point of the press, not where the finger was when it counted as
        // one. The two moves of this frame come as one, and 9 is held to the edge of the view at
        // 2.4.
        Expect("begin 0", "drag 2.4");

        // Losing the focus ends the drag as a release would, without a click.
        World.SetFocus(false);
        World.Step();
        Expect("release", "end");
    }

    [Fact]
    public void A_finger_laid_on_a_thing_before_it_can_be_taken_takes_it_when_it_can()
    {
        var thing = Square("thing", new(0.5f, 0));
        thing.Add(new Dragged(Journal));
        thing.Collider.Enabled = false;
        var backdrop = Square("backdrop");
        // Catches the press while the thing is off. It has no handler, so the press remains free
        // to pass on.
        backdrop.Collider.Shapes = [Shape.Box(Rect.Around(Vector2.Zero, 20, 20))];
        backdrop.LocalPosition = new Vector3(0, 0, 1);

        // Pressed a little right of its middle while it cannot be taken; it wakes a little later, somewhere else.
        Input.Press(new(0.6f, 0));
        Input.Move(new(1.2f, 0));
        World.StepFor(0.1f);
        Expect();
        thing.LocalPosition = new Vector3(1, 1, 0);
        thing.Collider.Enabled = true;
        World.StepFor(0.1f);
        // Waking alone doesn't shift the thing; it waits for the finger to move.
        Assert.Equal(new Vector2(1, 1), thing.Point);

        Input.Move(new(2, 0));
        World.Step();
        // The press was 0.1 to the right of the middle, and this hold is kept: a drag that begins
        // at 1.2 puts the thing at 1.1. Its own place (1, 1) is given up.
        Assert.Equal(1.1f, thing.Point.X, 0.001f);
        Assert.Equal(0, thing.Point.Y, 0.001f);
        World.StepFor(0.1f);
        Input.Release(new(2, 0));
        World.Step();
        // The thing gets no press entry, since it was off when the finger came down.
        Expect("begin 1.2", "drag 2", "release", "end");
    }

    [Fact]
    public void A_press_on_something_to_drag_is_never_handed_to_a_thing_that_wakes_under_it()
    {
        var swipe = Square("swipe");
        // Large and behind the thing, but able to be dragged, so the press belongs to it from the
        // start. That is the difference from the bare backdrop in the test above.
        swipe.Collider.Shapes = [Shape.Box(Rect.Around(Vector2.Zero, 20, 20))];
        swipe.LocalPosition = new Vector3(0, 0, 1);
        List<string> swiped = [];
        swipe.Add(new Dragged(swiped));
        var thing = Square("thing");
        thing.Add(new Dragged(Journal));
        thing.Collider.Enabled = false;

        Input.Press(Vector2.Zero);
        World.Step();
        thing.Collider.Enabled = true;
        Input.Move(new(2, 0));
        World.StepFor(0.1f);
        Input.Release(new(2, 0));
        World.Step();
        Assert.Equal(Vector2.Zero, thing.Point);
        Expect();
        // The separate list shows that the whole gesture went to the swipe.
        Assert.Equal(["press", "begin 0", "drag 2", "release", "end"], swiped);
    }

    [Fact]
    public void Losing_the_focus_is_no_click()
    {
        Square("button").Add(new Clicker(Note("click")));
        Input.Press(Vector2.Zero);
        World.SetFocus(false);
        World.Step();
        Expect();
    }

    [Fact]
    public void Presses_and_releases_inside_one_frame_all_arrive_in_order()
    {
        var node = Square("thing");
        node.Add(new Dragged(Journal));
        node.Add(new Clicker(Note("click")));
        Input.Press(Vector2.Zero);
        Input.Release(Vector2.Zero);
        Input.Press(Vector2.Zero);
        Input.Release(new(2, 0));
        World.StepFor(0.1f);

        // The first pair ends where it began and is a click. The second is released 2 away, and
        // that distance alone, with no move reported, makes it a drag.
        Expect("press", "release", "click", "press", "begin 0", "drag 2", "release", "end");
    }

    [Fact]
    public void A_tilt_eases_in_and_is_never_a_shake()
    {
        Assert.Equal(new Vector3(0, 0, -1), Input.Acceleration);
        Input.Tilt = new Vector2(1, -1);
        World.StepFor(0.15f);
        // After 0.15 seconds the tilt shows in X while the length stays 1: the vector turns but
        // doesn't grow, so no jolt can be read from it.
        Assert.Equal(0.7f, Input.Acceleration.X, 0.001f);
        Assert.Equal(1, Input.Acceleration.Length(), 0.001f);
    }

    private sealed class Clicker(Action action) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => action();
    }

    /// <summary>
    /// Notes X where a drag begins and goes on, in the invariant culture, so that 2.4 has a point
    /// on every system.
    /// </summary>
    private sealed class Dragged(List<string> journal)
        : Component, IPressHandler, IReleaseHandler, IDragBeginHandler, IDragHandler, IDragEndHandler
    {
        public void OnPress(PointerEvent pointer) => journal.Add("press");

        public void OnRelease(PointerEvent pointer) => journal.Add("release");

        public void OnDragBegin(PointerEvent pointer) =>
            journal.Add(FormattableString.Invariant($"begin {pointer.Point.X}"));

        public void OnDrag(PointerEvent pointer) => journal.Add(FormattableString.Invariant($"drag {pointer.Point.X}"));

        public void OnDragEnd(PointerEvent pointer) => journal.Add("end");
    }
}
