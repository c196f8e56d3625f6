namespace Orvanta.Game.Locations;

/// <summary>A ledge above the lava, where a boulder has come to rest against the door.</summary>
public sealed class Location015 : Location
{
    private Level015BigRock boulder = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tilt(Direction.Right, until: () => boulder.isComplete),
        .. Enumerable.Repeat(Drag("rock", to: "key"), Level015Rock.Throws),
        Drag("key", to: "lock"),
    ];

    protected override void Wire()
    {
        Say("PhraseTilt");
        var rock = Add("rock", new Level015Rock
        {
            star = Star("rock"),
            key = Key(new Level015Key { door = Find("door"), @lock = Find("lock") }, target: "lock"),
            entity = Item("rock", ["key"], touchable: false),
        });
        boulder = Add("boulder", new Level015BigRock { rock = rock });
        AddAll("cord", Level015Rock.Throws, (_, index) => new Cue { when = () => rock.count <= index });

        // Out of reach, the key only swings on its cords when it is touched.
        Add("hanger", new Nudge { sign = rock.key.Node, until = () => rock.count >= Level015Rock.Throws });
    }
}
