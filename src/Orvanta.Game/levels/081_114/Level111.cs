namespace Orvanta.Game.Levels;

/// <summary>The paddle: a tap launches the ball from it, and tilting the phone rolls it sideways.</summary>
public sealed class Level111Podium : InclineBehaviour, IClickHandler
{
    public const string Tag = "Level111Podium";

    /// <summary>The speed of the ball.</summary>
    public const float velocity = 5;

    /// <summary>How far the podium rolls in a physics step.</summary>
    public const float step = 0.1f;

    public const float Range = 1.5f;

    private const int Lives = 2;

    private static readonly Vector3 Seat = new(0, 1.01f, -0.02f);

    public required TutorialStar star;
    public required Body ball;
    public required Sprite shadow;
    public required Level111RingController controller;

    private int hp = Lives;

    /// <summary>The ball rests on the podium.</summary>
    public bool isHolded { get; private set; } = true;

    public void OnClick(PointerEvent pointer)
    {
        if (!isHolded)
        {
            return;
        }

        isHolded = false;
        ball.Node.SetParent(Node.Parent!);
        ball.Kind = BodyKind.Dynamic;
        ball.Velocity = new Vector2(0, velocity);
        shadow.Color = Color.Clear;
    }

    public void ResetBall()
    {
        if (--hp <= 0)
        {
            Play(Sound.Error);
            hp = Lives;
            controller.ResetRings();
        }

        ball.Kind = BodyKind.Static;
        ball.Node.SetParent(Node);
        ball.Node.LocalPosition = Seat;
        ball.Node.LocalRotation = 0;
        shadow.Color = Color.White;
        isHolded = true;
    }

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        sensitivity = 0.2f;
        star.Show();
        onLeftMove.AddAction(() => Roll(-step));
        onRightMove.AddAction(() => Roll(step));
    }

    private void Roll(float by) => Node.Point = Node.Point with { X = Math.Clamp(Node.Point.X + by, -Range, Range) };
}

/// <summary>The ball: it keeps its speed, and breaks the rings it meets.</summary>
public sealed class Level111Ball : Script, IContactHandler, ITriggerHandler
{
    /// <summary>A flight within three degrees of level counts as sideways: it would hardly ever come down.</summary>
    private const float LeastSlope = 0.05f;

    private const float PodiumLift = 0.1f;

    public required Level111Podium podium;

    private Body body = null!;

    public void OnContactBegin(Node other)
    {
        if (other.Tag == Level111Ring.Tag)
        {
            other.Get<Level111Ring>().Destroy();
        }
        else
        {
            Play(Sound.Drop);
        }
    }

    public void OnContactEnd(Node other)
    {
        if (podium.isHolded)
        {
            return;
        }

        if (other.Tag == Level111Podium.Tag)
        {
            body.Velocity += new Vector2(Node.Point.X - other.Point.X, PodiumLift);
        }

        var heading = body.Velocity.Normalized();
        body.Velocity = Level111Podium.velocity * (MathF.Abs(heading.Y) < LeastSlope ? -Vector2.UnitY : heading);
    }

    public void OnTriggerEnter(Node other)
    {
        podium.ResetBall();
        Play(Sound.Error);
    }

    public void Deactivate()
    {
        body.Kind = BodyKind.Static;
        Node.Active = false;
        Retire();
    }

    protected override void Start() => body = Node.Get<Body>();
}

/// <summary>A ring of coloured glass.</summary>
public sealed class Level111Ring : Script
{
    public const string Tag = "Level111Ring";

    public required Level111RingController controller;
    public required Picture broken;
    public required Picture full;

    public void Destroy()
    {
        Collider.Enabled = false;
        Sprite.Picture = broken;
        Node.Jolt().Then(() => Sprite.FadeOut());
        Play(Sound.Glass);
        controller.BreakRing();
    }

    public void ResetRing()
    {
        // A ring broken just now would otherwise go on to fade, and stand there unseen.
        Node.KillTweens();
        Sprite.KillTweens();
        Sprite.Picture = full;
        Offer(null, fadeIn: true);
    }

    protected override void Start() => Sprite.Color = World.Random.BrightColor();
}

/// <summary>Counts the broken rings, and opens the door at the last.</summary>
public sealed class Level111RingController : Script
{
    public required LocationController controller;
    public Level111Podium podium = null!;
    public Level111Ball ball = null!;
    public Level111Ring[] rings = [];

    public int broken { get; private set; }

    public void BreakRing()
    {
        if (++broken == rings.Length)
        {
            Play(Sound.Combine);
            controller.CompleteLevel(true);
            ball.Deactivate();
            podium.Deactivate();
            Enabled = false;
        }
    }

    public void ResetRings()
    {
        broken = 0;
        Array.ForEach(rings, ring => ring.ResetRing());
    }
}
