namespace Orvanta.Game;

public enum DragAxis
{
    X,
    Y,
}

/// <summary>Slides one way along one axis, and snaps to its end once it is close.</summary>
public class Drag : Script, IDragHandler, IDragBeginHandler, IReleaseHandler
{
    private const float Unmoved = 0.05f;

    /// <summary>The end, on the axis, in the parent's coordinates.</summary>
    public required float dragTo;

    /// <summary>How close to the end counts as arrived.</summary>
    public required float limit;

    public required DragAxis dragAxis;
    public bool isDisableOnComplete;

    /// <summary>Set when the snap starts; a level may also set it to lock the object.</summary>
    public bool isComplete;

    private Grip? grip;

    public EngineEvent onComplete { get; private set; } = new();

    public EngineEvent onDrag { get; private set; } = new();

    public EngineEvent onBeginDrag { get; private set; } = new();

    /// <summary>The local position on the first frame.</summary>
    public Vector2 startPos { get; protected set; }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        grip = null;
        if (!isComplete)
        {
            onBeginDrag.Execute();
            grip = new Grip(Node.LocalPosition, pointer.Point);
            Play(Sound.DragWood);
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (isComplete || grip is not { } held)
        {
            return;
        }

        var axis = (int)dragAxis;
        var position = Node.LocalPosition;
        var candidate = held.Follow(pointer)[axis];
        var forwards = MathF.Sign(dragTo - startPos[axis]);
        if ((candidate - position[axis]) * forwards <= 0)
        {
            return;
        }

        position[axis] = candidate;
        Node.LocalPosition = position;
        if ((dragTo - candidate) * forwards <= limit)
        {
            isComplete = true;
            var snap = dragAxis == DragAxis.X ? Node.MoveLocalX(dragTo, 0.5f) : Node.MoveLocalY(dragTo, 0.5f);
            snap.Eased(Ease.OutElastic).Then(OnComplete);
        }

        onDrag.Execute();
    }

    /// <summary>A nudge tells a player who only tapped that the object can be moved.</summary>
    public virtual void OnRelease(PointerEvent pointer)
    {
        if (Vector2.Distance(Node.LocalPoint, startPos) < Unmoved)
        {
            Node.KillTweens(complete: true);
            Node.ShakeScale(0.2f, 0.1f);
        }
    }

    public void OnComplete()
    {
        var disable = isDisableOnComplete;
        Collider.Enabled &= !disable;
        onComplete.Execute();
        Enabled &= !disable;
    }

    protected override void OnEnabled() => (onComplete, onDrag, onBeginDrag) = (new(), new(), new());

    protected override void Start() => startPos = Node.LocalPoint;
}
