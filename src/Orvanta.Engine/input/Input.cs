namespace Orvanta.Engine;

/// <summary>What the player does. The host feeds it at any time, and the world takes it in at its next frame.</summary>
public sealed class Input
{
    private const float FullTilt = 0.7f;
    private const float TiltSeconds = 0.15f;
    private const int ShakeFrames = 6;
    private const float ShakeForce = 2f;

    private readonly World world;
    private readonly PointerRouter router;
    private readonly Queue<(Gesture Kind, Vector2 Value)> queue = new();
    private Vector2 lastPoint;
    private Vector2 lean;
    private int shakeLeft;
    private bool backPending;
    private long lastMotionRead = -World.FramesPerSecond;

    internal Input(World world) => (this.world, router) = (world, new PointerRouter(world));

    private enum Gesture
    {
        Press,
        Move,
        Release,
        Cancel,
        Wheel,
    }

    /// <summary>Where the pointer is, in the world.</summary>
    public Vector2 Point => router.Point;

    public bool IsPressed => router.IsPressed;

    /// <summary>True during the one frame in which the back key was released.</summary>
    public bool BackReleased { get; private set; }

    /// <summary>How the player asks to tilt the phone, from -1 to 1 on each axis.</summary>
    public Vector2 Tilt { get; set => field = Vector2.Clamp(value, -Vector2.One, Vector2.One); }

    /// <summary>The present tilt in g, for showing it; the rules read <see cref="Acceleration"/>.</summary>
    public Vector2 Lean => lean;

    public bool IsShaking => shakeLeft > 0;

    /// <summary>The accelerometer in g: (0, 0, -1) at rest, and of length 1 unless the phone is being shaken.</summary>
    public Vector3 Acceleration
    {
        get
        {
            lastMotionRead = world.Frame;
            return new Vector3(lean, -MathF.Sqrt(1 - lean.LengthSquared()) * (IsShaking ? ShakeForce : 1));
        }
    }

    /// <summary>Whether the scene has been reading the accelerometer lately.</summary>
    public bool IsMotionInUse => world.Frame - lastMotionRead < World.FramesPerSecond / 2;

    public void Press(Vector2 point) => Enqueue(Gesture.Press, point);

    public void Move(Vector2 point) => Enqueue(Gesture.Move, point);

    public void Release(Vector2 point) => Enqueue(Gesture.Release, point);

    public void Wheel(float notches) => queue.Enqueue((Gesture.Wheel, new Vector2(notches)));

    public void Shake() => shakeLeft = ShakeFrames;

    public void Back() => backPending = true;

    /// <summary>Lets go of the pointer and the tilt, as when the window loses the focus. That is no click.</summary>
    public void ReleaseAll()
    {
        Enqueue(Gesture.Cancel, lastPoint);
        Tilt = Vector2.Zero;
    }

    /// <summary>Forgets what the host has fed in and the scene has not taken in yet.</summary>
    public void DropPending() => queue.Clear();

    /// <summary>The object that a press at a point would land on.</summary>
    public Node? Hit(Vector2 point) => router.Hit(point);

    internal void Step()
    {
        (BackReleased, backPending) = (backPending, false);
        shakeLeft = Math.Max(0, shakeLeft - 1);
        var most = new Vector2(FullTilt * World.FrameTime / TiltSeconds);
        lean += Vector2.Clamp((Tilt * FullTilt) - lean, -most, most);

        while (queue.TryDequeue(out var next))
        {
            switch (next.Kind)
            {
                case Gesture.Press:
                    router.Press(next.Value);
                    break;
                case Gesture.Move:
                    router.Point = next.Value;
                    break;
                case Gesture.Wheel:
                    router.Wheel(next.Value.X);
                    break;
                default:
                    // A second gesture waits for the next frame, when what this one destroyed is gone.
                    router.Release(next.Value, mayClick: next.Kind == Gesture.Release);
                    return;
            }
        }

        router.FollowDrag();
    }

    private void Enqueue(Gesture kind, Vector2 point) =>
        queue.Enqueue((kind, lastPoint = world.Camera.View.Clamp(point)));
}
