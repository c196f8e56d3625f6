namespace Orvanta.Game.Levels;

public enum Level088CoinType : byte
{
    White,
    Coin,
    Yellow,
    Red,
}

/// <summary>A coin of the board.</summary>
public sealed class Level088Coin : Script
{
    public required Level088CoinType type;

    /// <summary>The place number of its holder: the type that belongs there.</summary>
    public required int x;

    public bool IsCorrect => x == (int)type;
}

/// <summary>Turns the coins of the four holders around it one step along their ring.</summary>
public sealed class Level088Button : TapBehaviour
{
    public required Level088Frame frame;
    public required TutorialStar star;

    /// <summary>The holders in ring order, each with its coin as first child.</summary>
    public required Node[] conected;

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        var coins = Array.ConvertAll(conected, holder => holder.Children[0].Get<Level088Coin>());
        var places = Array.ConvertAll(coins, coin => coin.x);
        foreach (var (k, coin) in coins.Index())
        {
            var next = (k + 1) % conected.Length;
            coin.x = places[next];
            coin.Node.KillTweens(complete: true);
            coin.Node.SetParent(conected[next]);
            coin.Node.MoveLocal(Vector2.Zero, Motions.Beat);
        }

        frame.Check();
    }
}

/// <summary>The board behind the coins: a tap closes it, and so does sorting them.</summary>
public sealed class Level088Frame : Closer
{
    public required Level088Picture picture;
    public required Level088Coin[] coins;
    public Level088Button[] buttons = [];

    public void Check()
    {
        if (coins.All(coin => coin.IsCorrect))
        {
            Array.ForEach(coins, coin => coin.Enabled = false);
            Array.ForEach(buttons, button => button.Retire(button.star));
            Collider.Enabled = false;
            Solved(Complete, delay: 1);
        }
    }

    public void Complete()
    {
        View.Active = false;
        picture.Complete();
        Enabled = false;
    }
}

/// <summary>The framed coins on the wall, with the key behind them.</summary>
public sealed class Level088Picture : TapBehaviour
{
    private const float RaisedY = 1.3f;

    public required TutorialStar star;
    public required Coin coin;
    public required Node board;
    public required Level088Key key;
    public required Level088Book book;

    public void Complete()
    {
        book.Retire(book.star);
        Node.MoveY(RaisedY, Motions.Beat);
        key.Activate();
        Retire(star);
    }

    protected override void Start()
    {
        star.Show();
        coin.ShowCoin();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        board.Active = true;
    }
}

/// <summary>The book in front of the hidden coin; a swipe pushes it off the desk.</summary>
public sealed class Level088Book : Slide
{
    private const float PastTheEdge = 0.7f;

    public required TutorialStar star;

    protected override void Start()
    {
        star.Show();
        onRightSlide.AddAction(PushOff);
    }

    private void PushOff()
    {
        Node.MoveX(PastTheEdge, Motions.Beat).Then(() => Node.DropAway());
        Retire(star);
    }
}

/// <summary>The key in the niche behind the picture.</summary>
public sealed class Level088Key : OwnKey
{
    public override void Activate() => Arm(reach: 1.5f);
}
