namespace Orvanta.Game.Locations;

/// <summary>A sugar castle by the lemonade sea, whose keys lie at the end of a rainbow.</summary>
public sealed class Location073 : Location
{
    private const int SandLayers = 3;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("card") with { Beat = 2 },
        Tap("cardView"),
        DragBy("bigCloud", new Vector2(1.1f, 0)) with { Beat = 0.9f },
        Drag("smallCloud", to: Find("smallCloud").Point with { X = Find("flower").Point.X }),
        Tap("smallCloud"),
        Swipe("rope", Direction.Down),
        Swipe("sand", Direction.Left),
        Swipe("sand", Direction.Right),
        Swipe("sand", Direction.Left),
        TakeCoin(),
        Drag("key1", to: "door"),
        Drag("key2", to: "door"),
    ];

    protected override void Wire()
    {
        var card = Add("card", new Level073Hint { star = Star("card"), hint = CloseUp("cardView") });
        Add("cardView", new Level073HintCloser { hint = card });
        var cloud = Add("smallCloud", new Level073SmallCloud { star = Star("smallCloud"), holdY = true });
        cloud.rope = Add("rope", new Level073Rope
        {
            star = Star("rope"),
            smallCloud = cloud,
            water = SpriteOf("water"),
            rainbow = SpriteOf("rainbow"),
            jar = Find("jar"),
            hint = card,
        });
        // Rolled up under the cloud, the ring is pulled in vain: the cloud stirs, for it is the cloud that lets it down.
        var rope = cloud.rope;
        Add("rope", new Nudge { sign = Find("smallCloud"), when = () => !rope.IsShown });
        Add("flower", new Cue { when = () => cloud.Enabled });
        Add("bloom", new Cue { when = () => !cloud.Enabled });
        Add("bigCloud", new Level073BigCloud
        {
            star = Star("bigCloud"),
            rope = cloud.rope,
            dragAxis = DragAxis.X,
            dragTo = 2.1f,
            limit = 0.6f,
        });
        var sand = Add("sand", new Level073Sand
        {
            star = Star("sand"),
            key1 = WireKey("key1", "padlock1", another: "key2"),
            key2 = WireKey("key2", "padlock2", another: "key1"),
            coin = HiddenCoin(),
            sand = SpritesOf("layer", SandLayers),
        });

        // The jar only holds sugar; a touch on it stirs the heap that it spilled over the keys.
        Add("jar", new Nudge { sign = sand.Node, until = () => !sand.Enabled });
    }

    private Level073Key WireKey(string name, string padlock, string another)
    {
        var key = Key(new Level073Key { another = Find(another) }, name);
        key.entity.onUse.AddAction(() => Find(padlock).DropAway());
        return key;
    }
}
