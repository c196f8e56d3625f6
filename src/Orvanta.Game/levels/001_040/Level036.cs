namespace Orvanta.Game.Levels;

/// <summary>The night stand: one tap opens it, and the next brings out the book.</summary>
public sealed class Level036Nightstrand : TapBehaviour
{
    public required TutorialStar star;
    public required Level036Book book;

    private bool isOpened;

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        if (isOpened)
        {
            Collider.Enabled = false;
            book.Show();
        }
        else
        {
            isOpened = true;
            Sprite.FadeIn();
        }
    }
}

/// <summary>The book that hides the map.</summary>
public sealed class Level036Book : TapBehaviour
{
    public required Collider small;

    public void Show() => Offer(null, fadeIn: true);

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Sprite.CrossFade(small.Node.Sprite);
        Collider.Enabled = false;
        small.Enabled = true;
    }
}

/// <summary>The folded map, which opens the large one.</summary>
public sealed class Level036SmallMap : TapBehaviour
{
    public required TutorialStar star;
    public Level036Map map = null!;

    public void Show() => Offer(null, fadeIn: true);

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Collider.Enabled = false;
        Sprite.FadeOut();
        map.Node.Active = true;
    }
}

/// <summary>The map with the course, which a tap folds up again.</summary>
public sealed class Level036Map : Closer
{
    public required Level036SmallMap map;

    protected override Node View => Node;

    protected override void OnTap(Vector2 tapPosition)
    {
        base.OnTap(tapPosition);
        map.Show();
    }
}

/// <summary>Rocks the ship without end.</summary>
public sealed class Level036Ship : Script
{
    /// <summary>Seconds for each degree.</summary>
    private const float speed = 0.25f;

    private const float angle = 5;

    protected override void Start() => Node.Rock(angle, speed);
}

/// <summary>A landmark of the course.</summary>
public sealed class Level036Mark : Script
{
    /// <summary>The heading at which it is reached.</summary>
    public required int dirrection;

    /// <summary>Where on the horizon it stands when in view.</summary>
    public required float x;
}

/// <summary>Floats by between landmarks, and shows how far the wheel has turned since the last.</summary>
public sealed class Level036Buoy : Script
{
    public required Sprite way;
    public required Label count;

    /// <summary>A pip for each turn made, positive clockwise; a number would read as an order.</summary>
    public void Show(int turns) => (way.FlipX, count.Text) = (turns < 0, new string('•', Math.Abs(turns)));
}

/// <summary>The ship's wheel. Each full turn changes the heading by a step, and sky and landmarks slide by.</summary>
public sealed class Level036Valve : Helm, IReleaseHandler
{
    private const int Compass = 8;
    private const int North = 0;
    private const int South = 4;
    private const float OutOfView = 5;
    private const float BuoyX = 1.6f;

    public required LocationController controller;
    public required Node northStars;
    public required Node southStars;
    public required Level036SmallMap map;
    public required Level036Nightstrand nightstrand;
    public required Level036Mark[] marks;
    public required Node[] lines;
    public required Level036Buoy buoy;

    /// <summary>One for each landmark, hoisted when it is reached.</summary>
    public required Sprite[] pennants;

    /// <summary>Tells the player to let go, once a full turn has locked the wheel.</summary>
    public required Node letGo;

    private byte current;
    private int prevDirrection;

    /// <summary>The steps turned to the right of north; it does not wrap.</summary>
    public int dirrection { get; private set; }

    public void OnRelease(PointerEvent pointer) => letGo.Active = false;

    protected override void OnFullTurn(int step) => Move(isMovingLeft: step < 0);

    /// <summary>Changes the heading by one step, and lets sky, landmarks and buoy follow.</summary>
    private void Move(bool isMovingLeft)
    {
        prevDirrection = dirrection;
        dirrection += isMovingLeft ? -1 : 1;
        Pass(northStars, 0, heading => Math.Abs(heading) % Compass == North);
        Pass(southStars, 0, heading => Math.Abs(heading) % Compass == South);
        if (marks[current].dirrection == dirrection)
        {
            ReachMark();
        }

        if (current > 0)
        {
            var last = marks[current - 1];
            Pass(last.Node, last.x, heading => heading == last.dirrection);
        }

        var legStart = current > 0 ? marks[current - 1].dirrection : North;
        Pass(buoy.Node, BuoyX, heading => heading != legStart);
        if (dirrection != legStart)
        {
            buoy.Show(dirrection - legStart);
        }

        letGo.Active = Enabled;
    }

    /// <summary>Slides a sight in from the side that the ship turns to, or out at the other.</summary>
    private void Pass(Node sight, float x, Func<int, bool> isAhead)
    {
        var side = OutOfView * (dirrection - prevDirrection);
        if (isAhead(dirrection))
        {
            sight.Point = sight.Point with { X = x + side };
            sight.MoveX(x, Motions.Beat);
        }
        else if (isAhead(prevDirrection))
        {
            sight.MoveX(x - side, Motions.Beat);
        }
    }

    private void ReachMark()
    {
        if (current > 0)
        {
            marks[current - 1].Node.Active = false;
        }

        Play(Sound.Magic);
        lines[current].Active = true;
        pennants[current].FadeIn();
        if (++current == marks.Length)
        {
            Complete();
        }
    }

    private void Complete()
    {
        map.Retire(map.star);
        nightstrand.Retire(nightstrand.star);
        Retire(star);
        Solved(CompleteLevel);
    }

    private void CompleteLevel() => controller.CompleteLevel(true);
}
