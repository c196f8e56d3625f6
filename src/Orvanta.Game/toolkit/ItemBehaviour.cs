namespace Orvanta.Game;

/// <summary>Once activated, flies into the inventory on a tap, and can be dragged out of it.</summary>
public class ItemBehaviour : StripItem
{
    public required InventoryBehaviour inventory;
    public required TutorialStar star;

    /// <summary>Its size in the strip.</summary>
    public required float scale;

    public bool IsAdded { get; set; }

    public virtual void Activate()
    {
        star.Show();
        PrepareForStrip(scale);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        entity.startPosition = ItemStrip.RestingPoint;
        if (!IsAdded)
        {
            IsAdded = true;
            inventory.Add(this);
            entity.IsFreeze = false;
        }
    }
}
