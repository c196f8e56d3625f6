namespace Orvanta.Game.Locations;

/// <summary>The hall of the elements. A plan above the board shows where each jewel belongs.</summary>
public sealed class Location095 : Location
{
    private const int Jewels = 8;
    private const float HolderRadius = 0.32f;

    private static readonly string[] Rings = ["centre", "air", "water", "earth", "fire"];

    private Level095Board board = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("board"),
        WaitUntil(() => board.IsReady, "the shuffle is over"),
        Look("plan", 1.2f),
        .. Restore("air", "water", inwards: Direction.Right, outwards: Direction.Left),
        .. Restore("earth", "fire", inwards: Direction.Down, outwards: Direction.Up),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        // With two jewels on each ring's axis, two rounds leave the centre empty, so that the pair can slide out.
        board = Add("board", new Level095Board
        {
            star = Star("board"),
            board = CloseUp("closeUp"),
            key = KeyItem(),
            steps = 2,
            parts = AddAll("jewel", Jewels, (_, _) => new Level095Part()),
        });
        board.circles = [.. Rings.Select((name, i) => Add(name, new Level095Circle
        {
            star = Star(name),
            type = (Level095CircleType)i,
            board = board,
            holders = [.. Enumerable.Range(0, 4).Select(side => Holder(name, side))],
        }))];

        var holders = board.circles.SelectMany(ring => ring.holders).ToArray();
        foreach (var jewel in board.parts.Select(part => part.Node))
        {
            jewel.SetParent(holders.MinBy(jewel.DistanceTo)!);
            jewel.Add(new Upright());
        }

        ShowTheWays();
    }

    /// <summary>
    /// Once the shuffle is over, each element ring's arrow shows the way it can slide now, and a ring shows its turning
    /// sign only while a tap turns it. A tap on a ring that cannot turn yet jolts the arrows of the pair that must slide
    /// in first: both pairs' for the centre.
    /// </summary>
    private void ShowTheWays()
    {
        foreach (var (ring, name) in board.circles.Zip(Rings))
        {
            Add($"{name}Turn", new Cue { when = () => board.IsReady && ring.IsPlaced });
        }

        var elements = board.circles[1..];
        var arrows = elements.Select((ring, i) =>
        {
            Add($"{Rings[i + 1]}Out", new Cue { when = () => board.IsReady && ring.IsPlaced });
            return Add($"{Rings[i + 1]}In", new Cue { when = () => board.IsReady && !ring.IsPlaced }).Node;
        }).ToArray();
        foreach (var (ring, i) in board.circles.Select((ring, i) => (ring, i)))
        {
            Node[] pair = i == 0 ? arrows : [arrows[(i - 1) & ~1], arrows[(i - 1) | 1]];
            ring.onClick.AddAction(() =>
            {
                if (board.TakesInput && !ring.IsPlaced)
                {
                    Array.ForEach(pair, arrow => arrow.Jolt(0.25f));
                }
            });
        }
    }

    /// <summary>The shuffle treats both pairs alike, so the same turns undo it for each.</summary>
    private static IEnumerable<Step> Restore(string first, string second, Direction inwards, Direction outwards)
    {
        string[] turns =
            ["centre", first, "centre", "centre", second, "centre", first, first, second, second, "centre", "centre"];
        return [Swipe(first, inwards, 0.6f), .. turns.Select(ring => Tap(ring)), Swipe(first, outwards, 0.6f)];
    }

    private Node Holder(string ring, int side)
    {
        var holder = Find(ring).AddChild("holder");
        holder.LocalPoint = Geometry.Heading(90 - (90 * side)) * HolderRadius;
        return holder;
    }
}
