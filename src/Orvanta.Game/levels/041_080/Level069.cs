/*
 * Leads a bead through a maze to knock out a key. Using the carried bead on the lamp opens the
 * maze and marks the maze's own bead as ready; a tilt then launches it, and leaning the phone
 * steers it. IsReady and isMoving carry the state: ready means waiting for a tilt, moving means
 * steered, and neither holds while the bead fades after a contact. A crystal sends it back to the
 * top to wait for another tilt, while the key ends the run and becomes draggable.
 */
namespace Orvanta.Game.Levels;

/// <summary>Given its bead, the lamp burns blue and shows the maze.</summary>
public sealed class Level069Light : Script
{
    public required TutorialStar star;
    public required TutorialStar beedStar;
    public required Entity beed;
    public required Picture blue;
    public required Node labirinth;
    public required Level069Beed moving;

    protected override void Start()
    {
        star.Show();
        beedStar.Show();
        beed.minDistanceToUse = 1;
        beed.onUse.AddAction(() => Run(TurnBlue()));
    }

    private IEnumerable<Wait> TurnBlue()
    {
        Play(Sound.Magic);
        Retire(star);
        yield return Sprite.FadeOut();
        // The picture is swapped between the two fades, while the lamp is invisible.
        Sprite.Picture = blue;
        yield return Sprite.FadeIn();
        labirinth.Active = true;
        labirinth.Jolt();
        // Comes last, so that a tilt made before the maze is shown launches nothing.
        moving.IsReady = true;
    }
}

/// <summary>A tilt sets the waiting bead rolling.</summary>
public sealed class Level069Spawner : TiltBehaviours
{
    /// <summary>
    /// Must be assigned before the first tilt, which reads it without a null check.
    /// </summary>
    public Level069Beed beed = null!;

    /// <summary>What shows that a tilt found no bead waiting.</summary>
    public Action? onIdleTilt;

    public void Deactivate()
    {
        active = false;
        Retire();
    }

    protected override void Start() => onComplete.AddAction(() =>
    {
        active = true;
        if (beed.IsReady)
        {
            beed.Launch();
        }
        else
        {
            onIdleTilt?.Invoke();
        }
    });
}

/// <summary>The bead in the maze: it rolls as the phone leans, and starts over if it touches a crystal.</summary>
public sealed class Level069Beed : Script, IContactHandler
{
    public const string CrystalTag = "Level069Crystal";
    public const string KeyTag = "Level069Key";

    private const float force = 20;
    private const float KeyLandingY = -1.5f;

    private static readonly Vector3 Top = new(0.032f, 3.937f, -0.02f);

    public required Level069Key key;
    public required Level069Spawner spawner;

    public bool IsReady { get; set; }

    public bool isMoving { get; private set; }

    public Body Body => field ??= Node.Get<Body>();

    public void Launch()
    {
        (isMoving, IsReady) = (true, false);
        // The body must be dynamic before the push to the left, as a static body does not answer
        // to an impulse.
        Body.Kind = BodyKind.Dynamic;
        Body.AddImpulse(-Vector2.UnitX);
    }

    public void OnContactBegin(Node other)
    {
        if (other.Tag == CrystalTag)
        {
            // Holds the bead where it struck while it fades; it stays static until the next
            // Launch.
            Body.Kind = BodyKind.Static;
            Vanish(Sound.Glass).Then(StartOver);
        }
        else if (other.Tag == KeyTag)
        {
            // Tilts are shut off first, and StartOver is not chained here, so the bead cannot run
            // again.
            spawner.Deactivate();
            Vanish(Sound.Drop);
            key.Node.MoveY(KeyLandingY, Motions.Beat);
            key.Node.Rotate(0, Motions.Beat);
            // Activation waits for the scaling to end, so the key cannot be dragged on its way
            // down.
            key.Node.ScaleTo(1, Motions.Beat).Then(key.Activate);
            Retire();
        }
    }

    protected override void PhysicsStep()
    {
        if (isMoving)
        {
            // The push is proportional to the lean: a reading of 0.5 along X gives a force of 10.
            Body.AddForce(World.Input.Acceleration.XY * force);
        }
    }

    private Tween Vanish(string sound)
    {
        isMoving = false;
        Play(sound);
        Node.PunchScale(Motions.Beat, strength: 0.1f);
        return Sprite.FadeOut();
    }

    private void StartOver()
    {
        Sprite.Color = Color.White;
        Node.Position = Top;
        // Only now can a tilt launch it again, after the colour and the place have been restored.
        IsReady = true;
    }
}

/// <summary>The key at the end of the maze, which cannot be dragged until the bead has knocked it out.</summary>
public sealed class Level069Key : OwnKey
{
    public required Node @lock;

    public override void Activate()
    {
        Arm(restsHere: true);
        // Lifts the freeze set in Start, once the key has been armed where it landed.
        entity.IsFreeze = false;
    }

    protected override void Start() => entity.IsFreeze = true;

    protected override void Finish() => controller.CompleteAfterLockDrop(@lock);
}
