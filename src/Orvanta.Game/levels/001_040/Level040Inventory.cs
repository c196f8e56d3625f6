namespace Orvanta.Game.Levels;

/// <summary>The strip that this level's tools and finds are collected in.</summary>
public sealed class Level040Inventory : ItemStrip
{
    public Level040Inventory() => left = -7.25f;

    public void Add(Level040Item item)
    {
        item.isEnabled = false;
        Stow(item.Node, Level040Item.ScaleInStrip);
    }
}

/// <summary>A thing that a tap puts into the strip, once it may be taken.</summary>
public abstract class Level040Item : StripItem
{
    public const float ScaleInStrip = 0.6f;

    public required Level040Inventory inventory;

    /// <summary>Whether a tap may put it into the strip.</summary>
    public bool isEnabled;

    protected override void Start()
    {
        PrepareForStrip(ScaleInStrip);
        entity.WhenUsed(OnUse, keep: true);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        entity.startPosition = ItemStrip.RestingPoint;
        if (isEnabled)
        {
            inventory.Add(this);
            entity.IsFreeze = false;
            OnTaken();
        }
    }

    /// <summary>It has just entered the strip.</summary>
    protected virtual void OnTaken()
    {
    }

    /// <summary>It has been dragged out of the strip onto one of its targets.</summary>
    protected abstract void OnUse();

    protected void ReturnToCell()
    {
        Node.MoveLocal(ItemStrip.RestingPoint, Motions.Beat);
        Node.ScaleTo(ScaleInStrip, Motions.Beat);
    }

    /// <summary>It can be neither tapped nor dragged any more.</summary>
    protected void Fix() => Collider.Enabled = entity.Enabled = false;

    protected void UseUp()
    {
        inventory.Remove(Node);
        Node.Destroy();
    }
}
