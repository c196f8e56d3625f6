namespace Orvanta.Engine;

/// <summary>Turns presses, moves and releases into events on the objects that handle them.</summary>
internal sealed class PointerRouter(World world)
{
    private const float DragThreshold = 5 * Space.CanvasUnit;

    /// <summary>Keeps a pointer held at the picture's very edge inside a collider that ends there.</summary>
    private const float EdgeInset = 0.99999f;

    private Node? releaseTarget;
    private Node? clickTarget;
    private Node? dragTarget;

    /// <summary>A thing to drag that lay under the press while it could not be taken, and the grip it was pressed by.</summary>
    private (Node Touched, Node Target, Vector2 Grip)? asleep;

    /// <summary>Where a woken thing is to be held from, once the finger moves it.</summary>
    private Vector2? wokenGrip;
    private Vector2 lastDragPoint;
    private bool dragging;
    private int order;

    public Vector2 Point { get; set; }

    public bool IsPressed { get; private set; }

    public Node? Hit(Vector2 point) => Hit(point, asleepToo: false);

    private Node? Hit(Vector2 point, bool asleepToo)
    {
        Placement? front = null;
        order = 0;
        Search(world.Root, Placement.Above(world.Root), point * EdgeInset, asleepToo, ref front);
        return front?.Node;
    }

    public void Press(Vector2 point)
    {
        if (IsPressed)
        {
            Release(Point, mayClick: false);
        }

        Point = lastDragPoint = point;
        IsPressed = true;
        var hit = Hit(point);
        releaseTarget = Nearest<IReleaseHandler>(hit);
        clickTarget = Nearest<IClickHandler>(hit);
        dragTarget = Nearest(hit, Drags);
        var touched = dragTarget is null ? Hit(point, asleepToo: true) : null;
        asleep = Nearest(touched, Drags) is { } waiting ? (touched!, waiting, waiting.Point - point) : null;
        Send<IPressHandler>(Nearest<IPressHandler>(hit), handler => handler.OnPress(new(point)));
    }

    public void FollowDrag()
    {
        Wake();
        if (IsPressed && dragTarget is not null && Point != lastDragPoint)
        {
            Drag();
        }
    }

    public void Release(Vector2 point, bool mayClick)
    {
        Point = point;
        if (!IsPressed)
        {
            return;
        }

        FollowDrag();
        var clicked = mayClick && !dragging && clickTarget == Nearest<IClickHandler>(Hit(point));
        Send<IReleaseHandler>(releaseTarget, handler => handler.OnRelease(new(point)));
        if (dragging)
        {
            Send<IDragEndHandler>(dragTarget, handler => handler.OnDragEnd(new(point)));
        }
        else if (clicked)
        {
            Send<IClickHandler>(clickTarget, handler => handler.OnClick(new(point)));
        }

        IsPressed = dragging = false;
        releaseTarget = clickTarget = dragTarget = null;
        asleep = null;
        wokenGrip = null;
    }

    public void Wheel(float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(Hit(Point)), handler => handler.OnWheel(notches));

    private static bool Drags(Component component) =>
        component is IDragHandler or IDragBeginHandler or IDragEndHandler;

    /// <summary>
    /// A finger laid on a thing while it could not be taken (on its way to its place, say) takes it as soon as it can;
    /// when the finger moves, the thing comes to it as it was gripped, and a finger that only rests moves nothing.
    /// </summary>
    private void Wake()
    {
        if (!IsPressed || asleep is not var (touched, target, grip) || touched.EnabledCollider is null
            || !touched.ActiveInScene || Nearest(touched, Drags) != target)
        {
            return;
        }

        asleep = null;
        wokenGrip = grip;
        dragTarget = target;
        releaseTarget ??= Nearest<IReleaseHandler>(touched);
        lastDragPoint = Point;
    }

    private static Node? Nearest<T>(Node? node) => Nearest(node, static component => component is T);

    private static Node? Nearest(Node? node, Func<Component, bool> handles)
    {
        while (node is not null && !node.Components.Any(component => component.IsRunning && handles(component)))
        {
            node = node.Parent;
        }

        return node;
    }

    private void Drag()
    {
        var from = lastDragPoint;
        if (!dragging)
        {
            if (Vector2.Distance(Point, from) < DragThreshold)
            {
                return;
            }

            dragging = true;
            if (wokenGrip is { } grip)
            {
                dragTarget!.Point = from + grip;
            }

            Send<IDragBeginHandler>(dragTarget, handler => handler.OnDragBegin(new(from)));
        }

        lastDragPoint = Point;
        Send<IDragHandler>(dragTarget, handler => handler.OnDrag(new(Point, Point - from)));
    }

    private void Send<T>(Node? target, Action<T> call)
    {
        // Those that ran when the event arrived all get it, even if the first switches the others off.
        foreach (var handler in target?.Components.Where(component => component.IsRunning).OfType<T>().ToList() ?? [])
        {
            world.Guard(handler, call);
        }
    }

    private void Search(Node node, in Placement parent, Vector2 point, bool asleepToo, ref Placement? front)
    {
        if (!node.Active || !node.TakesPointer)
        {
            return;
        }

        var placement = parent.Enter(node, node.LocalMatrix) with { Order = order++ };
        if (placement.Clip?.Contains(point) == false)
        {
            return;
        }

        if ((asleepToo ? node.ExistingCollider : node.EnabledCollider) is { } collider
            && (front is null || placement.CompareTo(front.Value) > 0)
            && collider.Contains(point))
        {
            front = placement;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Search(node.Children[i], placement, point, asleepToo, ref front);
        }
    }
}
