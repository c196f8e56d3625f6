namespace Orvanta.Game.Locations;

/// <summary>
/// A miner's camp. The slate behind the rocks shows how to fetch water, and the watch in the crystal what to do then.
/// </summary>
public sealed class Location013 : Location
{
    private const int Rocks = 3;

    /// <summary>What looks as if it might be used, and is not.</summary>
    private static readonly string[] Scenery = ["hammock", "pot", "lantern"];

    private Level013Pick pick = null!;
    private Level013Arrow crank = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        TakeCoin(),
        Tap("backpack"),
        .. Break(pick.rocks),
        Look("Rocks"),
        .. Break(pick.crystal),
        Tap("watch") with { Beat = 2 },
        Tap("closer"),
        .. Break(pick.flour),
        Drag("helmet", to: pick.flour) with { Beat = 1 },
        Turn(crank, 2 * Level013Arrow.required, from: new(0.45f, 0.26f), until: () => !crank.Enabled),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var watch = new Level013Clock { star = Star("watch"), clock = CloseUp("watchView") };
        Add("watch", watch, touchable: false);

        // The watch is looked at, not carried: a drag only jolts it
        Add("watch", new Nudge { sign = Find("watch"), dragsOnly = true }, touchable: false);
        Add("closer", new Level013ClockCloser());
        Item("pick", ["Rocks", "Crystal", "FlorCrack"], touchable: false);
        pick = Add("pick", new Level013Pick
        {
            star = Star("pick"),
            rocks = Add("Rocks", new Level013Stones { star = Star("Rocks"), rocks = SpritesOf("rock", Rocks) }),
            crystal = Add("Crystal", new Level013Crystal
            {
                star = Star("Crystal"),
                crack = SpriteOf("crack"),
                clock = watch,
            }),
            flour = Add("FlorCrack", new Level013FlourCrack { star = Star("FlorCrack"), spring = SpriteOf("spring") }),
        });
        Item("helmet", ["FlorCrack"], touchable: false);
        var helmet = Add("helmet", new Level013Helmet
        {
            star = Star("helmet"),
            helmet = Picture("basin"),
            water = SpriteOf("water"),
        });
        Add("backpack", new Level013Bagpack
        {
            star = Star("backpack"),
            rocksStar = pick.rocks.star,
            crystalStar = pick.crystal.star,
            flourStar = pick.flour.star,
            coin = HiddenCoin(),
            helmet = helmet,
            pick = pick,
        });
        Add("hole", new Cue { when = () => pick.flour.IsComplete });
        Add("crankLock", new Cue { when = () => !helmet.IsPlaced });
        Add("thirst", new Cue { when = () => !helmet.IsPlaced });
        Blows(pick.flour, "seam");

        Find("blossom").Scale = Vector2.UnitX;
        crank = Add("crank", new Level013Arrow
        {
            star = Star("crank"),
            arrow = Find("gear"),
            flower = Picture("flower"),
            blossom = SpriteOf("blossom"),
            helmet = helmet,
            strap = Find("crankLock"),
            sprout = Find("sprout"),
            key = Key(new Level013Key { rocks = pick.rocks, pick = pick, clock = watch, door = Find("door") }),
        });
        Add("thirstCall", Cue.OnEach(() => crank.Refused, 1.5f));
        Add("crankWay", new Cue { when = () => helmet.IsPlaced && crank.Enabled });
        Add("crankTrail", Cue.WhileChanging(() => crank.passedAngle, 0.8f));
        Add("turns", new Level013Turns { crank = crank, lamps = FindAll("turn", 6) });
        Add("chipped", new Cue { when = () => pick.crystal.count > 0 && !pick.crystal.IsComplete });
        Blows(pick.crystal, "split");
        Add("pickStowed", new Cue { when = () => !pick.Node.Active });

        // Only scenery: the hammock, the stew pot and the lantern rock when touched, and do nothing else.
        foreach (var scenery in Scenery)
        {
            Add(scenery, new Nudge { sign = Find(scenery), heldFast = true });
        }
    }

    /// <summary>Pale scratches, one a blow, each shown driven deep once its blow has fallen, until the thing gives way.</summary>
    private void Blows(Level013Breakable target, string prefix)
    {
        for (var blow = 1; blow <= target.Blows; blow++)
        {
            var dealt = blow;
            Add($"{prefix}{blow}", new Cue { when = () => target.count >= dealt && !target.IsComplete });
        }
    }

    private IEnumerable<Step> Break(Level013Breakable target) => Enumerable.Repeat(Drag(pick, target), target.Blows);
}
