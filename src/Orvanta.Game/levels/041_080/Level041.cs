namespace Orvanta.Game.Levels;

/// <summary>The mosaic on the wall. Tapped, it opens its tiles; when all stand upright, it gives the key.</summary>
public sealed class Level041Board : BoardOpener
{
    public required Sprite full;
    public required Level041Key key;
    public Level041Part[] parts = [];

    public void Check()
    {
        if (parts.All(part => part.IsCorrect))
        {
            Array.ForEach(parts, part => part.Retire());
            full.FadeIn();
            full.Node.Jolt(0.15f);
            Sprite.FadeIn();
            Solved(Complete);
        }
    }

    private void Complete()
    {
        board.Active = false;
        key.Activate();
    }
}

/// <summary>A tile that makes a quarter turn at each tap.</summary>
public sealed class Level041Part : TapBehaviour
{
    public const float QuarterTurn = 90;

    public required Level041Board controller;

    public bool IsCorrect => Geometry.Turn(0, Node.Rotation) == 0;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Node.KillTweens(complete: true);

        // The turn just finished may have been the last that the picture needed.
        if (Enabled)
        {
            Node.RotateBy(QuarterTurn, Motions.Beat).Then(controller.Check);
        }
    }
}

/// <summary>The key that appears on the altar.</summary>
public sealed class Level041Key : OwnKey
{
    public override void Activate() => Arm(fadeIn: true);
}

/// <summary>A fire bowl that, pushed aside, goes out and shows the coin.</summary>
public sealed class Level041Fire : Drag
{
    public required Coin coin;
    public required Node fire;

    protected override void Start()
    {
        base.Start();
        onComplete.AddAction(GoOut);
    }

    private void GoOut()
    {
        fire.Active = false;
        coin.ShowCoin();
        Sprite.FadeOut();
    }
}
