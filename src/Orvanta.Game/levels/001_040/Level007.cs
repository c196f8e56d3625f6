namespace Orvanta.Game.Levels;

/// <summary>Swiped down, the ladder frees the key and the bush beside it.</summary>
public sealed class Level007Ladder : Slide
{
    public required TutorialStar star;
    public required Picture ladder;
    public required Collider bush;
    public required Level007Key key;

    protected override void Start()
    {
        star.Show();
        onDownSlide.AddAction(Lower);
    }

    private void Lower()
    {
        Sprite.Picture = ladder;
        Node.Jolt();
        bush.Enabled = true;
        key.Activate();
        Retire(star);
    }
}

/// <summary>The bush that hides the coin.</summary>
public sealed class Level007Bush : TapBehaviour
{
    public required Coin coin;

    protected override void OnTap(Vector2 tapPosition)
    {
        coin.ShowCoin();
        coin.Node.MoveLocal(new Vector3(0.526f, -0.396f, -0.01f), 0.3f);
        Retire();
    }
}

/// <summary>The key at the top of the ladder.</summary>
public sealed class Level007Key : OwnKey
{
    public required Level007Bush bush;

    protected override void Finish()
    {
        bush.Retire();
        base.Finish();
    }
}
