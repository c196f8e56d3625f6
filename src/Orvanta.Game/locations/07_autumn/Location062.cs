using static Orvanta.Game.Levels.Level062CellController;

namespace Orvanta.Game.Locations;

/// <summary>A gate of painted tiles between two birches. The painter's study for it stands on an easel.</summary>
public sealed class Location062 : Location
{
    private Level062CellController gate = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return WaitUntil(() => !gate.isShuffling, "the tiles are shuffled");
        yield return Look("study");

        // In reading order, and sideways before upwards, no tile disturbs one that is already home.
        foreach (var cell in gate.cells)
        {
            while (!cell.IsCorrect)
            {
                var (x, y) = GetPos(cell);
                var sideways = Math.Sign((cell.correct % Columns) - x);
                var next = gate.GetCell(sideways == 0 ? new Pos(x, y - 1) : new Pos(x + sideways, y));
                yield return Tap(cell) with { Beat = 0.1f };
                yield return Tap(next) with { Beat = 0.3f };
            }
        }
    }

    protected override void Wire()
    {
        gate = Add("door", new Level062CellController { controller = Controller });
        gate.cells = AddAll("tile", Columns * Rows, Tile);
    }

    private Level062Cell Tile(string name, int place)
    {
        var glow = Stamp("glow", Find(name)).Sprite;
        glow.Color = Color.White with { A = 0 };
        return new()
        {
            star = Star(name),
            glow = glow,
            controller = gate,
            current = (byte)place,
            correct = (byte)place,
        };
    }
}
