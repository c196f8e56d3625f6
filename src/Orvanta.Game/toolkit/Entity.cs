namespace Orvanta.Game;

/// <summary>An item that is dragged onto a target, and glides home when it is let go anywhere else.</summary>
public class Entity : Script, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    public readonly EngineEvent onBeginDrag = new();
    public readonly EngineEvent onDrag = new();
    public readonly EngineEvent onEndDrag = new();
    public readonly EngineEvent onUse = new();
    public readonly EngineEvent onCombine = new();
    public readonly EngineEvent onReset = new();

    /// <summary>The drop targets. The first within reach takes the item, not the nearest.</summary>
    public List<Node> objects = [];

    /// <summary>An item with a partner is only ever combined with it, never used on a plain target.</summary>
    public Entity? combineWithEntity;

    public Entity? resultEntity;
    public Picture? spriteOnDrag;
    public Picture? spriteOnReset;

    private Grip? grip;
    private Tween? returning;

    /// <summary>Whether a finger holds the item now, from the start of its drag to the drop.</summary>
    public bool IsHeld => grip is not null;

    public bool IsDestroy { get; set; } = true;

    public bool IsReturnAfterUse { get; set; }

    public bool IsGlobalCoordinatsStartPos { get; set; } = true;

    public bool IsMoveToStartPos { get; set; } = true;

    public bool IsFreeze { get; set; }

    public Vector3 startPosition { get; set; }

    public float minDistanceToUse { get; set; } = 0.7f;

    public float zIndexOnDrag { get; set; } = -3;

    /// <summary>The target of the last use.</summary>
    public Node? usedObj { get; set; }

    public Node? GetUsedObject() => usedObj;

    /// <summary>Says what a drop on a target does.</summary>
    /// <param name="action">What follows the drop.</param>
    /// <param name="reach">How near the target it must be dropped, if that is to change.</param>
    /// <param name="keep">Spares the item, which a use would otherwise destroy.</param>
    public void WhenUsed(Action action, float? reach = null, bool keep = false)
    {
        minDistanceToUse = reach ?? minDistanceToUse;
        IsDestroy &= !keep;
        onUse.AddAction(action);
    }

    public void Use()
    {
        onUse.Execute();
        if (IsDestroy)
        {
            Destroy();
        }
        else if (IsReturnAfterUse)
        {
            MoveToStartPos(IsGlobalCoordinatsStartPos);
        }
    }

    public void Destroy() => Node.Destroy();

    public void MoveToStartPos(bool isGlobalCoordinats)
    {
        if (!IsMoveToStartPos)
        {
            Settle();
            return;
        }

        returning = isGlobalCoordinats ? Node.Move(startPosition, 0.5f) : Node.MoveLocal(startPosition, 0.5f);
        returning.Eased(Ease.InOutExpo).Then(Settle);
    }

    /// <summary>The tool return: a tool that has done its job goes briskly home, to be used again.</summary>
    public Tween ReturnHome() => returning = Node.Move(startPosition, 0.3f);

    public CombineResult Combine(Entity? entity)
    {
        if (!combineWithEntity.IsPresent() || combineWithEntity != entity)
        {
            return default;
        }

        Play(Sound.Combine);
        return new CombineResult(true, resultEntity);
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (IsFreeze)
        {
            return;
        }

        // Caught on its way home, the item follows the hand again.
        returning?.Kill();
        grip = new Grip(Node.Position, pointer.Point);
        onBeginDrag.Execute();
        ShowPicture(spriteOnDrag);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsFreeze && grip is { } held)
        {
            Node.Position = held.Follow(pointer) with { Z = zIndexOnDrag };
            onDrag.Execute();
        }
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        var wasHeld = grip is not null;
        grip = null;
        if (IsFreeze || !wasHeld)
        {
            return;
        }

        usedObj = null;
        onEndDrag.Execute();
        if (!objects.ToArray().Any(TryDropOn))
        {
            MoveToStartPos(IsGlobalCoordinatsStartPos);
        }
    }

    protected override void Start() => startPosition = IsGlobalCoordinatsStartPos ? Node.Position : Node.LocalPosition;

    private bool TryDropOn(Node target)
    {
        if (!target.IsAlive || Node.DistanceTo(target) >= minDistanceToUse)
        {
            return false;
        }

        if (!combineWithEntity.IsPresent())
        {
            usedObj = target;
            Use();
            return true;
        }

        var partner = target.Find<Entity>();
        var (isCombined, result) = Combine(partner);
        if (isCombined)
        {
            Play(Sound.Combine);
            Use();
            partner!.Use();
            if (result.IsPresent())
            {
                result.startPosition = result.Node.Position = target.Position;
                onCombine.Execute();
            }
        }

        return isCombined;
    }

    private void Settle()
    {
        ShowPicture(spriteOnReset);
        onReset.Execute();
    }

    private void ShowPicture(Picture? picture)
    {
        if (picture is not null)
        {
            Sprite.Picture = picture;
        }
    }

    public readonly record struct CombineResult(bool isCombined, Entity? resultEntity);
}
