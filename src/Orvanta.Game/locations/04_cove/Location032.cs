namespace Orvanta.Game.Locations;

/// <summary>A lighthouse on a cliff, whose key has fallen to the lowest ledge.</summary>
public sealed class Location032 : Location
{
    private const int Ledges = 5;

    public override IEnumerable<Step> Walkthrough() =>
        [.. Enumerable.Repeat(Swipe("key", Direction.Up) with { Beat = 0.7f }, Ledges - 1), Drag("key", to: "door")];

    protected override void Wire()
    {
        var entity = Item("key", ["door"]);
        entity.Enabled = false;
        Add("key", new Level032Key
        {
            controller = Controller,
            starKey = Star("key"),
            starDoor = Star("door"),
            door = Find("door"),
            entity = entity,
            positions = FindAll("ledge", Ledges),
        });
    }
}
