/*
 * Runs a board puzzle in which donuts step to empty neighbouring cells until every cell's current
 * colour equals its correct one. Cells pass their taps to one controller, which keeps the selected
 * cell and shuts out taps while a donut moves. One tap selects and the next moves the donut or
 * drops the selection; the board is checked after each move, and a solved one completes the level.
 */
namespace Orvanta.Game.Levels;

public enum Level075Color : byte
{
    None,
    Red,
    Green,
}

/// <summary>A place on the board. Its first child is its plate, and its second the donut on it, if any.</summary>
public sealed class Level075Cell : StarredTap
{
    private static readonly Color LitLine = new(0.6f, 0.6f, 0.6f, 0.3f);

    public required Level075CellController controller;
    public required Level075Color current;
    public required Level075Color correct;
    public required Sprite[] lines;
    public required Sprite[] glows;
    public Level075Cell? neighbor1;
    public Level075Cell? neighbor2;

    /// <summary>
    /// Looked up by child index, so it follows a donut when Swap changes its parent; null means the
    /// cell is free.
    /// </summary>
    public Node? Donut => Node.Children.ElementAtOrDefault(1);

    public bool IsCorrect => current == correct;

    public void SetSelect(bool isSelected)
    {
        foreach (var line in lines)
        {
            line.KillTweens(complete: true);
            line.Tint(isSelected ? LitLine : Color.Clear, Motions.Beat);
        }

        foreach (var glow in glows)
        {
            glow.KillTweens(complete: true);
            glow.Fade(isSelected ? 1 : 0, Motions.Beat);
        }
    }

    protected override void OnTap(Vector2 tapPosition) => controller.Tap(this);
}

/// <summary>Moves the selected donut to an empty neighbour, until each lies on a plate of its kind.</summary>
public sealed class Level075CellController : Script
{
    public required LocationController controller;
    public Level075Cell[] cells = [];

    private Level075Cell? selected;
    private bool isMoving;

    public void Tap(Level075Cell cell)
    {
        if (isMoving)
        {
            return;
        }

        if (selected is null && cell.Donut is not null)
        {
            Play(Sound.Drop);
            selected = cell;
            cell.SetSelect(true);
            return;
        }

        // With nothing selected, both neighbour tests compare the cell with null and fail, so an
        // empty cell only sounds the error. Tapping another donut is refused too, and clears the
        // selection instead of moving it there.
        var isMove = cell.Donut is null && (cell == selected?.neighbor1 || cell == selected?.neighbor2);
        Play(isMove || cell == selected ? Sound.Drop : Sound.Error);
        selected?.SetSelect(false);
        if (isMove)
        {
            Swap(selected!, cell);
        }

        selected = null;
    }

    private void Swap(Level075Cell from, Level075Cell to)
    {
        isMoving = true;
        (from.current, to.current) = (to.current, from.current);
        // Taken before SetParent, since the old cell no longer holds the donut afterwards.
        var donut = from.Donut!;
        donut.SetParent(to.Node);
        donut.MoveLocal(new Vector3(0, 0, -0.03f), Motions.Beat).Then(() =>
        {
            isMoving = false;
            Check();
        });
    }

    private void Check()
    {
        if (cells.All(cell => cell.IsCorrect))
        {
            Array.ForEach(cells, cell => cell.Retire(cell.star));
            Solved(Complete);
        }
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Play(Sound.Unlock);
        Enabled = false;
    }
}
