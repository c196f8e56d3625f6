namespace Orvanta.Game.Levels;

public enum Level017Color : byte
{
    None,
    Green,
    Orange,
    Pink,
    Blue,
}

/// <summary>A cell of the board, which wants a gem of one colour, or none.</summary>
public sealed class Level017Cell : TapBehaviour
{
    public required Level017Color color;
    public required Level017CellController controller;

    /// <summary>The cells from which a gem may move into this one.</summary>
    public Level017Cell[] near = [];

    public Level017Gem? Current => Node.Children.Select(child => child.Find<Level017Gem>()).FirstOrDefault();

    public bool IsCorrect => (Current?.color ?? Level017Color.None) == color;

    public bool CanSwap(Level017Cell other) => near.Contains(other);

    public void Deactivate()
    {
        Current?.Retire(Current.star);
        Retire();
    }

    protected override void OnTap(Vector2 tapPosition) => controller.Tap(this);
}

/// <summary>A gem, the child of the cell it is in. It glows while it is picked.</summary>
public sealed class Level017Gem : Script
{
    public required TutorialStar star;
    public required Sprite glow;
    public required Level017Color color;

    public void SetGlow(bool on)
    {
        glow.KillTweens();
        glow.Fade(on ? 1 : 0, Motions.Beat);
        Play(Sound.Drop);
    }

    public void Move(Level017Cell cell)
    {
        Node.SetParent(cell.Node);
        Node.MoveLocal(Vector3.Zero, 0.4f);
    }

    protected override void Start() => star.Show();
}

/// <summary>Picks a gem at one tap and moves it at the next. A gem in a cell of its own colour stays there.</summary>
public sealed class Level017CellController : Script
{
    public required LocationController controller;
    public Level017Cell[] cells = [];

    public Level017Cell? selected { get; private set; }

    public bool HasMoved { get; private set; }

    public void Tap(Level017Cell cell)
    {
        if (selected is null && cell is { Current: { } gem, IsCorrect: false })
        {
            selected = cell;
            gem.SetGlow(true);
        }
        else if (selected == cell)
        {
            PutDown(cell);
        }
        else if (selected is not null && cell.Current is null && cell.CanSwap(selected))
        {
            selected.Current!.Move(cell);
            HasMoved = true;
            PutDown(cell);
            Check();
        }
        else
        {
            Play(Sound.Error);
        }
    }

    private void PutDown(Level017Cell cell)
    {
        selected = null;
        cell.Current!.SetGlow(false);
    }

    private void Check()
    {
        if (cells.All(cell => cell.IsCorrect))
        {
            Array.ForEach(cells, cell => cell.Deactivate());
            Delay(0.5f, Complete);
        }
    }

    private void Complete()
    {
        Play(Sound.Combine);
        controller.CompleteLevel(true);
        Node.Active = Enabled = false;
    }
}
