namespace Orvanta.Game.Levels;

public enum Level093Color : byte
{
    Red,
    Blue,
}

public enum Level093Dirrection : byte
{
    Left,
    Top,
    Right,
    Down,
}

/// <summary>A ball of the grid. Columns count from the left, rows from the top.</summary>
public sealed class Level093Ball : Script
{
    public required int x;
    public required int y;
    public required Picture red;
    public required Picture blue;
    public required Sprite glow;

    public Level093Color color { get; private set; }

    public void SetColor(Level093Color value)
    {
        color = value;
        Sprite.Picture = color == Level093Color.Blue ? blue : red;
    }

    public void HideGlow()
    {
        glow.KillTweens();
        glow.Alpha = 0;
    }

    /// <summary>Glows once, with a symbol in the glow.</summary>
    public void Glow(Picture symbol)
    {
        glow.KillTweens();
        glow.Picture = symbol;
        glow.FadeIn();
        glow.FadeOut().After(0.6f);
    }
}

/// <summary>The small board, which opens into the grid and knows the pattern of each rune.</summary>
public sealed class Level093Board : StarredTap
{
    public const int Size = 3;

    /// <summary>Row by row from the top; B is blue and R is red.</summary>
    public static readonly IReadOnlyList<string> Patterns = ["BBBRRBRBB", "BBBRBBRBR", "BRBBBRRBB", "BBBBRRRBB"];

    public required Level093RuneController controller;
    public required Node board;

    /// <summary>The nine balls, and last the spare that waits outside the grid.</summary>
    public required Level093Ball[] bigBalls;
    public Level093BoardSlider slider = null!;

    /// <summary>The pattern and rune being worked on.</summary>
    public int current { get; private set; }

    public static Level093Color ColorOf(char cell) => cell == 'B' ? Level093Color.Blue : Level093Color.Red;

    /// <summary>Whether the grid shows the current pattern. If it does, the pattern's rune is tried as well.</summary>
    public bool IsCorrect()
    {
        if (bigBalls.Any(ball => ball.color != ColorOf(Patterns[current][ball.x + (Size * ball.y)])))
        {
            return false;
        }

        controller.CheckCurent();
        return true;
    }

    /// <summary>Frees the grid for the next pattern.</summary>
    public void Complete()
    {
        slider.Collider.Enabled = true;
        current = Math.Min(current + 1, Patterns.Count - 1);
    }

    public override void Deactivate()
    {
        slider.Retire();
        Array.ForEach(bigBalls, ball => ball.Enabled = false);
        Retire(star);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Array.ForEach(bigBalls, ball => ball.HideGlow());
        Play(Sound.Drop);
        board.Active = true;
    }
}

/// <summary>
/// Slides the swiped line by a cell. While the finger is down the line under it follows, a little; a spare ball
/// rolls in, dressed as the one that rolls out.
/// </summary>
public sealed class Level093BoardSlider : Slide, IDragHandler
{
    public const float Pitch = 0.93f;

    /// <summary>How far a line follows the finger before it is let go.</summary>
    private const float Follow = 0.4f * Pitch;

    private const int Size = Level093Board.Size;

    public required Level093Board board;

    /// <summary>For each pattern, the glow that shows its rune's symbol.</summary>
    public required Picture[] glows;

    private Level093Ball bufer = null!;
    private Vector2 swipeEnd;
    private bool isMoving, hasMoved;

    /// <summary>Where a ball rests in the grid.</summary>
    public static Vector2 Home(Level093Ball ball) => new Vector2(ball.x - 1, 1 - ball.y) * Pitch;

    public void OnDrag(PointerEvent pointer)
    {
        if (isMoving)
        {
            return;
        }

        var pull = pointer.Point - startPos;
        var isAcross = MathF.Abs(pull.X) >= MathF.Abs(pull.Y);
        var (column, row) = LaneAt(pointer.Point);
        var drift = isAcross
            ? new Vector2(Math.Clamp(pull.X, -Follow, Follow), 0)
            : new Vector2(0, Math.Clamp(pull.Y, -Follow, Follow));
        foreach (var ball in Resting())
        {
            var isFollowing = isAcross ? ball.y == row : ball.x == column;
            ball.Node.LocalPoint = Home(ball) + (isFollowing ? drift : Vector2.Zero);
        }
    }

    public override void OnRelease(PointerEvent pointer)
    {
        swipeEnd = pointer.Point;
        hasMoved = false;
        base.OnRelease(pointer);
        if (!hasMoved && !isMoving)
        {
            foreach (var ball in Resting().Where(ball => ball.Node.LocalPoint != Home(ball)))
            {
                Roll(ball, Home(ball));
            }
        }
    }

