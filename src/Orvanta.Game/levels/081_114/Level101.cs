/*
 * Lambs drop in one after another, drift with the tilt until they touch something, and catch the
 * key by spending two seconds within reach of it. The controller's routine drops an idle lamb each
 * period and stops when a lamb calls Activate. If that lamb later leaves the key, it calls
 * Deactivate and the rain resumes. While the key is caught, a tap on the controller removes the
 * lambs and drops the key.
 */
namespace Orvanta.Game.Levels;

/// <summary>A lamb that is steered while it falls, and catches the key by resting near it.</summary>
public sealed class Level101Lamb : Script, IContactHandler
{
    private const float center = -0.5f;
    private const float delta = 1;
    private const float catchTime = 2;
    private const float mu = 0.03f;
    private const float SteeringForce = 3;
    private const float Reach = 0.7f;
    private const float Sky = 4.85f;
    private const float Bottom = -4;

    public required Level101LambController controller;
    public required Sprite leg1, leg2;

    /// <summary>
    /// Runs down only near the key and is not refilled when the lamb strays or is dropped again, so
    /// 1.5 seconds and a later 0.6 make a catch. It is below zero only in the lamb that caught the
    /// key, which marks the one whose leaving undoes the catch.
    /// </summary>
    private float timeLeft = catchTime;

    public bool IsOnScene { get; private set; }

    public bool isFalling { get; private set; }

    public Body body => field ??= Node.Get<Body>();

    public void Drop()
    {
        SetSolid(true);
        Node.Rotation = 0;
        var x = center + World.Random.Between(-delta, delta);
        // Count is raised after the drop, so the first lamb lies at -0.02 and the second at -0.04,
        // each in front of the last.
        Node.Position = new Vector3(x, Sky, (-0.02f * controller.Count) - 0.02f);
        IsOnScene = isFalling = true;
    }

    public void Deactivate()
    {
        SetSolid(false);
        Sprite.FadeOut();
        leg1.FadeOut();
        leg2.FadeOut();
        Enabled = false;
    }

    public void OnContactBegin(Node other) => isFalling = false;

    protected override void PhysicsStep()
    {
        if (!IsOnScene)
        {
            return;
        }

        var v = body.Velocity;
        // Friction takes at most mu off the sideways speed and cannot reverse it: 0.5 becomes
        // 0.47, while 0.02 becomes 0.
        body.Velocity = v with { X = v.X - Math.Clamp(v.X, -mu, mu) };
        if (isFalling)
        {
            body.AddForce(new Vector2(SteeringForce * World.Input.Acceleration.X, 0));
        }

        if (Node.Point.Y < Bottom)
        {
            SetSolid(false);
            // Frees the lamb for LambRain to drop again; until then its physics step returns
            // early.
            IsOnScene = false;
        }

        ReachForKey();
    }

    private void ReachForKey()
    {
        var isNear = Node.DistanceTo(controller.key.Node) <= Reach;
        if (!controller.IsComplete && isNear)
        {
            timeLeft -= World.FrameTime;
            if (timeLeft < 0)
            {
                controller.Activate();
            }
        }
        else if (controller.IsComplete && !isNear && timeLeft < 0)
        {
            timeLeft = catchTime;
            controller.Deactivate();
        }
    }

    private void SetSolid(bool isSolid)
    {
        Collider.Enabled = isSolid;
        body.Kind = isSolid ? BodyKind.Dynamic : BodyKind.Static;
    }
}

/// <summary>Rains lambs until one catches the key; then a tap anywhere clears them and drops it.</summary>
public sealed class Level101LambController : TapBehaviour
{
    public required KeyBehaviour key;
    public Level101Lamb[] lambs = [];
    public float lampFallPeriod = 5;

    private Routine? lambRainCoroutine;

    /// <summary>The lambs dropped so far.</summary>
    public int Count { get; private set; }

    /// <summary>A lamb has caught the key.</summary>
    public bool IsComplete { get; private set; }

    public void Activate()
    {
        IsComplete = Collider.Enabled = true;
        Play(Sound.Combine);
        key.Node.Jolt(0.2f);
        lambRainCoroutine?.Stop();
        lambRainCoroutine = null;
    }

    public void Deactivate()
    {
        IsComplete = Collider.Enabled = false;
        Play(Sound.Error);
        // Activate clears the field when it stops the routine, so a new one starts only if none is
        // held, and two rains cannot overlap.
        lambRainCoroutine ??= Run(LambRain());
    }

    protected override void Start() => lambRainCoroutine = Run(LambRain());

    protected override void OnTap(Vector2 tapPosition)
    {
        // The lambs are switched off before the key moves, because a running one would see it
        // leave its reach and undo the catch.
        Array.ForEach(lambs, lamb => lamb.Deactivate());
        Play(Sound.Drop);
        key.Node.MoveY(-2.21f, 0.5f).Then(key.Activate);
        Retire();
    }

    private IEnumerable<Wait> LambRain()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            // With all lambs on the scene nothing drops, and the search is repeated after the next
            // period.
            if (Array.Find(lambs, static lamb => !lamb.IsOnScene) is { } next)
            {
                next.Drop();
                Count++;

                // In front of every lamb, so that none of them takes the tap.
                Node.Position = new Vector3(0, 0, (-0.02f * Count) - 0.03f);
            }

            yield return Wait.Seconds(lampFallPeriod);
        }
    }
}
