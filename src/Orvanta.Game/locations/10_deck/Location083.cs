namespace Orvanta.Game.Locations;

/// <summary>The cargo hold. Each barrel's pulley is belted to its neighbours', so they rise with it.</summary>
public sealed class Location083 : Location
{
    /// <summary>The taps on each barrel that solve the board; the start is worked back from them.</summary>
    private static readonly int[] Taps = [0, 2, 1, 2, 1];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("goal"),
        .. Taps.SelectMany((taps, i) => Enumerable.Repeat(Tap($"barrel{i + 1}"), taps)),
    ];

    protected override void Wire()
    {
        const int Steps = Level083Barrel.Top + 1;
        var hoist = Node.Add(new Level083BarrelController { controller = Controller });
        hoist.barrels = AddAll("barrel", Taps.Length, (name, i) => new Level083Barrel
        {
            star = Star(name),
            controller = hoist,
            shadow = SpriteOf($"shadow{i + 1}"),
            position = Level083Barrel.Top - (Taps[Linked(i)].Sum() % Steps),
        });
        foreach (var (i, barrel) in hoist.barrels.Index())
        {
            barrel.connected = hoist.barrels[Linked(i)];
        }
    }

    /// <summary>A barrel and its neighbours.</summary>
    private static Range Linked(int index) => Math.Max(index - 1, 0)..Math.Min(index + 2, Taps.Length);
}
