/*
 * Two separate routes free two keys, and the door falls once both padlocks are open. On one, a tap
 * drops the branch, and using it as a lever throws the stone, which knocks a key down. On the
 * other, tilting pushes a key along until it leaves its track. Both routes end in the key's
 * Activate; its Finish drops that key's padlock and then reports to the door.
 */
namespace Orvanta.Game.Levels;

/// <summary>A dead branch. Broken off, it is the lever that flings the stone at the first key.</summary>
public sealed class Level044Branch : TapBehaviour
{
    private const float FlightTime = 0.4f;

    private static readonly Vector3 LeverPlace = new(-2.739f, -1.071f, -0.05f);
    private static readonly Vector3 KeyPlace = new(0.55f, -1.81f, -0.01f);

    public required TutorialStar star, stoneStar;
    public required Level044Key key;
    public required Picture branch;
    public required Node stone;

    private bool isUsed;

    private Entity entity => Node.Get<Entity>();

    protected override void Start()
    {
        star.Show();
        // Frozen until it has fallen, the branch can't be carried off while it still hangs.
        entity.IsFreeze = true;
        entity.IsDestroy = false;
        entity.minDistanceToUse = 1;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!isUsed)
        {
            isUsed = true;
            Run(Fall());
        }
    }

    private IEnumerable<Wait> Fall()
    {
        Collider.Enabled = false;
        Play(Sound.WoodCreak);
        Sprite.Picture = branch;
        yield return Wait.All(Node.MoveY(-2.4f, FlightTime), Node.Rotate(-70, FlightTime));
        Play(Sound.WoodDrop);
        Offer(stoneStar);
        // Home is now where it landed; otherwise a failed use would send it back up to its old
        // place.
        entity.startPosition = Node.Position;
        entity.IsFreeze = false;
        // Hooked up only here, so the lever can't run before the fall is over.
        entity.onUse.AddAction(() => Run(Lever()));
    }

    private IEnumerable<Wait> Lever()
    {
        entity.Enabled = false;
        Retire(star);
        yield return Wait.All(Node.Move(LeverPlace, FlightTime), Node.Rotate(-124, FlightTime));
        // The throw goes from -124 degrees down to -144, then up to -114.
        yield return Node.RotateBy(-20, 0.2f);
        yield return Node.RotateBy(30, 0.2f);
        Play(Sound.Drop);
        Sprite.FadeOut(0.5f).Then(() => Node.Active = false);
        stoneStar.Complete();
        // The stone flies while the branch is still fading, and the key comes loose only when the
        // stone arrives.
        stone.Move(key.Node.Position, FlightTime).Then(KnockKeyDown);
    }

    private void KnockKeyDown()
    {
        stone.Active = false;
        key.Activate();

        // It cannot be caught in the air, where it has no place to return to yet.
        key.entity.IsFreeze = true;
        key.Node.Move(KeyPlace, FlightTime).Then(() =>
        {
            key.entity.startPosition = KeyPlace;
            key.entity.IsFreeze = false;
            Play(Sound.Drop);
        });
    }
}

/// <summary>One of the two keys; it opens its own padlock.</summary>
public sealed class Level044Key : OwnKey
{
    public new required Level044Door controller;
    public required Node @lock;

    public override void Activate()
    {
        Sprite.Color = Color.White;
        Arm(restsHere: true);
    }

    protected override void Finish() => @lock.DropLock(controller.Complete);
}

/// <summary>Rolls the second key through its track as the phone tilts, until it drops out at the end.</summary>
public sealed class Level044KeyPhysics : Script
{
    private const float Push = 1.5f;

    public required TutorialStar star;
    public required Body body;
    public required Entity keyEntity;

    public bool isComplete { get; private set; }

    protected override void Start() => star.Show();

    protected override void PhysicsStep()
    {
        if (isComplete)
        {
            return;
        }

        body.AddForce(Push * World.Input.Acceleration.XY);
        if (Node.LocalPoint is { X: > 1, Y: < -0.3f })
        {
            // Set before the drop starts, so that the next physics step neither pushes the key nor
            // starts a second drop.
            isComplete = true;
            Run(DropOut());
        }
    }

    private IEnumerable<Wait> DropOut()
    {
        // The body must stop first, or physics would go on moving the node against the tweens
        // below.
        body.Kind = BodyKind.Static;
        body.Enabled = Collider.Enabled = false;
        yield return Wait.All(Node.MoveY(-0.55f, Motions.Beat), Node.ScaleTo(1, Motions.Beat), Node.Rotate(0, 0.5f));
        Play(Sound.Drop);
        Node.ShakeScale(0.2f, 0.1f);
        keyEntity.Enabled = true;
        Node.Get<Level044Key>().Activate();
    }
}

/// <summary>Lets the plank fall when both padlocks are open.</summary>
public sealed class Level044Door : Script
{
    private const float FallTime = 0.4f;

    public required LocationController controller;
    public required Sprite plank, holder;

    private readonly TwoLocks locks = new();

    public void Complete()
    {
        // Both keys call this, and the plank falls only on the call for which Open returns true.
        if (locks.Open())
        {
            Play(Sound.Combine);
            holder.FadeOut(FallTime);
            plank.Node.DropAway(FallTime).Then(() => controller.CompleteLevel(true));
            Enabled = false;
        }
    }
}
