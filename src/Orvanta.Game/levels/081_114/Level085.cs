namespace Orvanta.Game.Levels;

/// <summary>A piece of the supper, which weighs the cloth down until it is dragged off the table.</summary>
public sealed class Level085Object : FreeDrag
{
    private const float dragZPos = -0.1f;

    public required TutorialStar star;
    public required Level085Cover cover;

    private Vector3 startPos;

    private bool IsOffTable => Node.Point is { X: > 0.7f } or { Y: < -1 };

    protected override void Start()
    {
        star.Show();
        startPos = Node.Position;
        onBeginDrag.AddAction(() => Node.Position = Node.Position with { Z = dragZPos });
        onEndDrag.AddAction(LetGo);
    }

    private void LetGo()
    {
        if (!IsOffTable)
        {
            Play(Sound.Drop);
            Node.Move(startPos, Motions.Beat);
            return;
        }

        Retire(star);
        Node.DropAway().Then(() =>
        {
            Play(Sound.Drop);
            cover.RemoveObject();
        });
    }
}

/// <summary>The tablecloth. Once cleared, it can be thrown over the cage.</summary>
public sealed class Level085Cover : Script
{
    public const int Objects = 4;

    public required TutorialStar star;
    public required Level085ParrotCover cover;
    public required Level085Key key;
    public required Entity entity;

    private byte count;
    private Vector3 startPos;

    public void RemoveObject()
    {
        if (++count == Objects)
        {
            Play(Sound.Combine);
            Offer(star);
            entity.minDistanceToUse = 1;
            entity.IsDestroy = false;
            entity.onUse.AddAction(CoverCage);
        }
    }

    /// <summary>Comes off the cage and back onto the table.</summary>
    public void Show()
    {
        Sprite.FadeIn();
        Node.Move(startPos, Motions.Beat).Then(Settle);
    }

    protected override void Start() => startPos = Node.Position;

    private void CoverCage()
    {
        // Unseen, it must not be dragged out from under its own drape.
        Collider.Enabled = false;
        cover.Show();
        Sprite.FadeOut();
        Node.Move(cover.Node.Position, Motions.Beat);
    }

    private void Settle()
    {
        Sprite.Picture = entity.spriteOnReset;
        if (key.IsActive)
        {
            Retire(star);
            cover.Enabled = entity.Enabled = false;
        }
        else
        {
            Collider.Enabled = true;
        }
    }
}

/// <summary>The cloth as it hangs over the cage; a swipe down pulls it off.</summary>
public sealed class Level085ParrotCover : Slide
{
    public Level085Cover cover = null!;

    private Vector3 home;

    public bool IsCovered { get; private set; }

    public void Show() => Sprite.FadeIn().Then(() => Collider.Enabled = IsCovered = true);

    protected override void Start()
    {
        home = Node.Position;
        onDownSlide.AddAction(PullOff);
    }

    private void PullOff()
    {
        Play(Sound.Drop);
        Collider.Enabled = IsCovered = false;
        Sprite.FadeOut();
        Node.MoveY(home.Y - 1, Motions.Beat).Then(() => Node.Position = home);
        cover.Show();
    }
}

/// <summary>Each tap passes three hours, which sends a covered parrot to sleep.</summary>
public sealed class Level085Clock : TapBehaviour
{
    /// <summary>Clockwise, in degrees, at each tap.</summary>
    public const float MinuteTurn = 1080, HourTurn = 90;

    public required TutorialStar star;

    /// <summary>The steward's note, which jolts when the hours pass over a parrot still uncovered.</summary>
    public required Node note;

    /// <summary>The note's hour hands, which keep to the clock and show it three hours on.</summary>
    public required Node noteHour;
    public required Node arrowBig;
    public required Node arrowSmall;
    public required Level085ParrotCover cover;
    public required Level085Key key;
    public required Level085SleepEffect sleepEffect;
    public required Sprite eyelid;

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Wind(arrowBig, MinuteTurn);
        Wind(arrowSmall, HourTurn);
        Wind(noteHour, HourTurn);
        if (!cover.IsCovered)
        {
            Play(Sound.Drop);
            note.Jolt(0.2f);
            return;
        }

        Play(Sound.Magic);
        Retire(star);
        key.Activate();
        sleepEffect.Show();
        eyelid.FadeIn();
    }

    private static void Wind(Node hand, float clockwise)
    {
        hand.KillTweens(complete: true);
        hand.RotateBy(-clockwise, 0.5f);
    }
}

/// <summary>The little door of the cage, in front of the key.</summary>
public sealed class Level085ParrotDoor : TapBehaviour
{
    public required TutorialStar star;

    public bool IsOpened { get; private set; }

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        IsOpened = true;
        Play(Sound.Drop);
        Node.Jolt();
        Sprite.FlipX = true;
    }
}

/// <summary>The signs of sleep that rise from the cage, one after another.</summary>
public sealed class Level085SleepEffect : Script
{
    public required Sprite[] z;

    public void Show()
    {
        foreach (var (i, sign) in z.Index())
        {
            sign.FadeIn().After(i * Motions.Beat);
            var fade = sign.FadeOut().After((i + 2) * Motions.Beat);
            if (sign == z[^1])
            {
                fade.Then(Show);
            }
        }
    }

    public void Deactivate()
    {
        foreach (var sign in z)
        {
            sign.KillTweens();
            sign.FadeOut();
        }

        Enabled = false;
    }
}

/// <summary>The key that the parrot guards.</summary>
public sealed class Level085Key : OwnKey
{
    public required Node door;
    public required Level085ParrotDoor parrotDoor;
    public required Level085SleepEffect sleepEffect;

    public bool IsActive { get; private set; }

    public override void Activate()
    {
        IsActive = true;
        Arm(restsHere: true);
    }

    protected override void OnUse()
    {
        parrotDoor.Enabled = false;
        sleepEffect.Deactivate();
        base.OnUse();
    }

    protected override void Finish() => controller.CompleteAfterShake(door, 0.15f);
}
