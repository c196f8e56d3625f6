namespace Orvanta.Game.Locations;

/// <summary>A door-tree with a knocker: the lesson of the tap.</summary>
public sealed class Location001 : Location
{
    public override IEnumerable<Step> Walkthrough() => [Tap("knocker")];

    protected override void Wire() => Add("knocker", new Level001Ring
    {
        idle = SpriteOf("idle"),
        active = SpriteOf("active"),
        star = Star("knocker"),
        controller = Controller,
        door = Find("door"),
    });
}
