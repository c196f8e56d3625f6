namespace Orvanta.Game.Locations;

/// <summary>A station in the sky. Each numbered wagon of the night train carries the hat of one of the owls.</summary>
public sealed class Location102 : Location
{
    private const int Owls = 5;

    private static readonly int[] Order = [4, 1, 5, 2, 4, 3];

    public override IEnumerable<Step> Walkthrough() =>
    [
        TakeCoin(),
        .. Order.SelectMany((owl, i) => new[] { Look($"cargo{i + 1}", 0.4f), Tap($"owl{owl}") }),
    ];

    protected override void Wire()
    {
        var station = Node.Add(new Level102Owls { controller = Controller, coin = HiddenCoin(), correct = Order });
        station.owls = AddAll("owl", Owls, (name, i) => new Level102Owl
        {
            star = Star(name),
            number = i + 1,
            controller = station,
        });
        foreach (var (cargo, owl) in SpritesOf("cargo", Order.Length).Zip(Order))
        {
            cargo.Picture = Picture($"hat{owl}");
        }
    }
}
