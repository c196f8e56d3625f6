namespace Orvanta.Game.Levels;

/// <summary>The owl whose wing knocks the box down.</summary>
public sealed class Level107Owl : TapBehaviour
{
    public required TutorialStar star;
    public required Node wing;
    public required Level107Box box;

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Owl);
        wing.ShakeRotation(1, 45);
        box.Node.MoveY(-1.55f, 0.5f).Then(box.Activate);
        Retire(star);
    }
}

/// <summary>The box that holds the game.</summary>
public sealed class Level107Box : TapBehaviour
{
    public required TutorialStar star;
    public required Node board;

    public void Activate()
    {
        Play(Sound.Drop);
        Offer(star);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        board.Active = true;
        Retire(star);
    }
}

/// <summary>A beetle that is flicked towards the point where the finger lets go.</summary>
public sealed class Level107Beetle : Script, IPressHandler, IReleaseHandler, IDragHandler, IDragEndHandler, IContactHandler
{
    /// <summary>A pull this long, or longer, gives the full speed.</summary>
    public const float FullPull = 0.675f;

    private const float k = 0.5f;
    private const float f = 4;
    private const float mu = 0.01f;
    private const float LeastSpeed = 0.1f;
    private const float FadeSeconds = 0.5f;

    public required Level107BeetleController controller;
    public required Node arrow;
    public required bool isPlayers;

    public Body body => field ??= Node.Get<Body>();

    public bool IsActive => body.Kind == BodyKind.Dynamic;

    private bool MayAim => isPlayers && IsActive && controller.IsPlayer1Turn;

    /// <summary>How far the finger is drawn from the beetle while it aims, or 0.</summary>
    public float Pull { get; private set; }

    /// <summary>How often it was touched while it could not be flicked.</summary>
    public int Refused { get; private set; }

    /// <summary>How often it was let go where it was touched, on a turn when it could have been drawn out.</summary>
    public int Tapped { get; private set; }

    public void Shoot(Vector2 to)
    {
        var pull = to - Node.Point;
        body.Velocity = f * MathF.Min(pull.Length(), FullPull) * pull.Normalized();
        controller.Shoot();
    }

    public void SetActive(bool isActive)
    {
        Sprite.Fade(isActive ? 1 : 0, FadeSeconds);
        body.Kind = isActive ? BodyKind.Dynamic : BodyKind.Static;
        body.Velocity = Vector2.Zero;
    }

    public void Deactivate()
    {
        body.Kind = BodyKind.Static;
        Sprite.FadeOut(FadeSeconds).Eased(Ease.Linear).Then(() => Node.Active = false);
        Retire();
    }

    public void OnPress(PointerEvent pointer)
    {
        if (!MayAim && IsActive && !controller.isComplete)
        {
            Refused++;
        }
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (MayAim && Pull == 0)
        {
            Tapped++;
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (MayAim)
        {
            // The arrow is drawn pointing left.
            var pull = pointer.Point - arrow.Point;
            Pull = pull.Length();
            arrow.Scale = new Vector2(MathF.Min(k * pull.Length(), FullPull), 1);
            arrow.Rotation = pull.Angle - 180;
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        (arrow.Scale, arrow.Rotation, Pull) = (Vector2.Zero, 0, 0);
        if (MayAim)
        {
            Shoot(pointer.Point);
        }
    }

    public void OnContactBegin(Node other) => Play(Sound.Drop);

    protected override void PhysicsStep()
    {
        var speed = body.Velocity.Length();
        body.Velocity *= speed < LeastSpeed ? 0 : (speed - mu) / speed;
    }
}

/// <summary>The table: it keeps the turns and the score, and plays the opponent.</summary>
public sealed class Level107BeetleController : Script, ITriggerHandler
{
    private const int LastLevel = 1;
    private const float TurnPause = 2;

    private static readonly Vector2 OffTheTable = new(10, 10);

    public required LocationController controller;
    public Level107Beetle[] player1 = [];
    public Level107Beetle[] player2 = [];

    private int player1Left, player2Left;
    private Routine? Player2ShootCoroutine;
    private bool isStarted;

    public bool IsPlayer1Turn { get; private set; }

    public bool isComplete { get; private set; }

    /// <summary>The stage of the duel, from 0.</summary>
    public int level { get; private set; }

    /// <summary>How often the golden row was cleared and the duel began again.</summary>
    public int losses { get; private set; }

    /// <summary>How many beetles of each side have left the table, and where the last one went over.</summary>
    public (int Players, int Theirs, Vector2 At) fallen { get; private set; }

    /// <summary>Hears of every flick, the opponent's too.</summary>
    public void Shoot()
    {
        isStarted = true;
        if (IsPlayer1Turn && player1Left > 0 && player2Left > 0)
        {
            Player2ShootCoroutine = Run(Player2Shoot());
            IsPlayer1Turn = false;
        }
    }

    public void OnTriggerLeave(Node other)
    {
        // When two leave in one step, the first may already have had the second put back in its row.
        var beetle = other.Get<Level107Beetle>();
        if (isComplete || !beetle.IsActive || Collider.Contains(other.Point))
        {
            return;
        }

        fallen = beetle.isPlayers
            ? fallen with { Players = fallen.Players + 1, At = other.Point }
            : fallen with { Theirs = fallen.Theirs + 1, At = other.Point };
        other.Point = OffTheTable;
        beetle.SetActive(false);
        if (beetle.isPlayers && --player1Left == 0)
        {
            ResetScene();
        }
        else if (!beetle.isPlayers && --player2Left == 0)
        {
            NextLevel();
        }
    }

    protected override void Start() => BeginStage();

    private static void PlaceRow(Level107Beetle[] row, float y)
    {
        foreach (var (i, beetle) in row.Index())
        {
            beetle.Node.LocalPosition = new Vector3((0.55f * i) - 1.375f, y, -0.02f);
            beetle.Node.Rotation = 0;
            beetle.SetActive(true);
        }
    }

    private IEnumerable<Wait> Player2Shoot()
    {
        yield return Wait.Seconds(TurnPause);
        if (isStarted && !isComplete)
        {
            AnyOf(player2).Shoot(AnyOf(player1).Node.Point);
        }

        yield return Wait.Seconds(TurnPause);
        IsPlayer1Turn = true;
    }

    private Level107Beetle AnyOf(Level107Beetle[] side) =>
        World.Random.Pick(Array.FindAll(side, each => each.IsActive));

    private void NextLevel()
    {
        if (++level > LastLevel)
        {
            Complete();
        }
        else
        {
            Restart();
        }
    }

    private void ResetScene()
    {
        losses++;
        level = 0;
        Restart();
    }

    private void Restart()
    {
        Player2ShootCoroutine?.Stop();
        PlacePlayer1();
        PlacePlayer2();
        BeginStage();
        isStarted = true;
    }

    private void BeginStage() => (player1Left, player2Left, IsPlayer1Turn) = (player1.Length, player2.Length, true);

    private void PlacePlayer1() => PlaceRow(player1, -1.33f);

    private void PlacePlayer2() => PlaceRow(player2, 1.47f - (0.525f * level));

    private void Complete()
    {
        isComplete = true;
        Array.ForEach([.. player1, .. player2], beetle => beetle.Deactivate());
        Solved(Deactivate, delay: 1);
    }

    private void Deactivate()
    {
        // The table's parent is the close-up.
        Node.Parent!.Active = false;
        controller.Unlock();
        Enabled = false;
    }
}
