namespace Orvanta.Game.Levels;

/// <summary>The door with the painted web, which opens the close-up.</summary>
public sealed class Level108Door : TapBehaviour
{
    public required TutorialStar star;
    public required Node board;
    public required Node lines;
    public required LocationController controller;

    public void Open()
    {
        lines.Active = false;
        controller.Unlock();
        Retire(star);
    }

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        board.Active = true;
    }
}

/// <summary>A thread between two spiders, drawn one unit long and stretched to fit.</summary>
public sealed class Level108Line : Script
{
    private const float z = -0.11f;

    public required Level108Spider a, b;

    public void Draw()
    {
        var span = b.Node.Point - a.Node.Point;
        Node.Position = a.Node.Point.WithZ(z);
        Node.Rotation = span.Angle;
        Node.Scale = new Vector2(span.Length(), 1);
    }

    protected override void Start() => Draw();
}

/// <summary>A spider that is dragged to the free knot, trailing its threads.</summary>
public sealed class Level108Spider : Script
{
    public required TutorialStar star;
    public required Level108SpiderController controller;
    public required int correct;
    public required int current;
    public Level108Line[] lines = [];

    private bool isMoving;

    public Entity entity => field ??= Node.Get<Entity>();

    public bool IsCorrect => current == correct;

    public void Deactivate()
    {
        entity.Enabled = false;
        Array.ForEach(lines, line => line.Enabled = false);
        Retire(star);
    }

    protected override void Start()
    {
        star.Show();
        entity.IsDestroy = false;
        entity.onBeginDrag.AddAction(() => isMoving = true);
        entity.onReset.AddAction(Rest);
        entity.onUse.AddAction(Jump);
    }

    protected override void Update()
    {
        if (isMoving)
        {
            DrawLines();
        }
    }

    private void Jump()
    {
        var marker = entity.usedObj!;
        Play(Sound.Drop);
        controller.SetFrozen(true);
        Node.Move(marker.Position, Motions.Beat).Then(() =>
        {
            (marker.Position, entity.startPosition) = (entity.startPosition, Node.Position);
            Rest();
            controller.SetFrozen(false);
            controller.Swap(this);
            controller.Check();
        });
    }

    /// <summary>Lays the threads once more: they get no frames if the close-up is shut during a move.</summary>
    private void Rest()
    {
        isMoving = false;
        DrawLines();
    }

    private void DrawLines() => Array.ForEach(lines, static line => line.Draw());
}

/// <summary>The close-up's background: it keeps the free knot, and closes the web when tapped.</summary>
public sealed class Level108SpiderController : Closer
{
    public required Level108Door door;
    public required TutorialStar star;
    public required int empty;
    public Level108Spider[] spiders = [];

    /// <summary>While one spider is on its way to the free knot, no other may set out for it.</summary>
    public void SetFrozen(bool isFrozen) => Array.ForEach(spiders, spider => spider.entity.IsFreeze = isFrozen);

    public void Swap(Level108Spider spider) => (empty, spider.current) = (spider.current, empty);

    public void Check()
    {
        if (spiders.All(spider => spider.IsCorrect))
        {
            Array.ForEach(spiders, spider => spider.Deactivate());
            Collider.Enabled = false;
            star.Complete();
            Solved(Complete);
        }
    }

    private void Complete()
    {
        View.Active = false;
        door.Open();
        Enabled = false;
    }
}
