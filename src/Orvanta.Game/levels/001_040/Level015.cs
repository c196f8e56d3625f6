/*
 * Chains three stages: tilting the device rolls a boulder along its track, the end of that track
 * drops a small rock, and the third hit with the rock brings down the key to the door. Each stage
 * starts the next, mostly when a tween ends, and the rock and the key are set up for use only in
 * their Activate methods.
 */
namespace Orvanta.Game.Levels;

/// <summary>The boulder before the door. It rolls away while the room is tilted to the right.</summary>
public sealed class Level015BigRock : Script
{
    // Both for one physics step.
    private const float speed = 0.05f;
    private const float rotationSpeed = -2.5f;

    private const float LeastTilt = 0.4f;
    private const float EndOfTrack = 3;

    private static readonly Vector3 RockLanding = new(-0.47f, -1.66f, -0.01f);

    public required Level015Rock rock;

    private bool isPlaying;

    public bool isComplete { get; private set; }

    protected override void PhysicsStep()
    {
        var tilt = World.Input.Acceleration;
        // X must be at least 0.4 and also greater than Y: (0.5, 0.3) is about 59 degrees and
        // rolls, (0.5, 0.6) is about 40 and does not. Ground already covered is kept.
        if (tilt.X < LeastTilt || MathF.Atan2(tilt.X, tilt.Y) <= MathF.PI / 4)
        {
            return;
        }

        if (!isPlaying)
        {
            isPlaying = true;
            Play(Sound.DragWood);
        }

        Node.Point += new Vector2(speed, 0);
        Node.Rotation += rotationSpeed;
        if (Node.Point.X > EndOfTrack)
        {
            isComplete = true;
            // Another step past the end would start the small rock's fall again.
            Enabled = false;
            Play(Sound.Drop);
            rock.Node.Move(RockLanding, 0.5f).Then(OnRockLanded);
        }
    }

    private void OnRockLanded()
    {
        Play(Sound.Drop);
        rock.Activate();
    }
}

/// <summary>The small rock, which knocks the key down at the third throw.</summary>
public sealed class Level015Rock : Script
{
    public const int Throws = 3;

    public required TutorialStar star;
    public required Level015Key key;
    public required Entity entity;

    public byte count { get; private set; }

    public void Activate()
    {
        Offer(star);
        entity.IsDestroy = false;
        entity.minDistanceToUse = 1;
        // Activate has to wait for the landing, since wherever the rock lies now becomes its start
        // position.
        entity.startPosition = Node.Position;
        entity.onUse.AddAction(Hit);
    }

    private void Hit()
    {
        Play(Sound.Iron);
        key.Node.ShakePosition(Motions.Beat, 0.1f);
        if (++count < Throws)
        {
            entity.ReturnHome().Then(() => Play(Sound.Drop));
            return;
        }

        key.Activate();
        Node.Active = entity.Enabled = false;
        Retire();
    }
}

/// <summary>The key that hangs out of reach.</summary>
public sealed class Level015Key : OwnKey
{
    private const float FallTime = 0.4f;

    private static readonly Vector3 Landing = new(-0.34f, -1.35f, -0.01f);

    public required Node door;
    public required Node @lock;

    public override void Activate()
    {
        // Turn and fall both take 0.4 seconds, and the key is armed only once it has landed.
        Node.Rotate(0, FallTime);
        Node.Move(Landing, FallTime).Then(() =>
        {
            Play(Sound.Drop);
            Arm(restsHere: true);
        });
    }

    protected override void Finish()
    {
        @lock.Jolt(0.2f);
        // The level completes only after the shake and then the drop have ended.
        @lock.ShakePosition(Motions.Beat, 0.1f).Then(() => @lock.DropAway(0.5f).Then(Open));
    }

    private void Open()
    {
        door.Jolt();
        controller.CompleteLevel(true);
    }
}
