namespace Orvanta.Game.Locations;

/// <summary>A ruin under the harvest moon, where an unseen butterfly sits on each sparkling moonflower.</summary>
public sealed class Location057 : Location
{
    private const int Hidden = 4;

    public override IEnumerable<Step> Walkthrough() =>
    [
        TakeCoin(),
        Tap("butterfly") with { Beat = 1.4f },
        .. Numbered("hidden", Hidden).SelectMany(Fetch),
    ];

    protected override void Wire()
    {
        var bat = Add("bat", new Level057Bat
        {
            leftWing = SpriteOf("leftWing"),
            rightWing = SpriteOf("rightWing"),
            wave = SpritesOf("wave", 3),
        });
        var door = Add("door", new Level057Door
        {
            controller = Controller,
            active = Picture("filled"),
            bat = bat,
            butterfly = Add("butterfly", new Level057Butterfly
            {
                star = Star("butterfly"),
                bat = bat,
                entity = Item("butterfly", Numbered("hidden", Hidden)),
            }),
            coin = HiddenCoin(),
            slots = SpritesOf("slot", Hidden),
        });
        foreach (var name in Numbered("hidden", Hidden))
        {
            Stamp("moonflower", Find("flowers"), Find(name).Point);
            var entity = Item(name, ["door"]);
            Add(
                name,
                new Level057HiddenButterfly { star = Star(name), door = door, entity = entity },
                touchable: false);
        }
    }

    private static Step[] Fetch(string hidden) =>
        [Drag("butterfly", to: hidden), Tap(hidden), Drag(hidden, to: "door")];
}
