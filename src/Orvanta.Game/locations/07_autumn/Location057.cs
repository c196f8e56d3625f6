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
        var lure = door.butterfly.entity;
        Add("wakeCue", new Cue { when = () => lure.IsFreeze });
        Add("lureCue", new Cue { when = () => !lure.IsFreeze && lure.objects.Count == Hidden });
        foreach (var name in Numbered("hidden", Hidden))
        {
            Hide(name, door, lure);
        }
    }

    /// <summary>Its flower first asks for the lure, and once the butterfly has flashed, for a tap.</summary>
    private void Hide(string name, Level057Door door, Entity lure)
    {
        var (spot, flowers) = (Find(name), Find("flowers"));
        var hidden = new Level057HiddenButterfly { star = Star(name), door = door, entity = Item(name, ["door"]) };
        Add(name, hidden, touchable: false);
        var flower = Stamp("moonflower", flowers, spot.Point);

        // The lure has found one: the flower shivers at once, before the lure goes home and the waves arrive.
        lure.onUse.AddAction(() =>
        {
            if (lure.usedObj == spot)
            {
                flower.Jolt(0.3f);
            }
        });
        Stamp("lureHere", flowers, spot.Point)
            .Add(new Cue { when = () => !lure.IsFreeze && lure.objects.Contains(spot) });
        Stamp("foundHere", flowers, spot.Point).Add(new Cue { when = () => hidden.entity.IsFreeze });
    }

    private static Step[] Fetch(string hidden) =>
        [Drag("butterfly", to: hidden), Tap(hidden), Drag(hidden, to: "door")];
}
