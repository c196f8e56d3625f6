namespace Orvanta.Game.Levels;

/// <summary>The board on the door, which a tap brings close.</summary>
public sealed class Level071Stamps : StarredTap
{
    public required LocationController controller;
    public required Node door;
    public required Visual shade;

    public bool IsOpened { get; private set; }

    public void Complete()
    {
        shade.FadeOut();
        Node.Active = false;
        controller.Unlock(door, 0.15f);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Node.ScaleTo(1, Motions.Beat).Eased(Ease.OutCirc);
        shade.Fade(0.75f, Motions.Beat);
        IsOpened = true;
        Play(Sound.Drop);
    }
}

/// <summary>A cell with a light for each line that must end in it.</summary>
public sealed class Level071Cell : Script
{
    public required TutorialStar star;
    public required Sprite[] lights;

    public int Max => lights.Length;

    /// <summary>Its lines, and one more while a stroke is about to start from it.</summary>
    public int Count
    {
        get;
        set
        {
            if (value < 0)
            {
                return;
            }

            field = value;
            if (value <= Max)
            {
                ShowLights();
            }
        }
    }

    private void ShowLights()
    {
        for (var i = 0; i < Max; i++)
        {
            lights[i].KillTweens();
            lights[i].Fade(i < Count ? 1 : 0, Motions.Beat);
        }
    }
}

/// <summary>A line that may be drawn between two cells, and wiped out with a tap.</summary>
public sealed class Level071Line : TapBehaviour
{
    public required Level071Cell a;
    public required Level071Cell b;

    /// <summary>The line that crosses it; only one of the two can be drawn.</summary>
    public Level071Line? blockedBy;

    /// <summary>Whether it is drawn.</summary>
    public bool IsAtive
    {
        get => Collider.Enabled;
        set
        {
            Collider.Enabled = value;
            Sprite.Fade(value ? 1 : 0, Motions.Beat);
        }
    }

    public bool Joins(Level071Cell one, Level071Cell other) => (a == one && b == other) || (b == one && a == other);

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        IsAtive = false;
        a.Count--;
        b.Count--;
    }
}

/// <summary>Taken with a tap, the chalk draws a line from each cell that it touches to the next.</summary>
public sealed class Level071Chalk : FreeDrag
{
    private const float Reach = 0.3f;
    private const float HeldAngle = 40;

    private static readonly Vector3 Home = new(-2.2f, -2.6f, -0.1f);

    public required TutorialStar star;
    public required Level071Stamps stamps;
    public required Level071Cell[] cells;
    public required Level071Line[] lines;

    private bool isDropped;

    /// <summary>The cell where the stroke stands.</summary>
    private Level071Cell? first;

    /// <summary>The cell that shows a light for a line not yet drawn.</summary>
    private Level071Cell? lightened;

    /// <summary>The tip comes to the pointer, so that the chalk draws where the player aims.</summary>
    public override void OnDragBegin(PointerEvent pointer)
    {
        if (!isComplete)
        {
            Node.Point = pointer.Point;
        }

        base.OnDragBegin(pointer);
    }

    protected override void Start()
    {
        isComplete = true;
        star.Show();
        onClick.AddAction(Take);
        onDrag.AddAction(Stroke);
        onEndDrag.AddAction(Lift);
    }

    private void Take()
    {
        if (!isDropped)
        {
            isDropped = true;
            isComplete = false;
            Play(Sound.Drop);
            Node.Move(Home, Motions.Beat);
            Node.Rotate(HeldAngle, Motions.Beat);
        }
    }

    private void Stroke()
    {
        if (!stamps.IsOpened || Array.Find(cells, IsTouching) is not { } cell || cell == first)
        {
            return;
        }

        if (first is null && !HasRoom(cell))
        {
            return;
        }

        Play(Sound.Drop);
        var line = first is null ? null : CanCastLine(first, cell);
        first = cell;
        if (line is null)
        {
            Lighten(cell);
            return;
        }

        line.IsAtive = true;
        Lighten(null);
        line.a.Count++;
        line.b.Count++;
        Check();
    }

    private void Lift()
    {
        Play(Sound.Drop);
        Node.Move(Home, Motions.Beat);
        Lighten(null);
        first = null;
    }

    private void Lighten(Level071Cell? cell)
    {
        lightened?.Count -= 1;
        lightened = cell;
        lightened?.Count += 1;
    }

    private bool IsTouching(Level071Cell cell) => Node.DistanceTo(cell.Node) < Reach;

    private bool HasRoom(Level071Cell cell) => cell.Count < cell.Max + (cell == lightened ? 1 : 0);

    private Level071Line? CanCastLine(Level071Cell a, Level071Cell b) => HasRoom(a) && HasRoom(b)
        ? Array.Find(lines, line => !line.IsAtive && line.blockedBy?.IsAtive != true && line.Joins(a, b))
        : null;

    private void Check()
    {
        if (cells.All(cell => cell.Count == cell.Max))
        {
            Array.ForEach(cells, cell => cell.Retire(cell.star));
            Array.ForEach(lines, line => line.Retire());
            Solved(Complete);
        }
    }

    private void Complete()
    {
        Retire(star);
        stamps.Complete();
        Node.Active = false;
    }
}
