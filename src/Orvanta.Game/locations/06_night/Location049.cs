namespace Orvanta.Game.Locations;

/// <summary>A house on the lake under a net of paper lamps. Each toggles itself and those it is tied to.</summary>
public sealed class Location049 : Location
{
    private const int Side = 3;

    /// <summary>The lamps to tap, counted along the rows. The start is these taps made on a fully lit net.</summary>
    private static readonly int[] Solution = [0, 2, 4, 5, 7];

    private Level049LampController net = null!;

    public override IEnumerable<Step> Walkthrough() => Solution.Select(index => Tap(net.lamps[index]));

    protected override void Wire()
    {
        net = Node.Add(new Level049LampController { controller = Controller, lantern = SpriteOf("lantern") });
        net.lamps = AddAll("lamp", Side * Side, (name, index) => new Level049Lamp
        {
            star = Star(name),
            controller = net,
            isOn = Solution.Count(tapped => Toggles(tapped, index)) % 2 == 0,
        });
        foreach (var (tapped, lamp) in net.lamps.Index())
        {
            lamp.conected = [.. net.lamps.Where((_, index) => Toggles(tapped, index))];
        }
    }

    private static bool Toggles(int tapped, int other) =>
        Math.Abs((tapped / Side) - (other / Side)) + Math.Abs((tapped % Side) - (other % Side)) <= 1;
}
