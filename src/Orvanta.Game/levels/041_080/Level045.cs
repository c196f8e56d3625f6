namespace Orvanta.Game.Levels;

public enum Level045GemColor : byte
{
    Red,
    Yellow,
    Green,
    Blue,
    Purple,
    None,
}

/// <summary>A node of the star. The gem that stands on it is its child.</summary>
public sealed class Level045Point : TapBehaviour
{
    public required Level045Board board;

    /// <summary>Its arm; the centre has none.</summary>
    public required Level045GemColor color;

    /// <summary>Its place on the arm, from 0 for the innermost.</summary>
    public required int n;

    public Level045Gem? Nested =>
        Node.Children.Select(child => child.Find<Level045Gem>()).OfType<Level045Gem>().FirstOrDefault();

    public bool IsCorrect => n == 0 ? Nested is null : Nested?.color == color;

    protected override void OnTap(Vector2 tapPosition) => board.Tap(this);
}

/// <summary>A gem, which glows while it is selected.</summary>
public sealed class Level045Gem : Script
{
    public required Level045GemColor color;
    public required Sprite glow;

    public void Glow(bool isSelected)
    {
        glow.KillTweens();
        glow.Fade(isSelected ? 1 : 0, Motions.Beat);
    }
}

/// <summary>The star on the door. Tapped, it opens the board, on which it walks the gems from node to node.</summary>
public sealed class Level045Board : StarredTap
{
    /// <summary>The seconds that a step takes.</summary>
    private const float speed = 0.2f;

    public required Node board;
    public required LocationController controller;
    public Level045Point center = null!;

    /// <summary>The arms, innermost node first.</summary>
    public Level045Point[] red = [], yellow = [], green = [], blue = [], purple = [];

    private Level045Point? selected;

    public bool isMoving { get; private set; }

    public void Tap(Level045Point point)
    {
        if (isMoving)
        {
            return;
        }

        if (selected is not null && selected != point)
        {
            Run(Move(selected, point));
        }
        else if (point.Nested is { } gem)
        {
            Play(Sound.Drop);
            selected = selected is null ? point : null;
            gem.Glow(selected is not null);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Magic);
        board.Active = true;
    }

    private Level045Point[] GetLine(Level045GemColor color) => color switch
    {
        Level045GemColor.Yellow => yellow,
        Level045GemColor.Green => green,
        Level045GemColor.Blue => blue,
        Level045GemColor.Purple => purple,
        _ => red,
    };

    private IEnumerable<Wait> Move(Level045Point from, Level045Point target)
    {
        var gem = from.Nested!;
        isMoving = true;
        while (from != target && Next(from, target) is { Nested: null } next)
        {
            Step(gem, next);
            from = next;

            // Doubled, a step sounds heavier than a selection.
            Play(Sound.Drop);
            yield return Wait.Seconds(0.3f);
        }

        gem.Glow(false);
        selected = null;
        isMoving = false;
        Check();
    }

    private Level045Point Next(Level045Point from, Level045Point target) =>
        from.color == target.color ? GetLine(from.color)[from.n + Math.Sign(target.n - from.n)]
        : from.n > 0 ? GetLine(from.color)[from.n - 1]
        : from == center ? GetLine(target.color)[0]
        : center;

    private static void Step(Level045Gem gem, Level045Point to)
    {
        gem.Node.SetParent(to.Node);
        gem.Node.MoveLocal(Vector2.Zero, speed);
        Play(Sound.Drop);
    }

    private void Check()
    {
        Level045Point[] points = [.. red, .. yellow, .. green, .. blue, .. purple];
        if (points.All(point => point.IsCorrect))
        {
            Array.ForEach([.. points, center], point => point.Retire());
            Solved(Complete);
        }
    }

    private void Complete()
    {
        Node.Active = board.Active = false;
        controller.CompleteLevel(true);
    }
}

/// <summary>The column that hides the coin.</summary>
public sealed class Level045Column : TapBehaviour
{
    public required Coin coin;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire();
        coin.ShowCoin();
        coin.Node.MoveX(-1.2f, Motions.Beat);
        Play(Sound.Magic);
    }
}
