namespace Orvanta.Game.Locations;

/// <summary>The washroom: suds bring the tools, and the tools bring the key.</summary>
public sealed class Location084 : Location
{
    /// <summary>The stair's star, on the nails at its head, clear of the cover's star behind it.</summary>
    private static readonly Vector2 AtTheHead = new(0, 1.12f);

    public override IEnumerable<Step> Walkthrough() =>
    [
        TakeCoin(),
        Drag("soap", to: "barrel"),
        Tap("barrel") with { Beat = 1.2f },
        Tilt(Direction.Left, until: () => Find("hammer").Collider.Enabled),
        Drag("hammer", to: "stair"),
        Tap("stair"),
        Drag("screwdriver", to: "cover") with { Beat = 1 },
        Tap("cover"),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var cover = Add("cover", new Level084Cover
        {
            star = Star("cover"),
            key = Key(new Level084Key { door = Find("door") }),
            coin = HiddenCoin(),
            nails = SpritesOf("nail", 2 * Level084Cover.Pairs),
        });
        var screwdriver = Add("screwdriver", new Level084Screwdriver
        {
            star = Star("screwdriver"),
            cover = cover,
            entity = Item("screwdriver", [], touchable: false),
        });
        // The hammer is for the nails at the stair's head and foot as much as for the stair itself.
        var hammer = Item("hammer", ["stair", "stairTop", "stairFoot"], touchable: false);
        Add("hammer", new Level084Hammer());
        var stair = new Level084Stair
        {
            star = Star("stair", at: AtTheHead),
            hammerStar = Star("hammer"),
            hammer = hammer,
            screwdriver = screwdriver,
        };
        Add("stair", stair, touchable: false);
        var barrel = new Level084Barrel
        {
            star = Star("barrel"),
            shadow = SpriteOf("shadow"),
            soap = SpriteOf("foam"),
            water = SpriteOf("water"),
            floorWater = SpriteOf("floorWater"),
            toolbox = Add("toolbox", new Level084Toolbox
            {
                tiltDirection = TiltDirection.LEFT,
                stairStar = stair.star,
                coverStar = cover.star,
                screwdriver = screwdriver,
                hamer = hammer,
                lid = Find("lid"),
            }),
        };
        Add("barrel", barrel, touchable: false);
        Add("soap", new Level084Soap { star = Star("soap"), barrel = barrel, entity = Item("soap", ["barrel"]) });

        // The barrel wants its soap first, as its badge shows: until then a touch at the barrel jolts the soap.
        Add("badge", new Nudge { sign = Find("soap"), until = () => barrel.Collider.Enabled });

        Add("barrelCue", new Cue { when = () => barrel.Collider.Enabled });
        Add("tiltCue", new Cue { when = () => barrel.toolbox.active });
        Add("stairCue", new Cue { when = () => stair.Collider.Enabled });

        // Until the hammer has knocked it loose, the stair rocks on its nails at a touch, and the screwdriver
        // brought to the cover behind it rocks it too: the stair is in the way.
        foreach (var nails in (string[])["stairTop", "stairFoot"])
        {
            Add(nails, new Nudge { sign = stair.Node, heldFast = true, until = () => stair.Collider.Enabled });
        }

        // The tools are locked in the toolbox: until its lid is knocked off, a touch or a pull at them rattles the lid.
        Add("lid", new Nudge { sign = Find("lid"), heldFast = true, until = () => hammer.Collider.Enabled });

        screwdriver.entity.RefusedBy(cover.Node, stair.Node, when: () => stair.Enabled, heldFast: true);

        // With its screws out the cover hangs loose over the key, and a drag at the key behind it stirs the cover.
        Add("cover", new Nudge
        {
            sign = cover.Node,
            when = () => cover.nails.All(nail => nail.Alpha == 0),
            dragsOnly = true,
        });
    }
}
