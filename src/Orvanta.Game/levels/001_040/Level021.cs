/*
 * Runs a feeding game: a tapped dove takes flight, and pretzels thrown from a bag must meet it
 * until it gives up a key. The dove's tap switches on the bag's collider, a tap on the bag starts
 * a charge bar, and an upward swipe throws to the height the bar shows. When the throw ends, the
 * bag measures its distance to the flying body and calls Feed on a hit. The third hit hands the
 * key over to the bag's node, arms it and retires the bag.
 */
namespace Orvanta.Game.Levels;

/// <summary>The dove with the key. Startled, it flies to and fro until it has caught three pretzels.</summary>
public sealed class Level021Dove : TapBehaviour
{
    /// <summary>How far it flies to either side of its perch.</summary>
    public const float Range = 3.5f;

    public const float LegTime = 2;
    public const int Appetite = 3;

    private const float TakeOffFade = 0.4f;
    private const float GlanceTime = 3;

    public required TutorialStar star;
    public required Sprite head1;
    public required Sprite head2;
    public required Sprite sitingBody;
    public required Sprite flyingBody;
    public required Sprite wings;
    public required Sprite leftWing;
    public required Sprite rightWing;
    public required Level021Key key;
    public required Level021Pretzels pretzels;

    public byte count { get; private set; }

    public bool IsFlying { get; private set; }

    /// <summary>
    /// Set by the third meal but read by Fly only between legs, so the dove finishes the leg it is
    /// on.
    /// </summary>
    public bool isComplete { get; private set; }

    public void Feed()
    {
        Play(Sound.Owl);
        // The count still holds the earlier meals here, so the three meals scale the dove to 1,
        // 1.2 and 1.4.
        Node.ScaleTo(1 + (count / 5f), Motions.Beat);
        Node.MoveY(Node.Point.Y - 0.2f, Motions.Beat);
        if (++count < Appetite)
        {
            return;
        }

        isComplete = true;
        key.Node.SetParent(pretzels.Node);
        key.Node.MoveY(-1.6f, Motions.Beat).Then(() =>
        {
            key.Node.Rotate(90, Motions.Beat);
            key.Activate();
        });
        pretzels.Retire(pretzels.star);
    }

    protected override void Start()
    {
        TurnHead(head1, head2);
        star.Show();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        star.Complete();
        Play(Sound.Drop);
        // The heads trade places through chained fades, which must be killed first, or a pending
        // turn could bring a head back during the flight.
        foreach (var perched in new[] { head1, head2, sitingBody })
        {
            perched.KillTweens();
            perched.FadeOut(TakeOffFade);
        }

        flyingBody.FadeIn(TakeOffFade);
        wings.FadeIn(TakeOffFade).Then(() => Flap(isDown: true));
        flyingBody.Node.MoveLocal(new Vector3(-Range, 1.75f, -0.02f), 0.8f).Then(() =>
        {
            IsFlying = true;
            Fly(direction: 1);
        });
        pretzels.Collider.Enabled = true;
    }

    private static void TurnHead(Sprite from, Sprite to)
    {
        to.FadeIn().After(GlanceTime);
        from.FadeOut().After(GlanceTime).Then(() => TurnHead(to, from));
    }

    private void Flap(bool isDown)
    {
        leftWing.Fade(isDown ? 1 : 0, Motions.Beat);
        rightWing.Fade(isDown ? 1 : 0, Motions.Beat);
        wings.Fade(isDown ? 0 : 1, Motions.Beat).Then(() => Flap(!isDown));
    }

    private void Fly(int direction)
    {
        if (!isComplete)
        {
            // The body is mirrored against its direction: a leg towards +3.5 gets an X scale of
            // -1. At 7 units in 2 seconds, it covers 1.75 during one throw.
            flyingBody.Node.Scale = new Vector2(-direction, 1);
            flyingBody.Node.MoveLocalX(direction * Range, LegTime).Eased(Ease.Linear).Then(() => Fly(-direction));
        }
    }
}

/// <summary>The bag: a tap takes out a pretzel, and a swipe up throws it as high as the bar stands.</summary>
public sealed class Level021Pretzels : TapBehaviour
{
    public const float ThrowTime = 0.5f;

    public const float FullCharge = 7.75f;
    private const float BarWidth = 0.84f;

    private static readonly Vector3 InBag = new(-0.5f, -2.6f, -0.02f);

    public required TutorialStar star;
    public required Sprite pretzel;
    public required Node charge;
    public required SwipeArea swipes;
    /// <summary>
    /// The dove requires the bag, so this end of the link is filled in afterwards, and must be set
    /// before a throw ends.
    /// </summary>
    public Level021Dove dove = null!;

    private bool isCharged;

    /// <summary>The world height at which a pretzel thrown now would end.</summary>
    public float ThrowHeight => charge.Scale.Y * 0.5f;

    /// <summary>The world height the last pretzel was thrown to.</summary>
    public float thrownTo { get; private set; }

    protected override void Start()
    {
        star.Show();
        EmptyBar();
        swipes.onTopSlide.AddAction(Throw);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isCharged)
        {
            return;
        }

        isCharged = true;
        EmptyBar();
        Play(Sound.Drop);
        pretzel.FadeIn();
        pretzel.Node.MoveY(-2, Motions.Beat);
        Pump();
    }

    /// <summary>
    /// One rise and fall takes two seconds and repeats until EmptyBar kills the tweens. The peak of
    /// 7.75 gives a throw height of 3.875.
    /// </summary>
    private void Pump() => charge.ScaleY(FullCharge, 1).Then(() => charge.ScaleY(0, 1).Then(Pump));

    private void EmptyBar()
    {
        charge.KillTweens();
        charge.Scale = new Vector2(BarWidth, 0);
    }

    private void Throw()
    {
        if (isCharged)
        {
            Collider.Enabled = false;
            // The bar goes on pumping during the throw, so the height is fixed now.
            thrownTo = ThrowHeight;
            pretzel.Node.MoveY(thrownTo, ThrowTime).Eased(Ease.OutBack);
            pretzel.Node.ScaleTo(0.5f, ThrowTime).Then(EndThrow);
        }
    }

    private void EndThrow()
    {
        if (pretzel.Node.DistanceTo(dove.flyingBody.Node) < 1)
        {
            dove.Feed();
        }

        pretzel.Alpha = 0;
        pretzel.Node.LocalPosition = InBag;
        pretzel.Node.Scale = Vector2.One;
        EmptyBar();
        // Feed may just have retired the bag, so the collider follows Enabled instead of simply
        // coming back on.
        Collider.Enabled = Enabled;
        isCharged = false;
    }
}

/// <summary>The key that the dove lets fall.</summary>
public sealed class Level021Key : OwnKey
{
    public override void Activate() => Arm(restsHere: true);
}
