namespace Orvanta.Game.Locations;

/// <summary>
/// The treasury, with three by three cells on its door, numbered row by row from 0. The coloured cells are dead ends,
/// so a gem locked in one is in nobody's way, and the sidings at the top and bottom let the others pass.
/// </summary>
public sealed class Location017 : Location
{
    private const int Cells = 9;

    private static readonly (int A, int B)[] Tracks = [(0, 3), (6, 3), (2, 5), (8, 5), (3, 4), (5, 4), (1, 4), (7, 4)];

    private static readonly (Level017Color Color, int Start, int Home)[] Gems =
    [
        (Level017Color.Green, 5, 0),
        (Level017Color.Orange, 3, 2),
        (Level017Color.Pink, 7, 6),
        (Level017Color.Blue, 6, 8),
    ];

    private static readonly int[][] Solution = [[3, 4, 1], [5, 4, 3, 0], [1, 4, 5, 2], [6, 3, 4, 5, 8], [7, 4, 3, 6]];

    private Level017Cell[] cells = [];

    public override IEnumerable<Step> Walkthrough() => Solution
        .SelectMany(route => route.Zip(route.Skip(1)))
        .SelectMany(move => new[] { move.First, move.Second })
        .Select(cell => Tap(cells[cell]) with { Beat = 0.2f });

    protected override void Wire()
    {
        var board = Node.AddChild("board").Add(new Level017CellController { controller = Controller });
        board.cells = cells = AddAll("cell", Cells, (_, _) => new Level017Cell
        {
            color = Level017Color.None,
            controller = board,
        });
        foreach (var (a, b) in Tracks)
        {
            cells[a].near = [.. cells[a].near, cells[b]];
            cells[b].near = [.. cells[b].near, cells[a]];
            var (from, to) = (cells[a].Node.LocalPoint, cells[b].Node.LocalPoint);
            Stamp("track", Find("tracks"), (from + to) / 2).LocalRotation = (to - from).Angle;
        }

        foreach (var (color, start, home) in Gems)
        {
            cells[home].color = color;
            Stamp($"home{color}", Find("homes"), cells[home].Node.LocalPoint);
            var gem = Stamp($"gem{color}", cells[start].Node);
            var glow = Stamp("halo", gem).Sprite;
            glow.Alpha = 0;
            gem.Add(new Level017Gem { star = Star(gem), glow = glow, color = color });
        }

        // The first move is shown: a tap on a gem, then one on the middle.
        var (first, middle) = (cells[Solution[0][0]], cells[Cells / 2]);
        Add("tapCue", new Cue
        {
            when = () => !board.HasMoved && (board.selected is null || middle.CanSwap(board.selected)),
            at = () => (board.selected is null ? first : middle).Node.Point,
        });
    }
}
