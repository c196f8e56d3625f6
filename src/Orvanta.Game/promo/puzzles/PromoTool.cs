namespace Orvanta.Game.Levels;

/// <summary>A thing carried about a promo puzzle, which glides home when it is dropped to no purpose.</summary>
public abstract class PromoTool : FreeDragBehaviours
{
    private const float CarriedDepth = -0.1f;

    protected Vector3 startPos { get; private set; }

    public override void OnDragBegin(PointerEvent pointer)
    {
        // Caught on its way home, it stays in the hand.
        Node.KillTweens();
        Node.Position = Node.Position with { Z = CarriedDepth };
        base.OnDragBegin(pointer);
    }

    protected override void Start()
    {
        startPos = Node.Position;
        onEndDrag.AddAction(OnDropped);
    }

    protected virtual void OnDropped() => Node.Move(startPos, Motions.Beat);
}
