namespace Orvanta.Game.Locations;

/// <summary>The washroom: suds bring the tools, and the tools bring the key.</summary>
public sealed class Location084 : Location
{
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
        var hammer = Item("hammer", ["stair"], touchable: false);
        Add("hammer", new Level084Hammer());
        var stair = new Level084Stair
        {
            star = Star("stair"),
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

        Add("barrelCue", new Cue { when = () => barrel.Collider.Enabled });
        Add("tiltCue", new Cue { when = () => barrel.toolbox.active });
        Add("stairCue", new Cue { when = () => stair.Collider.Enabled });

        // With its screws out the cover hangs loose over the key, and a drag at the key behind it stirs the cover.
        Add("cover", new Nudge
        {
            sign = cover.Node,
            when = () => cover.nails.All(nail => nail.Alpha == 0),
            dragsOnly = true,
        });
    }
}
