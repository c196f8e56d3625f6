namespace Orvanta.Game.Levels;

/// <summary>Lit with a tap and carried about, the torch shows what is near it.</summary>
public sealed class Level065Tourch : FreeDrag
{
    private const float smokeDistance = 1;
    private const float visibleDistance = 0.2f;

    public required TutorialStar star;
    public required Sprite fire;
    public required Level065Coin coin;
    public required Sprite[] signs;

    private bool isActive;
    private Vector3 startPos;

    /// <summary>Retires the torch, on its stand even if it was in the hand.</summary>
    public void Deactivate()
    {
        PutBack();
        Retire(star);
    }

    protected override void Start()
    {
        star.Show();
        startPos = Node.Position;
        onClick.AddAction(Kindle);
        onDrag.AddAction(Shine);
        onEndDrag.AddAction(() =>
        {
            Play(Sound.Drop);
            PutBack();
        });
    }

    private void Kindle()
    {
        if (!isActive)
        {
            isActive = true;
            isComplete = false;
            fire.FadeIn();
            Play(Sound.Fire);
        }
    }

    private void Shine()
    {
        foreach (var sign in signs)
        {
            sign.Color = Color.White with { A = LightOn(sign.Node) };
        }

        coin.SetAlpha(LightOn(coin.Node));
    }

    private float LightOn(Node thing) =>
        MathF.Max(0, smokeDistance - Node.DistanceTo(thing)) / (smokeDistance - visibleDistance);

    private void PutBack()
    {
        Array.ForEach(signs, sign => sign.Color = Color.Clear);
        coin.SetAlpha(0);
        Node.Move(startPos, Motions.Beat);
    }
}

/// <summary>The hidden coin glimmers in the torchlight, and stays once it has been seen well.</summary>
public sealed class Level065Coin : Script
{
    private const float WellSeen = 0.5f;

    public required Coin coin;

    private bool isActive;

    public void SetAlpha(float a)
    {
        if (isActive || !Coin.IsUncollected)
        {
            return;
        }

        coin.Sprite.Color = Color.White with { A = a };
        if (a >= WellSeen)
        {
            coin.ShowCoin();
            isActive = true;
            Enabled = false;
        }
    }
}

/// <summary>The dirt over one of the signs.</summary>
public sealed class Level065Dirt : Rub
{
    protected override float Rate => 0.5f;

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();
}

/// <summary>The lock whose code the signs show.</summary>
public sealed class Level065Keyboard : Keyboard
{
    public required Node door;
    public required Level065Dirt dirt;
    public required Level065Tourch tourch;

    public override void OnCorrectPassword()
    {
        tourch.Deactivate();
        dirt.Deactivate();
        Sprite.FadeOut(0.5f).After(1);
        door.Jolt();
        Play(Sound.Unlock);
        base.OnCorrectPassword();
        Retire();
    }
}
