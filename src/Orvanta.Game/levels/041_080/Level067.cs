/*
 * Hides a key in a diamond that must be dropped from high enough to crack. The cup behind the wall
 * narrows the choice: once it has been filled under the spring and set in its place, it melts the
 * unbroken diamonds that hold no key. Both are dragged, and what happens is decided on release, in
 * LetGo for a diamond and in Land for the cup after it has moved back. When the key finishes, it
 * retires the cup and the diamonds.
 */
namespace Orvanta.Game.Levels;

/// <summary>A tap breaks the wall open, and there stands the cup.</summary>
public sealed class Level067Wall : StarredTap
{
    private const float FloorY = -1.5f;

    public required Sprite stones;
    public required Node cup;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Sprite.FadeIn();
        cup.Active = true;
        stones.FadeIn();
        stones.Node.MoveY(FloorY, Motions.Beat);
        Retire(star);
    }
}

/// <summary>Filled at the spring and set in its place, the cup melts the empty diamonds.</summary>
public sealed class Level067Cup : FreeDrag
{
    private const float HeldDepth = -1;
    private const float Reach = 0.5f;
    private const float Full = 0.95f;
    private const float FillRate = 0.25f;

    public required TutorialStar star;

    /// <summary>Its height is how full the cup is.</summary>
    public required Node water;

    /// <summary>Where the full cup does its work.</summary>
    public required Node pos;

    public required Sprite glow;
    public required Level067Diamond[] diamonds;

    private readonly RubbingSound pouring = new();
    private Vector3 startPos;
    private bool isPlaced;

    public bool isFilled { get; private set; }

    /// <summary>
    /// The bounds are exclusive: at (-1.5, 0.5) the cup fills, at (-1, 0.5) it does not.
    /// </summary>
    public bool IsUnderSpring => Node.Point is { X: > -1.7f and < -1, Y: > 0 and < 1.1f };

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        startPos = Node.Position;
        onBeginDrag.AddAction(() => Node.Position = Node.Position with { Z = HeldDepth });
        onEndDrag.AddAction(() =>
        {
            // Once set, this stays true, so a cup placed before it was full can be taken to the
            // spring and returns to its place wherever it is let go.
            isPlaced |= Node.DistanceTo(pos) < Reach;
            Node.Move(isPlaced ? pos.Position : startPos, Motions.Beat).Then(Land);
        });
    }

    protected override void PhysicsStep()
    {
        if (!isFilled && IsUnderSpring)
        {
            Fill();
        }
    }

    private void Fill()
    {
        // The level is tested before it is raised, so the cup counts as filled one step after
        // reaching 0.95. At 0.25 a second, a rise from 0 to 0.95 takes 3.8 seconds.
        isFilled = water.Scale.Y >= Full;
        if (!isFilled)
        {
            water.Scale = new Vector2(1, water.Scale.Y + (FillRate * World.FrameTime));
            pouring.Play(this, Sound.Water);
        }
    }

    private void Land()
    {
        Play(Sound.Drop);
        // Each release ends here, even one that only sends the cup back to its start, so all three
        // conditions are checked at every landing.
        if (isPlaced && isFilled && Enabled)
        {
            Deactivate();
            glow.FadeIn(1).Then(() =>
            {
                Play(Sound.Magic);
                Array.ForEach(diamonds, diamond => diamond.Melt());
            });
        }
    }
}

/// <summary>A diamond of ice, which cracks if it is let go high enough.</summary>
public sealed class Level067Diamond : FreeDrag
{
    private const float HeldDepth = -1;
    private const float BreakingHeight = 2;
    private const float FloorY = -2.9f;
    private const float FallSecondsPerUnit = 0.1f;

    public required TutorialStar star;
    public required Picture crack;
    public required bool isWithKey;
    public required Level067Key key;
    public required Node location;

    private Vector3 startPos;
    private bool isBroken;

    public void Melt()
    {
        // A diamond with the key stays, or the level would lose its key; a broken one is left to
        // its own fall and crack.
        if (!isWithKey && !isBroken)
        {
            Deactivate();
            Sprite.FadeOut(1).Then(() => Node.Active = false);
        }
    }

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        startPos = Node.LocalPosition;
        onBeginDrag.AddAction(() => Node.Position = Node.Position with { Z = HeldDepth });
        onEndDrag.AddAction(LetGo);
    }

    private void LetGo()
    {
        var height = Node.Point.Y;
        if (height <= BreakingHeight)
        {
            Node.MoveLocal(startPos, Motions.Beat).Then(() => Play(Sound.Drop));
            return;
        }

        // Caught in its fall, it could be dropped again and give up the key twice.
        Collider.Enabled = false;
        // Set before the fall rather than in Crack, so that Melt leaves a falling diamond alone.
        isBroken = true;
        Node.SetParent(location);
        // The time grows with the distance to keep the pace alike: from 2.5 the fall is 5.4 units
        // and takes 0.54 seconds.
        Node.MoveY(FloorY, (height - FloorY) * FallSecondsPerUnit).Eased(Ease.InQuad).Then(Crack);
    }

    private void Crack()
    {
        Sprite.Picture = crack;
        Node.Jolt(0.15f);
        if (isWithKey)
        {
            // The key is put where the diamond landed before it is activated, because it is armed
            // to rest where it lies.
            key.Node.Position = Node.Position + new Vector3(0, 0, -0.01f);
            key.Activate();
        }

        Play(Sound.Glass);
        Deactivate();
    }
}

/// <summary>The key from the cracked diamond.</summary>
public sealed class Level067Key : OwnKey
{
    public required Node door;
    /// <summary>
    /// Must be assigned before the key finishes, since Finish calls the cup without a null check;
    /// an empty diamond array is harmless there.
    /// </summary>
    public Level067Cup cup = null!;
    public Level067Diamond[] diamonds = [];

    public override void Activate() => Arm(fadeIn: true, restsHere: true);

    protected override void Finish()
    {
        // Includes diamonds already cracked or melted, so Deactivate has to bear a second call.
        Array.ForEach(diamonds, diamond => diamond.Deactivate());
        cup.Deactivate();
        door.Jolt(0.15f);
        base.Finish();
    }
}
