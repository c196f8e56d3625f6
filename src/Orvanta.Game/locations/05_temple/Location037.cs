namespace Orvanta.Game.Locations;

/// <summary>The outer gate, a carved dragon's jaws, with a live dragon on guard.</summary>
public sealed class Location037 : Location
{
    public override IEnumerable<Step> Walkthrough() => [Tap("dragon"), Swipe("tail", Direction.Right)];

    protected override void Wire()
    {
        var tail = new Level037DragonTail
        {
            star = Star("tail"),
            door = SpriteOf("door"),
            eyes = SpriteOf("eyes"),
            controller = Controller,
            endpos = Find("endpos"),
        };
        Add("dragon", new Level037DragonBody { star = Star("dragon"), tail = Add("tail", tail, touchable: false) });
    }
}
