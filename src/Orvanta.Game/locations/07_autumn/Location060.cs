namespace Orvanta.Game.Locations;

/// <summary>Potted flowers before a glasshouse. A tap works a flower and all that are joined to it by a hose.</summary>
public sealed class Location060 : Location
{
    private const int Flowers = 8;

    /// <summary>While it is open, the keeper holds the flower above it fast with a tendril.</summary>
    private const int Locked = 1, Keeper = 6;

    private static readonly (int A, int B)[] Hoses =
        [(0, 3), (1, 3), (2, 4), (3, 5), (4, 7), (0, 1), (1, 2), (5, 6), (6, 7)];

    /// <summary>There is no shorter way.</summary>
    private static readonly int[] Solution = [0, 2, 7, 1, 2, 3];

    private Level060Flower[] flowers = [];

    public override IEnumerable<Step> Walkthrough() =>
        [Look("tendril"), .. Solution.Select(index => Tap(flowers[index]) with { Beat = 0.7f })];

    protected override void Wire()
    {
        var can = Add("can", new Level060FlowerController { controller = Controller, star = Star("can") });
        flowers = AddAll("flower", Flowers, (name, _) => new Level060Flower { star = Star(name), controller = can });
        can.flowers = flowers;
        Array.ForEach(flowers, flower => flower.conected = [flower]);
        foreach (var (a, b) in Hoses)
        {
            Join(flowers[a], flowers[b]);
        }

        flowers[Locked].blockedBy = flowers[Keeper];
        Stamp("tendril", Find($"pot{Locked + 1}")).Add(new Cue { when = () => !flowers[Keeper].IsHidden });
    }

    private void Join(Level060Flower a, Level060Flower b)
    {
        a.conected = [.. a.conected, b];
        b.conected = [.. b.conected, a];

        // The hose is drawn one unit long.
        var way = b.Node.Point - a.Node.Point;
        var hose = Stamp("hose", Find("hoses"), a.Node.Point);
        (hose.Rotation, hose.Scale) = (way.Angle, new Vector2(way.Length(), 1));
    }
}
