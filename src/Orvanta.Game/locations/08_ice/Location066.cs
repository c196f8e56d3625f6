namespace Orvanta.Game.Locations;

/// <summary>A prospector's camp: his bag lies under a rockfall, and his key has frozen into a block of ice.</summary>
public sealed class Location066 : Location
{
    private const int Rocks = 4;
    private const float BagTravel = 1.2f;

    /// <summary>How far a touch in vain gives the bag along its furrow, and back.</summary>
    private static readonly Vector2 Along = new(-0.2f, 0);

    /// <summary>The bag's star, on the curled front of its sledge, the way it slides, and clear of the pocket, which holds
    /// only the coin.</summary>
    private static readonly Vector2 OnTheSledge = new(-0.66f, -0.4f);

    /// <summary>The rocks' star, on the one that goes last, so that it never shines on the bag beneath them.</summary>
    private static readonly Vector2 OnTheLastRock = new(-0.32f, -0.36f);

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. Enumerable.Range(0, Rocks).Select(rock => Swipe("rocks", rock % 2 == 0 ? Direction.Right : Direction.Left)),
        Tap("bag"),
        Tap("pocket"),
        TakeCoin(),
        Drag("powderbag", to: "ice"),
        Drag("matchbox", to: "ice"),
        DragBy("bag", new Vector2(-BagTravel, 0)),
        Drag("knife", to: "ice"),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var key = Key(new Level066Key { inIce = SpriteOf("inIce"), door = Find("door") });
        var matches = Item("matchbox", [], touchable: false);
        var fire = Add("fire", new Level066Fire
        {
            star = Star("ice"),
            powder = SpriteOf("powder"),
            ice = SpriteOf("ice"),
            knife = Item("knife", [], touchable: false),
        });
        Item("powderbag", ["ice"], touchable: false);
        var bag = new Level066Bag
        {
            dragAxis = DragAxis.X,
            dragTo = Find("bag").LocalPoint.X - BagTravel,
            limit = 0.6f,
            star = Star("bag", at: OnTheSledge),
            iceStar = fire.star,
            closed = SpriteOf("closed"),
            matchbox = Add("matchbox", new Level066Matchbox { star = Star("matchbox"), fire = fire }),
            powderbag = Add(
                "powderbag",
                new Level066PowderBag { star = Star("powderbag"), powder = fire.powder, matchbox = matches }),
            knife = Add("knife", new Level066Knife { star = Star("knife"), key = key }),
            pocket = Add("pocket", new Level066Pocket { coin = HiddenCoin(), bag = Find("bag") }, touchable: false),
        };
        // Once it is open the bag is pulled, not tapped: a tap gives it a little to the left along its furrow. This
        // comes before the bag itself, so that the tap that opens it does not also pull at it.
        Add("bag", new Nudge { sign = Find("bag"), way = Along, tapsOnly = true, when = () => bag.IsOpened }, touchable: false);
        var rocks = Add("rocks", new Level066Rocks
        {
            star = Star("rocks", at: OnTheLastRock),
            rocks = SpritesOf("rock", Rocks),
            bag = Add("bag", bag, touchable: false),
        });
        Add("rocksCue", new Cue { when = () => rocks.Enabled });

        // The powder and the matches are carried to the ice; a tap on either stirs the ice. Once it has melted,
        // the key in what is left answers by stirring the knife, whose handle shows from under the bag.
        Add("powderbag", new Nudge { sign = Find("ice") }, touchable: false);
        Add("matchbox", new Nudge { sign = Find("ice") }, touchable: false);
        Add("inIce", new Nudge { sign = fire.knife.Node, when = () => !fire.Enabled, until = () => key.Collider.Enabled });

        // What the fire leaves is a thin shell in its melt water, with a knife's outline prising at its crack.
        Func<bool> thawed = () => !fire.Enabled && !key.Collider.Enabled;
        Add("meltWater", new Cue { when = thawed });
        Add("knifeWanted", new Cue { when = thawed });

        // The bag lies on the knife: until it is pulled off, a touch at the handle that shows from under it gives the
        // bag a little to the left, the way it comes off.
        Add("knifeHandle", new Nudge { sign = Find("bag"), way = Along, until = () => fire.knife.Collider.Enabled });
    }
}
