using static Orvanta.Game.Levels.Level075Color;

namespace Orvanta.Game.Locations;

/// <summary>A giant donut, on whose door the red and the green donuts change sides along an iced star.</summary>
public sealed class Location075 : Location
{
    /// <summary>Each line of the star joins a cell to the one this many places further round.</summary>
    private const int Stride = 3;

    // Clockwise from the top left.
    private static readonly Level075Color[] Opening = [Red, None, Red, None, Green, None, Green, None];
    private static readonly Level075Color[] Goal = [Green, None, Green, None, Red, None, Red, None];

    private Level075Cell[] cells = [];

    /// <summary>No donut can pass another, so all four go round the star the same way.</summary>
    public override IEnumerable<Step> Walkthrough()
    {
        while (!cells.All(cell => cell.IsCorrect))
        {
            foreach (var cell in cells.Where(cell => cell.current != None).ToArray())
            {
                yield return Tap(cell) with { Beat = 0.1f };
                yield return Tap(cell.neighbor1!) with { Beat = 0.3f };
            }
        }
    }

    protected override void Wire()
    {
        var board = Node.Add(new Level075CellController { controller = Controller });
        var lines = SpritesOf("line", Goal.Length);
        board.cells = cells = AddAll("cell", Goal.Length, (name, index) => new Level075Cell
        {
            star = Star(Stamp($"plate{Goal[index]}", Find(name))),
            controller = board,
            current = Opening[index],
            correct = Goal[index],
            lines = [lines[index], lines[Round(index - Stride)]],
            glows = [SpriteOf($"glow{index + 1}")],
        });
        foreach (var (index, cell) in cells.Index())
        {
            (cell.neighbor1, cell.neighbor2) = (cells[Round(index + Stride)], cells[Round(index - Stride)]);
            if (cell.current != None)
            {
                Stamp($"donut{cell.current}", cell.Node).LocalPosition = new Vector3(0, 0, -0.03f);
            }
        }
    }

    private static int Round(int index) => (index + Goal.Length) % Goal.Length;
}
