/*
 * Lays out a drawing puzzle of seven cells joined by sixteen tracks, which the chalk must follow.
 * The cells come first, each with as many lights as the solution has lines ending there. The chalk
 * then receives the cells, the tracks and the board's stamps, and two cues watch its state. The
 * same solution drives the walkthrough, so changing it alters both the lights and the strokes that
 * are played.
 */
namespace Orvanta.Game.Locations;

/// <summary>The penguins' school. Its slate has seven cells in a ring, so no straight stroke passes a third.</summary>
public sealed class Location071 : Location
{
    private const int Cells = 7;
    private const float LaneOffset = 0.08f;
    private const float LightRing = 0.15f;

    /// <summary>The only solution, as strokes from cell to cell. It gives each cell its number of lights.</summary>
    private static readonly int[][] Solution = [[1, 2, 0, 3, 4, 6, 5, 6, 0], [2, 3, 4]];

    private static readonly (int A, int B)[] Singles = [(0, 1), (2, 3), (4, 5), (6, 0), (0, 3), (0, 4)];
    /// <summary>
    /// These pairs get two parallel tracks each. The solution runs between 3 and 4 twice, and
    /// between 5 and 6 twice, but between 1 and 2 only once.
    /// </summary>
    private static readonly (int A, int B)[] Doubles = [(1, 2), (3, 4), (5, 6)];
    /// <summary>
    /// In each pair the two tracks block each other. The solution takes 0 to 2 and 4 to 6, which
    /// leaves 1 to 3 and 0 to 5 undrawn.
    /// </summary>
    private static readonly ((int, int) One, (int, int) Other)[] Crossings = [((0, 2), (1, 3)), ((0, 5), (4, 6))];

    private Level071Cell[] cells = [];

    private bool IsBlank => Array.TrueForAll(cells, cell => cell.Count == 0);

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("board"),
        Tap("chalk") with { Beat = 0.8f },
        .. Solution.Select(stroke => new Step($"draw from cell {stroke[0]}", hand => Draw(hand, stroke))),
    ];

    protected override void Wire()
    {
        // Line looks its ends up in this array, so it must be filled before the chalk's tracks are
        // laid.
        cells = AddAll("cell", Cells, (name, index) => new Level071Cell
        {
            star = Star(name),
            lights = Lights(name, index),
        });
        var chalk = Add("chalk", new Level071Chalk
        {
            star = Star("chalk"),
            cells = cells,
            lines =
            [
                .. Singles.Select(ends => Line(ends)),
                .. Doubles.SelectMany(ends => new[] { Line(ends, LaneOffset), Line(ends, -LaneOffset) }),
                .. Crossings.SelectMany(pair => Cross(Line(pair.One), Line(pair.Other))),
            ],
            stamps = Add("board", new Level071Stamps
            {
                star = Star("board"),
                controller = Controller,
                door = Find("door"),
                shade = Find("shade").Show(new Panel { Area = Space.Picture, Color = Color.Clear }),
            }),
        });
        Add("takeCue", new Cue { when = () => chalk.isComplete });
        Add("drawCue", new Cue { when = () => chalk.stamps.IsOpened && !chalk.isComplete && IsBlank });
    }

    private static Level071Line[] Cross(Level071Line one, Level071Line other)
    {
        (one.blockedBy, other.blockedBy) = (other, one);
        return [one, other];
    }

    private Sprite[] Lights(string cell, int index)
    {
        // Splits each stroke into neighbouring pairs, so [2, 3, 4] gives 2-3 and 3-4, and counts
        // the pairs that touch this cell. Cell 3 has two in that stroke and two in the long one,
        // so it gets four lights.
        var count = Solution.SelectMany(stroke => stroke.Zip(stroke.Skip(1)))
            .Count(line => line.First == index || line.Second == index);
        // A lone light sits in the middle of its cell; three stand on the ring at 90, 210 and 330
        // degrees.
        var radius = count > 1 ? LightRing : 0;
        return
        [
            .. Enumerable.Range(0, count)
                .Select(light => Stamp("socket", Find(cell), Geometry.Heading(90 + (360f * light / count)) * radius))
                .Select(socket => socket.Child("light").Sprite),
        ];
    }

    /// <summary>Lays a dotted track, one unit long as drawn, between two cells.</summary>
    private Level071Line Line((int A, int B) ends, float offset = 0)
    {
        var (a, b) = (cells[ends.A], cells[ends.B]);
        var span = b.Node.LocalPoint - a.Node.LocalPoint;
        // The offset is at right angles to the track, so the two lanes of a double, at plus and
        // minus 0.08, run 0.16 apart.
        var track = Stamp("track", Find("tracks"), a.Node.LocalPoint + (Geometry.Heading(span.Angle + 90) * offset));
        (track.LocalRotation, track.Scale) = (span.Angle, new Vector2(span.Length(), 1));
        return Add(track.Child("line"), new Level071Line { a = a, b = b }, touchable: false);
    }

    /// <summary>
    /// The chalk is let go after each stroke and grabbed again, so the move from cell 0, where the
    /// first ends, to cell 2 is no part of the drawing.
    /// </summary>
    private IEnumerable<Wait> Draw(Hand hand, int[] stroke) => hand.Grab("chalk")
        .Concat(stroke.SelectMany(cell => hand.MoveTo(() => cells[cell].Node.Point).Append(Wait.Seconds(0.1f))))
        .Concat(hand.LetGo());
}
