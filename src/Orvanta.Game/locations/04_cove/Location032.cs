namespace Orvanta.Game.Locations;

/// <summary>A lighthouse on a cliff, whose key has fallen to the lowest ledge.</summary>
public sealed class Location032 : Location
{
    private const int Ledges = 5;

    private static readonly Vector2 FlickSignAbove = new(0, 0.4f);

    public override IEnumerable<Step> Walkthrough() =>
        [.. Enumerable.Repeat(Swipe("key", Direction.Up) with { Beat = 0.7f }, Ledges - 1), Drag("key", to: "door")];

    protected override void Wire()
    {
        var entity = Item("key", ["door"]);
        entity.Enabled = false;
        var key = Add("key", new Level032Key
        {
            controller = Controller,
            starKey = Star("key"),
            starDoor = Star("door"),
            door = Find("door"),
            entity = entity,
            positions = FindAll("ledge", Ledges),
        });

        // Only a flick upwards sends the key on. The sign stands on the key while it rests below the top ledge, and
        // a tap or a flick any other way jolts it.
        var sign = Find("flickSign");
        Add("flickSign", new Cue
        {
            when = () => key.Collider.Enabled && !key.isTopSlideBlock,
            at = () => key.Node.Point + FlickSignAbove,
        });
        foreach (var refused in (EngineEvent[])[key.onClick, key.onLeftSlide, key.onRightSlide, key.onDownSlide])
        {
            refused.AddAction(() => sign.Jolt(0.25f));
        }
    }
}
