namespace Orvanta.Game.Levels;

public enum Level035CannonState : byte
{
    START,
    PLACED,
    POWDERED,
    RAMRODED,
    CHARGED,
    ROTATED,
    READY,
}

/// <summary>The cannon: rolled by a tilt, loaded, turned about by a swipe, and fired at the door.</summary>
public sealed class Level035Cannon : Slide
{
    private const float Lean = 0.4f;
    private const float Recoil = 0.4f;

    private static readonly Vector3 Emplacement = new(0.3f, -1.3f, -0.05f);

    /// <summary>The end of the fuse, in the fuse's coordinates.</summary>
    private static readonly Vector3 TouchHole = new(0.109f, -0.205f, -0.01f);

    public required TutorialStar star;
    public required Sprite fire;
    public required Sprite door;
    public required LocationController controller;
    public Level035CannonState state;

    public bool isMoved => state != Level035CannonState.START;

    public void Shoot()
    {
        Collider.Enabled = false;
        fire.FadeIn();
        fire.Node.MoveLocal(TouchHole, 1.5f).Then(Blast);
    }

    protected override void Start()
    {
        star.Show();
        onRightSlide.AddAction(TurnAbout);
    }

    protected override void Update()
    {
        if (!isMoved && World.Input.Acceleration.X >= Lean)
        {
            Node.Move(Emplacement, Motions.Beat);
            Play(Sound.DragWood);
            state = Level035CannonState.PLACED;
        }
    }

    private void TurnAbout()
    {
        if (state == Level035CannonState.CHARGED)
        {
            Collider.Enabled = false;
            state = Level035CannonState.ROTATED;
            Sprite.FlipX = true;
            Play(Sound.DragWood);
        }
    }

    private void Blast()
    {
        fire.Node.Parent!.Active = false;
        Play(Sound.WoodDrop);
        Node.ShakeRotation(Recoil, 15);
        Node.ShakePosition(Recoil, 0.1f);
        Node.ShakeScale(Recoil, 0.15f);
        controller.Shake(1, 0.3f);
        door.Node.ShakeScale(Recoil, 0.15f);
        door.FadeOut(Recoil);
        controller.CompleteLevel(true);
        Retire(star);
    }
}

/// <summary>Something that the cannon takes at one step of the drill, and refuses at any other.</summary>
public abstract class Level035Supply : Carried
{
    public required Level035Cannon cannon;

    /// <summary>Told when the cannon is not ready for it, so that the picture can say what comes first.</summary>
    public Action? onRefused;

    protected abstract Level035CannonState Needs { get; }

    protected abstract void Apply();

    protected override void Start()
    {
        star.Show();
        entity.WhenUsed(Use, reach: 1, keep: true);
    }

    private void Use()
    {
        if (cannon.state != Needs)
        {
            Play(Sound.Error);
            entity.ReturnHome();
            onRefused?.Invoke();
            return;
        }

        Deactivate();
        Apply();
    }
}

/// <summary>The powder, the ramrod or the ball.</summary>
public sealed class Level035CannonTool : Level035Supply
{
    public required Level035CannonState @required;

    protected override Level035CannonState Needs => @required;

    protected override void Apply()
    {
        Play(Sound.Magic);
        cannon.state++;
        Node.Active = false;
    }
}

/// <summary>The piece of rope that serves as a fuse.</summary>
public sealed class Level035CutRope : Level035Supply
{
    private static readonly Vector3 OnTheBreech = new(-0.419f, -0.411f, -0.06f);

    protected override Level035CannonState Needs => Level035CannonState.ROTATED;

    protected override void Apply()
    {
        Play(Sound.Magic);
        Node.Move(OnTheBreech, Motions.Beat);
        cannon.state++;
    }
}

/// <summary>The lamp that lights the fuse.</summary>
public sealed class Level035Lamp : Level035Supply
{
    protected override Level035CannonState Needs => Level035CannonState.READY;

    protected override void Apply()
    {
        Play(Sound.Fire);
        cannon.Shoot();
        Node.Active = false;
    }
}

/// <summary>The knife that cuts a fuse from the hanging rope.</summary>
public sealed class Level035Knife : Carried
{
    public required TutorialStar ropeStar;
    public required TutorialStar cutRopeStar;
    public required Node rope;
    public required Node cutRope;

    protected override void Start()
    {
        star.Show();
        ropeStar.Show();
        entity.WhenUsed(Cut, reach: 1);
    }

    private void Cut()
    {
        Play(Sound.CottonRip);
        cutRope.Active = true;
        cutRope.Jolt(0.2f);
        rope.Jolt(0.2f);
        cutRopeStar.Show();
        ropeStar.Complete();
    }
}
