namespace Orvanta.Game;

/// <summary>Follows the finger in the plane, with optional locks, and tells a tap from a drag.</summary>
public class FreeDragBehaviours
    : Script, IDragHandler, IDragBeginHandler, IDragEndHandler, IPressHandler, IReleaseHandler
{
    private const float TapRadius = 0.05f;

    public readonly EngineEvent onBeginDrag = new();
    public readonly EngineEvent onDrag = new();
    public readonly EngineEvent onEndDrag = new();
    public readonly EngineEvent onClick = new();

    /// <summary>While set, drags are ignored; taps still count.</summary>
    public bool isComplete;

    public bool isLocalMove;

    /// <summary>Freezes that coordinate.</summary>
    public bool holdX, holdY;

    /// <summary>Forbids moving that way.</summary>
    public bool holdTop, holdBottom, holdLeft, holdRight;

    private Grip? grip;
    private Vector2 tapPosition;

    /// <summary>Where the object was when the drag began.</summary>
    public Vector3 initialPosition => grip?.initialPosition ?? Place;

    private Vector3 Place
    {
        get => isLocalMove ? Node.LocalPosition : Node.Position;
        set => _ = isLocalMove ? Node.LocalPosition = value : Node.Position = value;
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        grip = null;
        if (!isComplete)
        {
            onBeginDrag.Execute();
            grip = new Grip(Place, pointer.Point);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (isComplete || grip is not { } held)
        {
            return;
        }

        var candidate = held.Follow(pointer);
        candidate = holdX ? candidate with { X = initialPosition.X }
            : holdY ? candidate with { Y = initialPosition.Y }
            : candidate;
        if (Allows(candidate - Place))
        {
            Place = candidate;
        }

        onDrag.Execute();
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        if (!isComplete)
        {
            onEndDrag.Execute();
        }
    }

    public virtual void OnPress(PointerEvent pointer) => tapPosition = pointer.Point;

    public virtual void OnRelease(PointerEvent pointer)
    {
        if (Vector2.Distance(pointer.Point, tapPosition) < TapRadius)
        {
            onClick.Execute();
        }
    }

    /// <summary>The first one-way lock that is set decides.</summary>
    private bool Allows(Vector3 move) =>
        holdTop ? move.Y < 0 : holdBottom ? move.Y > 0 : holdRight ? move.X < 0 : !holdLeft || move.X > 0;
}

/// <summary>A free drag that clicks when it is picked up.</summary>
public class FreeDrag : FreeDragBehaviours
{
    public override void OnDragBegin(PointerEvent pointer)
    {
        var accepted = !isComplete;
        base.OnDragBegin(pointer);
        if (accepted)
        {
            Play(Sound.MenuClick);
        }
    }
}
