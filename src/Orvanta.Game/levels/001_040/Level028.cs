namespace Orvanta.Game.Levels;

/// <summary>The net that lies on the jetty, to be cast into the water.</summary>
public sealed class Level028NetFloor : Carried
{
    public required Level028Net net;

    protected override void Start()
    {
        star.Show();
        entity.WhenUsed(Cast, reach: 1);
    }

    private void Cast()
    {
        Play(Sound.Drop);
        star.Complete();
        net.Activate();
    }
}

/// <summary>The net in the water. Tapped while it twitches, it brings up a boot or a shell.</summary>
public sealed class Level028Net : TapBehaviour
{
    /// <summary>Where a catch waits, out of the picture.</summary>
    public static readonly Vector3 Depths = new(-4, -1.6f, -0.04f);

    private static readonly Vector3 BootLanding = new(-0.544f, 0.089f, -0.04f);
    private static readonly Vector3 ShellLanding = new(-0.514f, -0.612f, -0.04f);

    public required TutorialStar star;
    public required Node boot;

    /// <summary>The thrashing catch and the sign to tap it, shown while the net twitches.</summary>
    public required Node bite;

    public Level028Shell shell = null!;

    public bool isComplete { get; private set; }

    public void Activate()
    {
        star.Show();
        Sprite.FadeIn();
        Spawn();
    }

    public void Spawn() => Delay(World.Random.Between(1, 4), Shake);

    /// <summary>Puts a catch that has faded away back in the water, and waits for the next bite.</summary>
    public void ThrowBack(Node haul)
    {
        haul.Position = Depths;
        haul.Sprite.Color = Color.White;
        Spawn();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = bite.Active = false;
        Node.KillTweens();
        Play(Sound.Drop);
        Run(World.Random.Chance(0.5f) ? PullBoot() : PullShell());
    }

    private void Shake()
    {
        Collider.Enabled = bite.Active = true;
        Play(Sound.Water);
        Node.ShakeScale(World.Random.Between(1, 2), 0.1f).Then(() =>
        {
            Collider.Enabled = bite.Active = false;
            Spawn();
        });
    }

    private IEnumerable<Wait> PullBoot()
    {
        yield return boot.Move(BootLanding, Motions.Beat);
        yield return boot.Sprite.FadeOut().After(1);
        ThrowBack(boot);
    }

    private IEnumerable<Wait> PullShell()
    {
        yield return shell.Node.Move(ShellLanding, Motions.Beat);
        isComplete = World.Random.Chance(0.5f);
        shell.Activate(isEmpty: !isComplete);
        if (isComplete)
        {
            Retire(star);
        }
    }
}

/// <summary>The shell that the knife opens: empty, or with the pearl.</summary>
public sealed class Level028Shell : Script
{
    public required TutorialStar star;
    public required TutorialStar knifeStar;
    public required Sprite opened;
    public required Level028Pearl pearl;
    public required Entity knife;
    public required Level028Net net;

    private bool isEmpty = true;

    /// <summary>Landed and still shut. Cut at any other time, it would set the net twitching twice over.</summary>
    public bool IsWaiting { get; private set; }

    public void Activate(bool isEmpty)
    {
        this.isEmpty = isEmpty;
        IsWaiting = true;
        knifeStar.Show();
    }

    protected override void Start()
    {
        star.Show();
        knife.minDistanceToUse = 1;
        knife.IsDestroy = false;
        knife.onUse.AddAction(Cut);
    }

    private void Cut()
    {
        knife.ReturnHome();
        if (!IsWaiting)
        {
            return;
        }

        IsWaiting = false;
        Sprite.CrossFade(opened);
        Play(Sound.Magic);
        if (isEmpty)
        {
            opened.FadeOut().After(1).Then(() => net.ThrowBack(Node));
            return;
        }

        pearl.Activate();
        knife.Retire(knifeStar);
        star.Complete();
    }
}

/// <summary>The pearl that the doorkeeper holds out his hand for.</summary>
public sealed class Level028Pearl : Carried
{
    private static readonly Vector3 HeldUp = new(1.113f, 0.855f, -0.06f);

    public required Sprite palm;
    public required Node handUp;
    public required Node handDown;
    public required LocationController controller;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        entity.startPosition = Node.Position;
        entity.WhenUsed(Give, reach: 1, keep: true);
    }

    private void Give()
    {
        palm.FadeIn();
        Node.Move(HeldUp, Motions.Beat);
        handDown.Active = false;
        handUp.Active = true;
        entity.Retire(star);
        Solved(Complete);
    }

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
