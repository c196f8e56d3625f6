/*
 * Links lamp, hook and key, so Wire makes the key first, then the lamp that holds it, then the
 * hook that holds both. Matchbox and coin are wired untouchable, and Walkthrough tilts until each
 * has slid past a set x before it reaches for it.
 */
namespace Orvanta.Game.Locations;

/// <summary>The ship's hold by night. The matches and the coin slide out from behind gratings as she heels.</summary>
public sealed class Location030 : Location
{
    public override IEnumerable<Step> Walkthrough()
    {
        var (matchbox, coin) = (Find("matchbox"), Find("coin"));
        yield return Tilt(Direction.Right, until: () => matchbox.Point.X > -0.7f);
        yield return Drag(matchbox, to: "lamp");
        // The first test ends the wait for a coin that is already taken, whatever its position.
        yield return Tilt(Direction.Left, until: () => !Coin.IsUncollected || coin.Point.X < 0.7f);
        yield return TakeCoin();
        yield return Drag("lamp", to: "hung");
        yield return Drag("hook", to: "key");
        yield return Drag("key", to: "lock");
    }

    protected override void Wire()
    {
        var key = Key(new Level030Key { @lock = Find("lock"), door = Find("door") }, target: "lock");
        var lamp = new Level030Lamp
        {
            star = Star("lamp"),
            key = key,
            active = Picture("litLamp"),
            hung = Find("hung"),
        };
        Add("lamp", lamp, touchable: false);
        Add("hook", new Level030Hook { star = Star("hook"), key = key, lamp = lamp, entity = Item("hook", ["key"]) });
        Add("coin", new Level030Coin { coin = HiddenCoin() }, touchable: false);
        AddAll("grating", 2, (_, _) => new Nudge { sign = Find("tiltPlate") });
        Add("matchbox", new Nudge { sign = lamp.Node }, touchable: false);
        // A second component on the matchbox node, beside the nudge that points at the lamp.
        Add("matchbox", new Level030Matchbox
        {
            star = Star("matchbox"),
            lamp = lamp,
            entity = Item("matchbox", ["lamp"], touchable: false),
        });
    }
}
