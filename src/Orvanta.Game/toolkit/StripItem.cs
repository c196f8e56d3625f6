namespace Orvanta.Game;

/// <summary>A thing that a tap puts into a strip, and that is then dragged out of it by the entity beside it.</summary>
public abstract class StripItem : TapBehaviour
{
    public Entity entity => Node.Get<Entity>();

    /// <summary>
    /// Holds the item still until it is collected; it then grows in the hand, and shrinks back in its cell.
    /// </summary>
    protected void PrepareForStrip(float scaleInStrip)
    {
        entity.IsFreeze = true;
        entity.IsGlobalCoordinatsStartPos = false;
        entity.onBeginDrag.AddAction(() => Resize(1));
        entity.onReset.AddAction(() => Resize(scaleInStrip));
    }

    private void Resize(float scale)
    {
        Node.KillTweens();
        Node.ScaleTo(scale, 0.3f);
    }
}