    protected override void Start()
    {
        bufer = board.bigBalls[^1];
        onDownSlide.AddAction(() => Move(Level093Dirrection.Down));
        onLeftSlide.AddAction(() => Move(Level093Dirrection.Left));
        onTopSlide.AddAction(() => Move(Level093Dirrection.Top));
        onRightSlide.AddAction(() => Move(Level093Dirrection.Right));
    }

    private static int Lane(float at, float low, float high) => at < low ? -1 : at > high ? 1 : 0;

    private static (int Column, int Row) LaneAt(Vector2 point) =>
        (1 + Lane(point.X, -0.533f, 0.567f), 1 - Lane(point.Y, -0.087f, 0.913f));

    private static Tween Roll(Level093Ball ball, Vector2 to) =>
        ball.Node.MoveLocal(to, Motions.Beat).Eased(Ease.Linear);

    /// <summary>The nine balls in the grid, without the spare.</summary>
    private IEnumerable<Level093Ball> Resting() => board.bigBalls.Where(ball => ball != bufer);

    private void Move(Level093Dirrection direction)
    {
        if (isMoving)
        {
            return;
        }

        isMoving = hasMoved = true;
        var (dx, dy) = direction switch
        {
            Level093Dirrection.Left => (-1, 0),
            Level093Dirrection.Top => (0, -1),
            Level093Dirrection.Right => (1, 0),
            _ => (0, 1),
        };
        var step = new Vector2(dx, -dy) * Pitch;
        var (column, row) = LaneAt(swipeEnd);
        var moving = Resting()
            .Where(ball => dx == 0 ? ball.x == column : ball.y == row)
            .OrderByDescending(ball => (ball.x * dx) + (ball.y * dy))
            .ToArray();
        var (leaving, entering) = (moving[0], bufer);
        var drift = leaving.Node.LocalPoint - Home(leaving);
        foreach (var ball in Resting().Except(moving).Where(ball => ball.Node.LocalPoint != Home(ball)))
        {
            Roll(ball, Home(ball));
        }

        foreach (var ball in moving)
        {
            var to = Home(ball) + step;
            (ball.x, ball.y) = ((ball.x + dx + Size) % Size, (ball.y + dy + Size) % Size);
            Roll(ball, to);
        }

        entering.SetColor(leaving.color);
        (entering.x, entering.y) = (leaving.x, leaving.y);
        entering.Node.LocalPoint = Home(entering) - step + drift;
        bufer = leaving;
        Roll(entering, Home(entering)).Then(Settle);
    }

    /// <summary>A grid that shows its pattern stays frozen until the pattern's rune is right.</summary>
    private void Settle()
    {
        Play(Sound.Drop);
        isMoving = Collider.Enabled = false;
        var glow = glows[board.current];
        if (!board.IsCorrect())
        {
            Collider.Enabled = true;
            return;
        }

        Play(Sound.Magic);
        foreach (var ball in board.bigBalls.Where(ball => ball != bufer && ball.color == Level093Color.Blue))
        {
            ball.Glow(glow);
        }
    }
}

/// <summary>A rune on the wall, which shows its next symbol at each tap.</summary>
public sealed class Level093Rune : SymbolDial
{
    public required Level093RuneController controller;
    public required Sprite glow;

    protected override float JoltStrength => 0.15f;

    public override void Deactivate()
    {
        glow.FadeIn();
        base.Deactivate();
    }

    protected override void OnTurned() => controller.Check();
}

/// <summary>Locks the runes one by one, and opens the door when all that are left are right.</summary>
public sealed class Level093RuneController : Script
{
    public required LocationController controller;
    public Level093Board board = null!;
    public Level093Rune[] runes = [];

    public void CheckCurent()
    {
        if (runes[board.current] is { IsCorrect: true } rune)
        {
            Play(Sound.Magic);
            rune.Deactivate();
            board.Complete();
        }
    }

    public void Check()
    {
        if (board.IsCorrect())
        {
            CheckCurent();
        }

        var open = runes[board.current..];
        if (open.All(rune => rune.IsCorrect))
        {
            Array.ForEach(open, rune => rune.Deactivate());
            board.Deactivate();
            board.Node.Jolt();
            Solved(Complete, 1);
        }
    }

    private void Complete()
    {
        board.Node.Active = board.board.Active = Node.Active = false;
        controller.Unlock();
    }
}
