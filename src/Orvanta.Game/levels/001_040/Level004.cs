namespace Orvanta.Game.Levels;

/// <summary>Tapped, a bush gives up the brick behind it.</summary>
public sealed class Level004Bush : StarredTap
{
    public required Node brick;

    /// <summary>The brick's local position once it is out.</summary>
    public required Vector3 pos;

    protected override void OnTap(Vector2 tapPosition)
    {
        brick.FadeGroup(1, Motions.Beat);
        brick.MoveLocal(pos, 0.4f);
        Play(Sound.Drop);
        Retire(star);
    }
}

/// <summary>Tapped, the tree drops the hidden coin.</summary>
public sealed class Level004Tree : TapBehaviour
{
    public required Coin coin;

    protected override void OnTap(Vector2 tapPosition)
    {
        coin.ShowCoin();
        coin.Node.MoveLocal(new Vector3(-0.31f, -4.37f, -0.01f), 0.3f);
        coin.Node.PunchScale(0.3f, strength: 0.2f);
        Retire();
    }
}

/// <summary>The lock whose code the bricks show.</summary>
public sealed class Level004Keyboard : Keyboard
{
    public required Level004Bush[] bushes;
    public required Level004Tree tree;
    public required Node door;

    public override void OnCorrectPassword()
    {
        foreach (var bush in bushes)
        {
            bush.Retire(bush.star);
        }

        tree.Retire();
        Sprite.FadeOut(0.5f).After(1);
        door.Jolt();
        Play(Sound.Unlock);
        base.OnCorrectPassword();
        Retire();
    }
}
