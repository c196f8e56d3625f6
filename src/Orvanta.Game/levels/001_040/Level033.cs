namespace Orvanta.Game.Levels;

/// <summary>The heap of scraps that opens the jigsaw.</summary>
public sealed class Level033BrokenMap : StarredTap
{
    public required Node map;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Magic);
        map.Active = true;
        Node.Active = false;
    }
}

/// <summary>One scrap of the map.</summary>
public sealed class Level033Part : Script
{
    public required Level033PartController controller;
    public required Entity entity;

    protected override void Start() => entity.WhenUsed(Fit, keep: true);

    private void Fit()
    {
        Play(Sound.Drop);
        Node.Move(entity.usedObj!.Position, Motions.Beat);
        controller.Add();
        entity.Enabled = Enabled = false;
    }
}

/// <summary>The board, which counts the scraps in place and is put away when the map is whole.</summary>
public sealed class Level033PartController : Script
{
    public const int Pieces = 9;

    public required Level033Map map;
    public required LocationController controler;

    private byte count;

    public void Add()
    {
        if (++count == Pieces)
        {
            Solved(Complete);
        }
    }

    private void Complete()
    {
        controler.CompleteLevel(true);
        Node.Active = false;
        map.Activate();
        Enabled = false;
    }
}

/// <summary>The mended map, with the hidden coin under it.</summary>
public sealed class Level033Map : Drag
{
    public required TutorialStar star;
    public required Coin coin;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        onComplete.AddAction(star.Complete);
        onComplete.AddAction(coin.ShowCoin);
    }
}
