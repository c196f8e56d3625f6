namespace Orvanta.Game.Levels;

/// <summary>One of the two chains that hold the box.</summary>
public sealed class Level056Chain : StarredTap
{
    public required Level056Box box;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        box.Activate();
        Node.DropAway();
        Play(Sound.Iron);
    }
}

/// <summary>The box with the door key and the coin in it. Once unchained, it turns with a swipe.</summary>
public sealed class Level056Box : Slide
{
    private const int Chains = 2;

    private static readonly (Vector2 Point, Vector2 Scale, float Angle)[] KeyPadBySide =
    [
        (new(-0.663f, 0.04f), Vector2.One, 0),
        (new(0, 0.169f), new(0.4f, 1.2f), -90),
        (new(0.621f, 0), Vector2.One, 0),
        (new(0, -0.084f), new(0.5f, 1.5f), 90),
    ];

    public required Node closed;
    public required Sprite opened;
    public required Level056DoorKey doorKey;
    public required Node keyPad;
    public required Coin coin;
    public required Node[] sides;

    private sbyte count;

    public sbyte side { get; private set; }

    /// <summary>A chain has come off.</summary>
    public void Activate()
    {
        if (++count == Chains)
        {
            Collider.Enabled = Enabled;
            Play(Sound.Magic);
            onLeftSlide.AddAction(() => Turn(1));
            onRightSlide.AddAction(() => Turn(-1));
        }
    }

    public void Open()
    {
        Retire();
        Play(Sound.Unlock);
        closed.Active = false;
        opened.FadeIn();
        doorKey.Activate();
        coin.ShowCoin();
        coin.Node.JumpLocal(new Vector3(0.1f, -2.35f, -0.1f), height: 1, hops: 1, 0.4f);
    }

    public void Deactivate() => Retire();

    private void Turn(int step)
    {
        Play(Sound.Drop);
        sides[side].Active = false;
        side = (sbyte)((side + step + sides.Length) % sides.Length);
        sides[side].Active = true;
        SetKeyPad();
    }

    private void SetKeyPad() => (keyPad.LocalPoint, keyPad.Scale, keyPad.LocalRotation) = KeyPadBySide[side];
}

/// <summary>Takes the cover off the crank, and puts it back.</summary>
public sealed class Level056Button : StarredTap
{
    public required Picture active;
    public required Picture nonactive;
    public required Node wheelPatch;
    public required bool isActive;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.MenuClick);
        isActive = !isActive;
        Sprite.Picture = isActive ? active : nonactive;
        wheelPatch.Active = isActive;
    }
}

/// <summary>The crank: each clockwise turn winds one bar off the small buttons.</summary>
public sealed class Level056Wheel : RotaryDrag
{
    private const float FullTurn = 360;

    public required TutorialStar star;
    public required Level056Button button;
    public required Node[] metalicHolders;
    public required Level056SmallButton[] buttons;

    private byte count;

    protected override void Start() => star.Show();

    protected override float Limit(float total) => Math.Clamp(total, 0, FullTurn);

    protected override void OnTurn()
    {
        metalicHolders[count].Scale = new Vector2(1 - (passedAngle / FullTurn), 1);
        if (passedAngle < FullTurn)
        {
            return;
        }

        passedAngle = 0;
        Play(Sound.Lever);
        if (++count == metalicHolders.Length)
        {
            Retire(star);
            button.Deactivate();
            Array.ForEach(buttons, small => small.Activate());
        }
    }
}

/// <summary>Brings one switch out of the wall.</summary>
public sealed class Level056SmallButton : TapBehaviour
{
    /// <summary>Seconds the lid rattles as its switch comes out, long enough to catch the eye.</summary>
    private const float Rattle = 1.2f;

    public required TutorialStar star;
    public required Node switchPatch;
    public required Picture active;

    /// <summary>The loose lid over the switch, which rattles in its frame as the switch comes out.</summary>
    public required Node lid;

    public void Activate() => Offer(star);

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.MenuClick);
        Sprite.Picture = active;
        switchPatch.Active = true;
        lid.ShakeRotation(Rattle, 10);
    }
}

/// <summary>The first tap takes its lid off; the second throws its lever, which frees a corner of the glass.</summary>
public sealed class Level056Switch : TapBehaviour
{
    public required TutorialStar patchStar;
    public required TutorialStar switchStar;
    public required Sprite patch;
    public required Sprite switcher;
    public required Node glassHolder;
    public required Level056Glass glass;

    private byte count;

    protected override void Start() => patchStar.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        if (++count == 1)
        {
            patchStar.Complete();
            switchStar.Show();
            (patch.Node.Collider.Enabled, switcher.Node.Collider.Enabled) = (false, true);
            patch.Node.DropAway();
            return;
        }

        switcher.FlipY = false;
        switcher.Node.Collider.Enabled = false;
        glassHolder.Active = false;
        glass.Activate();
        Retire(switchStar);
    }
}

/// <summary>The pane in front of the box's key.</summary>
public sealed class Level056Glass : TapBehaviour
{
    public const int Holders = 4;

    public const float Floor = -2.8f;

    public required TutorialStar star;
    public required Level056BoxKey key;
    public required Level056Box box;

    private byte count;

    /// <summary>A holder has let go.</summary>
    public void Activate()
    {
        if (++count == Holders)
        {
            Offer(star);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        Node.DropAway();
        key.Node.MoveY(Floor, 0.4f).Then(key.Activate);
        box.Deactivate();
    }
}

/// <summary>The silver key, which opens the box.</summary>
public sealed class Level056BoxKey : OwnKey
{
    public required Level056Box box;

    public override void Activate() => Arm(restsHere: true);

    protected override void OnUse()
    {
        starDoor.Complete();
        box.Open();
    }
}

/// <summary>The key in the box.</summary>
public sealed class Level056DoorKey : OwnKey
{
    public override void Activate() => Arm(fadeIn: true);
}
