namespace Orvanta.Game.Levels;

/// <summary>A crystal with something inside. Each tap cracks it further, and the fifth shatters it.</summary>
public abstract class Level010Breakable : TapBehaviour
{
    public const int Taps = 5;

    /// <summary>Its far side, behind what it holds.</summary>
    public required Sprite crystal;

    public required Sprite crack;

    private byte count;

    protected abstract void Release();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        crack.Fade(1f / (Taps - count), Motions.Beat);
        Node.Jolt(0.2f);
        if (++count == Taps)
        {
            Retire();
            Play(Sound.Glass);
            crystal.FadeOut();
            crack.FadeOut();
            Sprite.FadeOut();
            Release();
        }
    }
}

/// <summary>The large crystal, which holds the key.</summary>
public sealed class Level010Crystal : Level010Breakable
{
    public required TutorialStar star;
    public required Level010Key key;

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        crack.KillTweens(complete: true);
        Node.KillTweens(complete: true);
        base.OnTap(tapPosition);
    }

    protected override void Release()
    {
        star.Complete();
        key.Activate();
    }
}

/// <summary>The small crystal, through which the hidden coin shows.</summary>
public sealed class Level010Coin : Level010Breakable
{
    public required Coin coin;

    protected override void Start()
    {
        if (Coin.IsUncollected)
        {
            coin.Sprite.Color = Color.White;
        }
    }

    protected override void Release() => coin.ShowCoin();
}

/// <summary>The key to the padlock.</summary>
public sealed class Level010Key : OwnKey
{
    public required Node @lock;

    public override void Activate() => Arm(restsHere: true);

    protected override void Finish() => controller.CompleteAfterLockDrop(@lock);
}
