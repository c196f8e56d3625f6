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
    private Vector2 lastDragPoint;
    private bool dragging;
    private int order;

    public Vector2 Point { get; set; }

    public bool IsPressed { get; private set; }

    public Node? Hit(Vector2 point)
    {
        Placement? front = null;
        order = 0;
        Search(world.Root, Placement.Above(world.Root), point * EdgeInset, ref front);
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
        dragTarget = Nearest(
            hit,
            static component => component is IDragHandler or IDragBeginHandler or IDragEndHandler);
        Send<IPressHandler>(Nearest<IPressHandler>(hit), handler => handler.OnPress(new(point)));
    }

    public void FollowDrag()
    {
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
    }

    public void Wheel(float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(Hit(Point)), handler => handler.OnWheel(notches));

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

    private void Search(Node node, in Placement parent, Vector2 point, ref Placement? front)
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

        if (node.EnabledCollider is { } collider
            && (front is null || placement.CompareTo(front.Value) > 0)
            && collider.Contains(point))
        {
            front = placement;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Search(node.Children[i], placement, point, ref front);
        }
    }
}
