/*
 * Wires three barrels, which Walkthrough moves from place1 to place3 as a Tower of Hanoi once
 * their lids are on. Wire makes the barrels first, then the controller that takes two of their
 * covers, then the places, which point back to the controller.
 */
namespace Orvanta.Game.Locations;

/// <summary>A warehouse on the quay, whose lock gives when all three barrels stand on the scales.</summary>
public sealed class Location034 : Location
{
    private const int Count = 3;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("goal"),
        .. Enumerable.Range(1, Count).Reverse().Select(n => Drag($"lid{n}", to: $"mouth{n}")),
        .. Restack(Count, from: "place1", to: "place3", spare: "place2"),
        Drag("key", to: "lock"),
    ];

    protected override void Wire()
    {
        // The index doubles as the barrel's type, so the node numbers must follow the order of the
        // enum.
        var barrels = AddAll("barrel", Count, (name, index) => new Level034Barrel
        {
            star = Star(name),
            coverStar = Star($"lid{index + 1}"),
            type = (Level034BarrelType)index,
            height = Find($"mouth{index + 1}").LocalPoint.Y * Find(name).Scale.Y,
            cover = Item($"lid{index + 1}", [$"mouth{index + 1}"]),
        });
        foreach (var barrel in barrels)
        {
            barrel.barrels = barrels;
            // The lid's starting point is captured here, so the shadow's condition holds only
            // while the lid lies exactly there.
            var (lid, home) = (barrel.cover.Node, barrel.cover.Node.Point);
            Add($"shadow{(int)barrel.type + 1}", new Cue { when = () => lid.Point == home });
        }

        var key = new Level034Key
        {
            @lock = Find("lock"),
            closed = SpriteOf("door"),
            opened = SpriteOf("opened"),
            cage = Find("cage"),
        };
        var quay = Node.Add(new Level034PlaceController
        {
            coverSmall = barrels[0].cover,
            coverMiddle = barrels[1].cover,
            key = Key(key, target: "lock"),
            needle = Find("needle"),
        });
        quay.places = AddAll("place", Count, (_, _) => new Level034Place { placeController = quay });
        Add("lashing", Cue.Until(() => quay.tempPlace is not null || quay.places[0].chairStack.Count < Count));
    }

    /// <summary>
    /// Moves all but the bottom barrel to the spare place, then the bottom one, then the rest on
    /// top of it; zero barrels ends the recursion. Three barrels take 7 moves of two taps each: 1
    /// to 3, 1 to 2, 3 to 2, 1 to 3, 2 to 1, 2 to 3, 1 to 3.
    /// </summary>
    private static IEnumerable<Step> Restack(int barrels, string from, string to, string spare) => barrels == 0 ? [] :
    [
        .. Restack(barrels - 1, from, spare, to),
        Tap(from) with { Beat = 0.2f },
        Tap(to),
        .. Restack(barrels - 1, spare, to, from),
    ];
}
