namespace Orvanta.Game;

/// <summary>The strip that <see cref="ItemBehaviour"/>s are collected in.</summary>
public class InventoryBehaviour : ItemStrip
{
    /// <summary>Raised when an added item has settled.</summary>
    public readonly EngineEvent onAdd = new();

    public void Add(ItemBehaviour item) => Stow(item.Node, item.scale).Then(onAdd.Execute);
}
