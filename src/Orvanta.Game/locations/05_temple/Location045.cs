/*
 * Builds a star-shaped board of five arms with three nodes each, and lists the steps that solve
 * it. Wire first puts each gem on a node of its own colour and only then plays Walks backwards, so
 * the scrambled start is solvable by construction. Walkthrough plays the same list forwards; it
 * reads board and points, so Wire must have run.
 */
namespace Orvanta.Game.Locations;

/// <summary>The sanctum on the summit, sealed by a star whose gems have strayed from their arms.</summary>
public sealed class Location045 : Location
{
    private const int Arms = 5;
    private const int ArmLength = 3;

    /// <summary>The walks that solve the board; undone, they scramble it. Nodes count outwards, arm by arm.</summary>
    private static readonly (int From, int To)[] Walks =
        [(7, 12), (1, 7), (4, 6), (2, 9), (5, 2), (9, 5), (10, 1), (12, 10), (13, 4), (6, 13)];

    private Level045Board board = null!;
    private Level045Point[] points = [];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("column"),
        TakeCoin(),
        Tap(board),
        .. Walks.SelectMany(walk => new[]
        {
            Tap(points[walk.From], when: () => !board.isMoving) with { Beat = 0.15f },
            Tap(points[walk.To]),
        }),
    ];

    protected override void Wire()
    {
        Add("column", new Level045Column { coin = HiddenCoin() });
        var view = CloseUp("view");
        board = Add("seal", new Level045Board { star = Star("seal"), board = view, controller = Controller });
        board.center = Add("center", new Level045Point { board = board, color = Level045GemColor.None, n = 0 });
        points = AddAll("point", Arms * ArmLength, (_, index) => new Level045Point
        {
            board = board,
            color = (Level045GemColor)(index / ArmLength),
            n = index % ArmLength,
        });
        Level045Point[][] arms = [.. points.Chunk(ArmLength)];
        (board.red, board.yellow, board.green, board.blue, board.purple) =
            (arms[0], arms[1], arms[2], arms[3], arms[4]);

        // The node with n = 0 on each arm gets no gem, which leaves five free nodes for the walks.
        foreach (var point in points.Where(point => point.n > 0))
        {
            var gem = Stamp("halo", point.Node, name: "gem");
            Stamp($"stone{point.color}", gem);
            gem.LocalPosition = new Vector3(0, 0, -0.01f);
            gem.Add(new Level045Gem { color = point.color, glow = gem.Sprite });
            gem.Sprite.Alpha = 0;
        }

        // Each gem goes from a walk's end back to its start, last walk first: (6, 13) takes the
        // gem on node 13 to the empty node 6. Out of order, an end node could be empty and Nested
        // null.
        foreach (var (from, to) in Enumerable.Reverse(Walks))
        {
            points[from].Node.AddChild(points[to].Nested!.Node);
        }
    }
}
