namespace Orvanta.Game.Levels;

/// <summary>The hammer's handle. With its head on, it knocks out the cracked stones under the middle one.</summary>
public sealed class Level042Hamer : Carried
{
    private const int Cracks = 2;

    private static readonly Vector3 HeadPlace = new(0.63f, -0.012f, -0.02f);
    private static readonly Vector3 RestingPlace = new(0, -1.2f, -0.02f);

    public required Level042StoneHammer stone;
    public required TutorialStar crackStar1, crackStar2;
    public required Sprite middle;
    public required Picture broken;
    public required Level042Column left, right;

    /// <summary>Puts the head on, whichever of the two was dropped on the other.</summary>
    public void Join()
    {
        Play(Sound.Drop);
        entity.objects.Remove(stone.Node);
        Collider.Enabled = false;
        stone.Deactivate();
        stone.Node.SetParent(Node);
        stone.Node.MoveLocal(HeadPlace, Motions.Beat);
        stone.Node.RotateLocal(90, Motions.Beat).Then(() => Node.Move(RestingPlace, Motions.Beat).Then(Activate));
    }

    protected override void Start() => entity.WhenUsed(OnUse, reach: 1, keep: true);

    private void Activate()
    {
        Collider.Enabled = true;
        crackStar1.Show();
        crackStar2.Show();
        entity.startPosition = Node.Position;
    }

    private void OnUse()
    {
        if (entity.usedObj == stone.Node)
        {
            Join();
        }
        else if (entity.objects.Count > Cracks)
        {
            Play(Sound.Drop);
            entity.ReturnHome();
        }
        else
        {
            Knock(entity.usedObj!);
        }
    }

    private void Knock(Node crack)
    {
        Play(Sound.WoodDrop);
        (crackStar1.Node.IsWithin(crack) ? crackStar1 : crackStar2).Complete();
        crack.DropAway();
        entity.objects.Remove(crack);
        if (entity.objects.Count > 0)
        {
            entity.ReturnHome();
            return;
        }

        middle.Node.MoveY(-1, 0.4f).Then(Shatter);
        Retire(star);
        Node.Active = false;
    }

    private void Shatter()
    {
        Play(Sound.Drop);
        middle.Node.Jolt(0.15f);
        middle.Picture = broken;
        left.Activate();
        right.Activate();
    }
}

/// <summary>The hammer's head.</summary>
public sealed class Level042StoneHammer : Carried
{
    public required TutorialStar hamerStar;
    public Level042Hamer hamer = null!;

    protected override void Start()
    {
        star.Show();
        hamerStar.Show();
        entity.WhenUsed(hamer.Join, reach: 1, keep: true);
    }
}

/// <summary>A column that swings with the phone, and blocks its button while it hangs nearly straight.</summary>
public sealed class Level042Column : Script
{
    public const float Stiffness = 100;
    private const float mu = 0.999f;

    public Level042Button button = null!;

    /// <summary>The blocking range, in degrees.</summary>
    public required float min, max;

    private bool isActive;
    private float angle, v, rotation;

    public bool IsBlocking => MathF.Abs(Geometry.Turn(Node.Rotation, (max + min) / 2)) < (max - min) / 2;

    public void Activate()
    {
        isActive = true;
        button.Activate();
    }

    public void Stop()
    {
        isActive = Enabled = false;
        Node.Rotate(0, 1.5f);
    }

    protected override void PhysicsStep()
    {
        if (!isActive)
        {
            return;
        }

        var f = -Stiffness * MathF.Sin(float.DegreesToRadians(angle - rotation));
        v = (v + (f * World.FrameTime)) * mu;
        angle += v * World.FrameTime;
        Node.Rotation = float.RadiansToDegrees(2 * MathF.Atan(angle / 180));
        button.lamp.Active = !IsBlocking;

        // A phone that lies flat leans no way, whatever the signs of its zeros.
        var tilt = World.Input.Acceleration.XY;
        rotation = tilt == Vector2.Zero ? 0 : MathF.Atan2(tilt.X, tilt.Y);
    }
}

/// <summary>Moves its half of the door by a third at each tap, unless its column is in the way.</summary>
public sealed class Level042Button : TapBehaviour
{
    public const int Taps = 3;

    public required TutorialStar star;
    public required Level042DoorController controller;
    public required Level042Column column;
    public required Node doorPart;

    /// <summary>Shines while the button is free.</summary>
    public required Node lamp;

    /// <summary>The world x of the open half.</summary>
    public required float to;

    private float step;

    public byte count { get; private set; }

    public void Activate()
    {
        Offer(star);
        step = (to - doorPart.Point.X) / Taps;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (column.IsBlocking)
        {
            return;
        }

        Play(Sound.DragWood);
        count++;

        // Measured back from the end, so that quick taps lose none of the way.
        doorPart.MoveX(to - (step * (Taps - count)), Motions.Beat);
        if (count == Taps)
        {
            Retire(star);
            Play(Sound.Combine);
            lamp.Active = false;
            column.Stop();
            controller.Complete();
        }
    }
}

/// <summary>Completes the level when both halves of the door are open.</summary>
public sealed class Level042DoorController : Script
{
    public required LocationController controller;

    private readonly TwoLocks halves = new();

    public void Complete()
    {
        if (halves.Open())
        {
            controller.CompleteLevel(true);
        }
    }
}
