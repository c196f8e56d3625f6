/*
 * Runs a picture puzzle on a grid of 4 columns and 5 rows, where a tile's current value is its
 * place and correct its goal. Shuffle first makes random neighbour swaps with the colliders off,
 * then hands the board to the player. From then on a tap selects a tile and lights its neighbours,
 * and a tap on one of those swaps the two and runs Check. Shuffle and player share Swap, the
 * neigbours list and the isMoving lock.
 */
namespace Orvanta.Game.Levels;

/// <summary>A tile of the picture.</summary>
public sealed class Level062Cell : StarredTap
{
    public required Sprite glow;
    public required Level062CellController controller;

    /// <summary>The place it stands on, counted row by row.</summary>
    public required byte current;

    public required byte correct;

    public bool IsCorrect => current == correct;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        controller.Tap(this);
    }
}

/// <summary>A picture that shuffles itself, and is put right by swapping neighbouring tiles.</summary>
public sealed class Level062CellController : Script
{
    public const int Columns = 4;
    public const int Rows = 5;

    /// <summary>The swaps of the shuffle.</summary>
    private const int count = 30;

    public required LocationController controller;
    public Level062Cell[] cells = [];

    private readonly List<Level062Cell> neigbours = [];
    private Level062Cell? selected;
    private bool isMoving;
    private float time = 0.1f;

    public bool isShuffling { get; private set; } = true;

    /// <summary>
    /// Place 6 gives column 2, row 1, since 6 % 4 = 2 and 6 / 4 = 1.
    /// </summary>
    public static Pos GetPos(Level062Cell cell) => new(cell.current % Columns, cell.current / Columns);

    /// <summary>
    /// First throws if no tile stands there, so every place on the grid must be filled.
    /// </summary>
    public Level062Cell GetCell(Pos pos) => cells.First(cell => GetPos(cell) == pos);

    public void Tap(Level062Cell cell)
    {
        // The list is empty while nothing is selected, so a match here means that selected is set.
        var isSwap = neigbours.Contains(cell);
        if (isSwap)
        {
            Swap(selected!, cell)?.Then(Check);
        }

        // The glow must go out before the list is cleared, as Glow only reaches the tiles in it.
        Glow(0);
        neigbours.Clear();
        selected = isSwap || cell == selected ? null : cell;
        if (selected is not null)
        {
            GetNeigbours(selected);
            Glow(1);
        }
    }

    protected override void Start() => Run(Shuffle());

    private void GetNeigbours(Level062Cell cell)
    {
        var (x, y) = GetPos(cell);
        Pos[] around = [new(x - 1, y), new(x + 1, y), new(x, y - 1), new(x, y + 1)];
        // Places off the grid are dropped before GetCell looks them up; the corner (0, 0) keeps
        // only (1, 0) and (0, 1).
        neigbours.AddRange(around.Where(pos => pos is { x: >= 0 and < Columns, y: >= 0 and < Rows }).Select(GetCell));
    }

    private void Glow(float alpha)
    {
        foreach (var cell in neigbours)
        {
            cell.glow.KillTweens();
            cell.glow.Fade(alpha, Motions.Beat);
        }
    }

    /// <summary>Returns the second tile's move; none when the swap is dropped because another is under way.</summary>
    private Tween? Swap(Level062Cell a, Level062Cell b)
    {
        if (isMoving)
        {
            return null;
        }

        // The places change at once, ahead of the pictures, so GetPos already gives the new place
        // while a tile is still moving.
        isMoving = true;
        (a.current, b.current) = (b.current, a.current);
        a.Node.Move(b.Node.Position, time).Then(() => isMoving = false);
        return b.Node.Move(a.Node.Position, time);
    }

    private IEnumerable<Wait> Shuffle()
    {
        Array.ForEach(cells, cell => cell.Collider.Enabled = false);
        yield return Wait.Seconds(1);
        Play(Sound.Magic);
        for (var i = 0; i < count; i++)
        {
            var cell = World.Random.Pick(cells);
            GetNeigbours(cell);
            Swap(cell, World.Random.Pick(neigbours));
            neigbours.Clear();
            // Waiting 0.15 seconds for a 0.1 second move lets isMoving clear, or the next swap
            // would be dropped.
            yield return Wait.Seconds(time * 1.5f);
        }

        Array.ForEach(cells, cell => cell.Collider.Enabled = true);
        (isShuffling, time) = (false, Motions.Beat);
    }

    private void Check()
    {
        if (cells.All(cell => cell.IsCorrect))
        {
            // The player may have selected another tile while the last swap was moving, so its
            // neighbours can still be lit.
            Glow(0);
            Array.ForEach(cells, cell => cell.Deactivate());
            Solved(Complete);
        }
    }

    private void Complete()
    {
        Node.Jolt();
        controller.CompleteLevel(true);
        Enabled = false;
    }

    /// <summary>A place as column and row.</summary>
    public readonly record struct Pos(int x, int y);
}
