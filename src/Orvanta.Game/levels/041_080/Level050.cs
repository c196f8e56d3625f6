namespace Orvanta.Game.Levels;

/// <summary>Tapped, the hedgehog falls until the big cloud, a gondola or its bed catches it.</summary>
public sealed class Level050Hedgehog : TapBehaviour
{
    /// <summary>The fall in one physics step.</summary>
    private const float speed = 0.05f;

    // Where it comes to rest, in the coordinates of what has caught it.
    private static readonly Vector3 OnTheCloud = new(0, 0.6f, -0.01f);
    private static readonly Vector3 OnThePillow = new(-0.15f, 0.73f, -0.02f);

    public required TutorialStar star;
    public required Node dream;
    public required Node level;
    public required Node bed;
    public required Level050Ring ring;
    public required LocationController controller;
    public required Level050Baloons baloons;
    public required Level050BigCloud bigCloud;
    public required Level050SmallCloud smallCloud;

    public bool isFalling { get; private set; }

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        dream.Active = false;
        Play(Sound.Drop);

        // Still settling into a gondola, it would be pulled to the same local point of its new parent.
        Node.KillTweens();
        Node.SetParent(level);
        Node.Position = Node.Position with { Z = -0.04f };
        isFalling = true;
    }

    protected override void PhysicsStep()
    {
        if (!isFalling)
        {
            return;
        }

        var pos = Node.Point -= new Vector2(0, speed);
        if (pos is { Y: < -1, X: > 0 } or { Y: < -3.6f, X: <= 1 })
        {
            isFalling = false;
            LandOnBigCloud();
        }
        else if (IsBedCatched(pos))
        {
            isFalling = false;
            LandInBed();
        }
        else if (ring.IsCatched(Node))
        {
            isFalling = false;
            Collider.Enabled = true;
        }
    }

    private bool IsBedCatched(Vector2 pos) => (bed.Point.X - pos.X) is > -0.5f and < 0.8f && pos.Y - bed.Point.Y < 0.9f;

    private void LandOnBigCloud()
    {
        Node.Position = bigCloud.Node.Position + Vector3.UnitY;
        Node.SetParent(bigCloud.Node);
        Node.MoveLocal(OnTheCloud, Motions.Beat).Then(() =>
        {
            Play(Sound.Drop);
            Collider.Enabled = true;
        });
    }

    private void LandInBed()
    {
        Node.SetParent(bed);
        Node.MoveLocal(OnThePillow, Motions.Beat);
        Node.Scale = Vector2.One;
        Play(Sound.Drop);
        Complete();
    }

    private void Complete()
    {
        smallCloud.Deactivate();
        bigCloud.Node.KillTweens();
        baloons.Deactivate();
        ring.Deactivate();
        Play(Sound.Drop);
        controller.CompleteLevel(true);
        Retire(star);
    }
}

/// <summary>The wheel: tapped, it lights up and turns, with a cloud for each gondola.</summary>
public sealed class Level050Ring : TapBehaviour
{
    /// <summary>How far above a gondola its passenger sits.</summary>
    private const float Seat = 0.25f;

    private const float Reach = 0.4f;

    public required TutorialStar star;
    public required Sprite ring;
    public required Picture active;
    public required Picture inActive;
    public required Sprite[] cloud;

    /// <summary>Degrees in one physics step.</summary>
    private float speed = -0.2f;

    private float angle;

    public bool IsOn { get; private set; }

    public void Activate() => Offer(star);

    public void Deactivate() => this.Animate(() => speed, value => speed = value, 0, 0.5f).Then(() =>
    {
        IsOn = false;
        ring.Picture = inActive;
        Array.ForEach(cloud, gondola => gondola.Fade(0.4f, Motions.Beat));
        Enabled = false;
    });

    /// <summary>Seats the hedgehog in the first gondola that is just below it, if there is one.</summary>
    public bool IsCatched(Node hedgehog)
    {
        foreach (var gondola in cloud)
        {
            if (IsOn && Catches(gondola.Node, hedgehog))
            {
                hedgehog.SetParent(gondola.Node);
                hedgehog.MoveLocal(new Vector3(0, Seat, -0.05f), Motions.Beat);
                Play(Sound.Drop);
                return true;
            }
        }

        return false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        star.Complete();
        Play(Sound.Magic);
        ring.Picture = active;
        IsOn = true;
        Array.ForEach(cloud, gondola => gondola.FadeIn());
    }

    protected override void PhysicsStep()
    {
        if (!IsOn)
        {
            return;
        }

        Node.Rotation = angle += speed;
        foreach (var gondola in cloud)
        {
            gondola.Node.Rotation = 0;
        }
    }

    private static bool Catches(Node gondola, Node hedgehog) =>
        hedgehog.Parent != gondola && hedgehog.Point.Y - gondola.Point.Y > Seat && hedgehog.DistanceTo(gondola) < Reach;
}

/// <summary>The little cloud that sits on the wheel's hub until it is dragged aside.</summary>
public sealed class Level050SmallCloud : Drag
{
    public required TutorialStar star;
    public required Level050Ring ring;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        base.Start();
        star.Show();
        onComplete.AddAction(star.Complete);
        onComplete.AddAction(ring.Activate);
    }
}

/// <summary>The cloud that drifts to the wheel and back, and takes in a hedgehog that has missed.</summary>
public sealed class Level050BigCloud : Script
{
    private const float time = 5;

    protected override void Start() => MoveLeft();

    private void MoveLeft() => Node.MoveX(0.5f, time).Then(MoveRight);

    private void MoveRight() => Node.MoveX(1.9f, time).Then(MoveLeft);
}

/// <summary>Balloons that pop one by one; the last lets the hidden coin fall.</summary>
public sealed class Level050Baloons : TapBehaviour
{
    public required Coin coin;
    public required Sprite[] baloons;

    /// <summary>The index of the last balloon popped.</summary>
    private sbyte count = -1;

    public void Deactivate() => Retire();

    protected override void OnTap(Vector2 tapPosition)
    {
        var baloon = baloons[++count];
        Play(Sound.Drop);
        baloon.Node.Jolt(0.2f);
        baloon.FadeOut();
        if (count == baloons.Length - 1)
        {
            coin.ShowCoin();
            coin.Node.MoveLocalY(-2.5f, Motions.Beat);
            Deactivate();
        }
    }
}
