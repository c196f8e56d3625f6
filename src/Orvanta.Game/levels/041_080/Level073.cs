namespace Orvanta.Game.Levels;

/// <summary>The big cloud, which is pushed away from the sun.</summary>
public sealed class Level073BigCloud : Drag
{
    public required TutorialStar star;
    public required Level073Rope rope;

    protected override void Start()
    {
        base.Start();
        star.Show();
        onComplete.AddAction(Dissolve);
    }

    private void Dissolve()
    {
        Play(Sound.Magic);
        star.Complete();
        Sprite.FadeOut().Then(() =>
        {
            rope.IsBigCloudMoved = true;
            Node.Active = false;
        });
    }
}

/// <summary>The rain cloud: it slides along the sky, and lets its rope down when tapped.</summary>
public sealed class Level073SmallCloud : FreeDrag
{
    private const float LeftEnd = -1.4f;
    private const float RightEnd = 1.6f;
    private const float FlowerEdge = -0.5f;

    public required TutorialStar star;
    public Level073Rope rope = null!;

    public bool IsCorrect => Node.Point.X is >= LeftEnd and <= FlowerEdge;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        onDrag.AddAction(CarryRope);
        onClick.AddAction(rope.Show);
    }

    private void CarryRope()
    {
        var x = Math.Clamp(Node.Point.X, LeftEnd, RightEnd);
        Node.Point = Node.Point with { X = x };
        rope.Node.Point = rope.Node.Point with { X = x };
    }
}

/// <summary>Pulled down, the rope makes it rain; on the flower and in sunshine, that makes a rainbow.</summary>
public sealed class Level073Rope : Slide
{
    public required TutorialStar star;
    public required Level073SmallCloud smallCloud;
    public required Sprite water;
    public required Sprite rainbow;
    public required Node jar;
    public required Level073Hint hint;

    private bool isShown;

    public bool IsBigCloudMoved { get; set; }

    /// <summary>Whether the cloud has let it down yet.</summary>
    public bool IsShown => isShown;

    public void Show()
    {
        if (!isShown)
        {
            isShown = true;
            star.Show();
            Node.ScaleY(1, Motions.Beat).Eased(Ease.OutBack);
            onDownSlide.AddAction(Rain);
        }
    }

    private void Rain()
    {
        Collider.Enabled = false;
        Play(Sound.Magic);
        water.FadeIn();
        water.Node.ShakeScale(Motions.Beat, new Vector2(0, 0.15f)).After(0.3f).Then(() => Play(Sound.Water));
        water.FadeOut().After(0.6f).Then(Judge);
    }

    private void Judge()
    {
        if (!IsBigCloudMoved || !smallCloud.IsCorrect)
        {
            Collider.Enabled = true;
            return;
        }

        hint.Deactivate();
        Retire(star);
        smallCloud.Deactivate();
        Play(Sound.Magic);
        rainbow.FadeIn().Then(() =>
        {
            jar.Active = true;
            jar.Jolt();
        });
    }
}

/// <summary>The sugar that spills from the jar, swept off the keys a layer at a time.</summary>
public sealed class Level073Sand : Slide
{
    public required TutorialStar star;
    public required Level073Key key1;
    public required Level073Key key2;
    public required Coin coin;
    public required Sprite[] sand;

    private byte count;

    protected override void Start()
    {
        star.Show();
        onLeftSlide.AddAction(() => Sweep(-1));
        onRightSlide.AddAction(() => Sweep(1));
    }

    private void Sweep(float distance)
    {
        var layer = sand[count];
        Collider.Enabled = false;
        layer.FadeOut();
        layer.Node.MoveX(layer.Node.Point.X + distance, Motions.Beat).Then(OnSwept);
    }

    private void OnSwept()
    {
        if (++count < sand.Length)
        {
            Collider.Enabled = true;
            return;
        }

        key1.Activate();
        key2.Activate();
        coin.ShowCoin();
        Retire(star);
    }
}

/// <summary>One of the two keys; the second to be used opens the door.</summary>
public sealed class Level073Key : OwnKey
{
    public required Node another;

    protected override void OnUse()
    {
        Play(Sound.Unlock);
        if (!another.IsAlive)
        {
            starDoor.Complete();
            Finish();
        }
    }
}

/// <summary>The postcard that shows how a rainbow is made.</summary>
public sealed class Level073Hint : FlyingClue
{
    public required Node hint;

    protected override Node CloseUp => hint;

    public void Show() => FlyBack();

    public void Deactivate() => Retire(star);
}

/// <summary>The postcard's close-up.</summary>
public sealed class Level073HintCloser : Closer
{
    public required Level073Hint hint;

    protected override Node View => Node;

    protected override void OnTap(Vector2 tapPosition)
    {
        base.OnTap(tapPosition);
        hint.Show();
    }
}
