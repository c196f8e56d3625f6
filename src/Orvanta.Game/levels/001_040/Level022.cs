namespace Orvanta.Game.Levels;

/// <summary>The lever that starts the belt.</summary>
public sealed class Level022Lever : StarredTap
{
    public required Level022Wheels wheels;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Lever);
        Sprite.FlipX = true;
        wheels.SwitchOn();
        Retire(star);
    }
}

/// <summary>The belt: it sends out sweets, and runs faster for each one that is packed.</summary>
public sealed class Level022Wheels : Script
{
    public const int BoxSize = 6;

    /// <summary>Degrees for each wheel and physics step; negative runs to the right.</summary>
    public required float speed;

    public required Sprite lamp;
    public required LocationController controller;
    public required Node[] wheels;

    /// <summary>The sweets still in play.</summary>
    public List<Level022Sweet> sweets = [];

    private bool isRunning;
    private float angle;
    private Routine? spawning;

    public byte count { get; private set; }

    public void SwitchOn()
    {
        isRunning = true;
        spawning = Run(Spawn());
    }

    public void Add()
    {
        speed *= 1.2f;
        if (++count == BoxSize)
        {
            spawning?.Stop();
            Play(Sound.Combine);
            this.Animate(() => speed, value => speed = value, 0, 1).Then(Complete);
        }
    }

    protected override void PhysicsStep()
    {
        if (!isRunning)
        {
            return;
        }

        foreach (var wheel in wheels)
        {
            wheel.Rotation = angle += speed;
        }
    }

    private IEnumerable<Wait> Spawn()
    {
        while (sweets.Count > 0)
        {
            World.Random.Pick(sweets).Send();
            yield return Wait.Seconds(2);
        }
    }

    private void Complete()
    {
        isRunning = false;
        sweets.ForEach(sweet => sweet.Deactivate());
        lamp.FadeIn();
        controller.CompleteLevel(true);
    }
}

/// <summary>A sweet that rides the belt until it is carried to the box.</summary>
public sealed class Level022Sweet : Carried
{
    /// <summary>The belt runs from minus this to plus this, both out of sight.</summary>
    private const float BeltEnd = 3;

    public required Level022Wheels wheels;

    private bool isMoving;
    private bool isUsing;
    private float x = -BeltEnd;

    /// <summary>Sets off along the belt, unless it is riding or held already.</summary>
    public void Send()
    {
        if (!isUsing)
        {
            isMoving = isUsing = true;
        }
    }

    public override void Deactivate()
    {
        Sprite.FadeOut();
        base.Deactivate();
    }

    protected override void Start()
    {
        star.Show();
        entity.onUse.AddAction(Deliver);
        entity.onBeginDrag.AddAction(Lift);
        entity.onReset.AddAction(RideOn);
    }

    protected override void PhysicsStep()
    {
        if (!isMoving)
        {
            return;
        }

        x += wheels.speed * -0.1f;
        if (x > BeltEnd)
        {
            isMoving = isUsing = false;
            x = -BeltEnd;
        }

        Node.Point = Node.Point with { X = x };
    }

    private void Lift()
    {
        (isMoving, isUsing) = (false, true);

        // Its place is on the belt, even when it is caught again in the air on its way back.
        entity.startPosition = entity.startPosition with { X = x };
    }

    private void RideOn()
    {
        Play(Sound.Drop);
        isMoving = true;
    }

    private void Deliver()
    {
        wheels.sweets.Remove(this);
        Play(Sound.Magic);
        wheels.Add();
    }
}
