namespace Orvanta.Game.Locations;

/// <summary>The treasury. Each key wears the gem of the chest that it opens.</summary>
public sealed class Location096 : Location
{
    public override IEnumerable<Step> Walkthrough() =>
    [
        Swipe("column", Direction.Down),
        Drag("rubyKey", to: "rubyChest"),
        Tap("wall"),
        Drag("sapphireKey", to: "sapphireChest"),
        Swipe("sapphireChest", Direction.Left),
        Drag("emeraldKey", to: "emeraldChest"),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var (ruby, sapphire, emerald) = (Chest("rubyChest"), Chest("sapphireChest"), Chest("emeraldChest"));
        ChestKey("rubyKey", ruby, "column", touchable: true);
        (ruby.key, ruby.opened) = (ChestKey("sapphireKey", sapphire, "wall"), Picture("rubyChestOpen"));
        (sapphire.key, sapphire.opened) = (ChestKey("emeraldKey", emerald, "sapphireChest"), Picture("sapphireChestOpen"));
        (emerald.doorKey, emerald.top) = (KeyItem(), SpriteOf("emeraldLid"));

        var column = Add("column", new Level096Column { star = Star("column"), chest = ruby });
        Add("columnArrow", new Cue { when = () => column.Enabled });
        var wall = Add("wall", new Level096Wall { star = Star("wall"), chest = sapphire });

        // The footing falls without a sound, so its dust hangs for a moment where it stood.
        Add("wallDust", Cue.After(() => !wall.Enabled, seconds: 0.8f));
        Add("sapphireChest", new Level096MovableChest { next = sapphire, hidden = emerald }, touchable: false);
        Add("chestArrows", new Cue { when = () => sapphire.Collider.Enabled });
    }

    private Level096Chest Chest(string name) => Add(name, new Level096Chest { star = Star(name) });

    /// <param name="blocker">What stands in the way of the chest until it is cleared.</param>
    private Level096Key ChestKey(string name, Level096Chest chest, string blocker, bool touchable = false)
    {
        Item(name, [chest.Node.Name], touchable);
        return Add(
            name,
            new Level096Key { chest = chest, starKey = Star(name), starChest = chest.star, blocker = Find(blocker) });
    }
}
