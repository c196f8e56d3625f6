/*
 * Simulates a flooding room that must be pumped dry to reach a key. The water's Level is the
 * shared state: open holes raise it at each physics step, the lever lowers it, and the chest, bags
 * and barrel read it to float or to become grabbable. Bags and the barrel mark holes as blocked,
 * and the lever's Check reads those marks to decide how low the pump can go. When the water
 * reaches zero with Check true, the lever deactivates the other pieces and activates the key,
 * whose Finish completes the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>The water in the room.</summary>
public sealed class Level086Water : Script
{
    /// <summary>From 0, dry, to 1, full.</summary>
    public float Level
    {
        get => Node.Scale.Y;
        // The clamp lets holes and pump add or subtract freely without overshooting either end.
        set => Node.Scale = Node.Scale with { Y = Math.Clamp(value, 0, 1) };
    }
}

/// <summary>A hole in the hull, which lets the sea in until it is blocked.</summary>
public sealed class Level086Position : Script
{
    /// <summary>The water let in by each physics step.</summary>
    private const float speed = 0.0005f;

    public required TutorialStar star;
    public required Level086Water water;
    public required Node jet;

    /// <summary>The level above which it is under water.</summary>
    public required float height;

    public bool IsBlockedByBag { get; set; }

    public bool IsBlockedByBarrel { get; set; }

    /// <summary>
    /// Bag and barrel keep separate flags, so taking one away leaves the hole blocked if the other
    /// is still there.
    /// </summary>
    public bool IsBlocked => IsBlockedByBag || IsBlockedByBarrel;

    /// <summary>
    /// Read just when a bag is being placed, so a hole that is already plugged stays plugged when
    /// the water rises over it.
    /// </summary>
    public bool IsSinked => water.Level > height;

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();

    protected override void PhysicsStep()
    {
        jet.Active = !IsBlocked;
        if (!IsBlocked)
        {
            // Open holes add up. One alone fills a dry room in about 2000 steps, and 20 of its
            // steps undo one movement of the lever.
            water.Level += speed;
        }
    }
}

/// <summary>A sandbag, which plugs any hole that is above the water.</summary>
public sealed class Level086Bag : Script
{
    public required TutorialStar star;
    public required Level086Water water;
    public required Entity entity;

    /// <summary>The level above which it cannot be grabbed.</summary>
    public required float height;

    private float startRotation;
    /// <summary>
    /// The hole this bag plugs, or null. Unplug clears it as a drag begins, so a refused Plug
    /// leaves it null.
    /// </summary>
    private Level086Position? position;

    public void Deactivate()
    {
        Retire(star);
        entity.Enabled = false;
    }

    protected override void Start()
    {
        star.Show();
        startRotation = Node.Rotation;
        entity.minDistanceToUse = 1;
        entity.IsDestroy = false;
        entity.onUse.AddAction(() => Plug(entity.usedObj!.Get<Level086Position>()));
        entity.onBeginDrag.AddAction(Unplug);
        entity.onReset.AddAction(() => Straighten(Sound.Drop));
    }

    /// <summary>
    /// Set anew at every step, so a value given to the collider elsewhere lasts only until the next
    /// one.
    /// </summary>
    protected override void PhysicsStep() => Collider.Enabled = water.Level <= height;

    private void Plug(Level086Position hole)
    {
        if (!hole.Enabled || hole.IsBlocked || hole.IsSinked)
        {
            entity.ReturnHome();
            Straighten(Sound.Error);
            return;
        }

        Play(Sound.Water);
        Node.Move(hole.Node.Position, Motions.Beat);
        Node.Rotate(hole.Node.Rotation, Motions.Beat);
        hole.IsBlockedByBag = true;
        hole.star.Complete();
        position = hole;
    }

    private void Unplug()
    {
        if (position is not null)
        {
            Play(Sound.Water);
            position.IsBlockedByBag = false;
            position = null;
        }
    }

    private void Straighten(string sound)
    {
        Play(sound);
        Node.Rotate(startRotation, Motions.Beat);
    }
}

/// <summary>A barrel that is pushed along the floor, and blocks the hole at either end.</summary>
public sealed class Level086Barrel : FreeDrag
{
    private const float LeftEnd = -2;
    private const float LeftHole = -1.65f;
    private const float RightHole = 1.1f;
    private const float RightEnd = 1.4f;

    public required TutorialStar star;
    public required Level086Water water;
    public required Level086Position positionRight;
    public required Level086Position positionLeft;

    /// <summary>The level above which it cannot be grabbed.</summary>
    public required float height;

    public bool IsKeyBlocked => positionRight.IsBlockedByBarrel;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        // Push runs only on a drag, so without this the right hole would leak until the barrel was
        // first moved.
        positionRight.IsBlockedByBarrel = true;
        onDrag.AddAction(Push);
    }

    protected override void PhysicsStep() => Collider.Enabled = water.Level <= height;

    private static void Block(Level086Position hole, bool isInFront)
    {
        // Compares with the old flag before it is overwritten, so the splash is heard once, as the
        // barrel leaves the hole, and not throughout the drag.
        if (hole.IsBlockedByBarrel && !isInFront)
        {
            Play(Sound.Water);
        }

        hole.IsBlockedByBarrel = isInFront;
    }

    private void Push()
    {
        // The ends lie beyond the hole limits, so the barrel covers a hole over a short stretch: x
        // from 1.1 to 1.4 blocks the right one, and -2 to -1.65 the left.
        var x = Math.Clamp(Node.Point.X, LeftEnd, RightEnd);
        Block(positionRight, x >= RightHole);
        Block(positionLeft, x <= LeftHole);
        Node.Point = Node.Point with { X = x };
    }
}

/// <summary>A chest that rides on the water, and settles when that is low.</summary>
public sealed class Level086Chest : Script
{
    private const float top = 1.3f;
    private const float bottom = -3.1f;
    private const float DryY = -3.63f;
    private const float Sway = 15;

    public required Level086Water water;

    private bool isRotating = true;

    public void Deactivate()
    {
        Settle();
        Enabled = false;
    }

    protected override void Start() => Float();

    protected override void PhysicsStep()
    {
        // The chest reaches bottom at a level of about 0.11. At the lever's Bilge of 0.27 it is
        // still afloat, at about -2.3, so it settles only when the water goes well below that.
        var y = float.Lerp(DryY, top, water.Level);
        // isRotating limits each change to one call per crossing; otherwise the tweens would be
        // killed and restarted at every step.
        if (y < bottom && isRotating)
        {
            Play(Sound.Drop);
            Settle();
        }
        else if (y >= bottom && !isRotating)
        {
            Float();
        }

        Node.Point = Node.Point with { Y = MathF.Max(y, bottom) };
    }

    private void Float()
    {
        isRotating = true;
        Node.KillTweens();
        Node.Rock(Sway, secondsPerDegree: 1 / Sway);
    }

    private void Settle()
    {
        isRotating = false;
        Node.KillTweens();
        Node.Rotate(0, Motions.Beat);
    }
}

/// <summary>The handle of the pump. Every movement between its stops lowers the water.</summary>
public sealed class Level086Lever : RotaryDrag
{
    /// <summary>As low as the pump gets the water while the sea still comes in.</summary>
    public const float Bilge = 0.27f;

    /// <summary>The water taken out by each movement.</summary>
    private const float speed = 0.01f;

    private const float Reach = 1;
    private const float UpperStop = 45;
    private const float LowerStop = 135;

    public required TutorialStar star;
    public required Level086Water water;
    public required Level086Barrel barrel;
    public required Level086Key key;
    public required Level086Chest chest;
    public required Level086Position[] positions;
    public required Level086Bag[] bags;

    private readonly RubbingSound creak = new();
    private bool isAtStop;

    /// <summary>Whether the room can be pumped dry.</summary>
    public bool Check() => !barrel.IsKeyBlocked && positions.All(hole => hole.IsBlocked);

    public override void OnDrag(PointerEvent pointer)
    {
        if (Vector2.Distance(pointer.Point, Node.Point) <= Reach)
        {
            base.OnDrag(pointer);
        }
    }

    protected override void Start()
    {
        star.Show();
        passedAngle = (UpperStop + LowerStop) / 2;
    }

    protected override float Limit(float total)
    {
        // Judged on the unclamped total, for OnTurn to read: 140 is clamped to 135 but still
        // counts as pushing against the stop, which pumps nothing.
        isAtStop = total is < UpperStop or > LowerStop;
        return Math.Clamp(total, UpperStop, LowerStop);
    }

    protected override void OnTurn()
    {
        if (isAtStop)
        {
            return;
        }

        // While Check fails, the pump stops at Bilge but never raises water that is already lower:
        // 0.275 drops to 0.27, while 0.2 stays at 0.2.
        var floor = Check() ? 0 : MathF.Min(Bilge, water.Level);
        water.Level = MathF.Max(water.Level - speed, floor);
        creak.Play(this, Sound.Lever);
        Complete();
    }

    private void Complete()
    {
        // An empty room is not enough by itself, because with a hole still open the level could be
        // zero only for a moment.
        if (water.Level > 0 || !Check())
        {
            return;
        }

        Play(Sound.Combine);
        // Flattens the width as well, which setting Level would leave unchanged.
        water.Node.Scale = Vector2.Zero;
        barrel.Deactivate();
        Array.ForEach(positions, hole => hole.Deactivate());
        Array.ForEach(bags, bag => bag.Deactivate());
        chest.Deactivate();
        key.Activate();
        Retire(star);
    }
}

/// <summary>The key at the bottom of the bilge.</summary>
public sealed class Level086Key : OwnKey
{
    public required Node @lock;
    public required Sprite closed;
    public required Sprite opened;

    /// <summary>
    /// The level is completed inside the callback given to DropLock, along with the change from the
    /// closed to the opened sprite.
    /// </summary>
    protected override void Finish() => @lock.DropLock(() =>
    {
        closed.CrossFade(opened);
        controller.CompleteLevel(true);
    });
}
