namespace Orvanta.Game.Levels;

/// <summary>The rocks piled before one clue.</summary>
public sealed class Level070Rocks : RockPile;

/// <summary>The boulder that is pushed off another.</summary>
public sealed class Level070BigRock : Drag
{
    public required TutorialStar star;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        base.Start();
        star.Show();
        onComplete.AddAction(star.Complete);
    }
}

/// <summary>The crystal that a tap knocks away from a third.</summary>
public sealed class Level070Crystal : StarredTap
{
    private const float AwayX = 2.5f;

    public required Sprite symbol;

    protected override void OnTap(Vector2 tapPosition)
    {
        Sprite.FadeOut();
        symbol.FadeOut();
        Node.MoveX(AwayX, Motions.Beat);
        Deactivate();
    }
}

/// <summary>The faint clue in the corner, which rubbing brings out.</summary>
public sealed class Level070SymbolOnCorner : Rub
{
    protected override float Rate => -1;

    protected override bool IsRubbedEnough => Sprite.Alpha >= 0.75f;

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();

    protected override void OnRubbed()
    {
        Sprite.FadeIn();
        Play(Sound.Magic);
        Deactivate();
    }
}

/// <summary>A tile: dragged, it swaps with another; tapped, it makes a quarter turn.</summary>
public sealed class Level070Symbol : SwapItem, IPressHandler, IReleaseHandler
{
    private const float LongestTap = 0.1f;

    public required Level070SymbolController controller;

    private Vector2 touchPos;

    public bool IsUpright => Node.Rotation == 0;

    public override bool IsCorrect => base.IsCorrect && IsUpright;

    public void OnPress(PointerEvent pointer) => touchPos = Node.Point;

    public void OnRelease(PointerEvent pointer)
    {
        if (Vector2.Distance(Node.Point, touchPos) >= LongestTap)
        {
            return;
        }

        Play(Sound.Drop);
        Node.KillTweens(complete: true);

        // The turn just cut short may have solved the board, which must then stay as it is.
        if (Enabled)
        {
            Node.RotateBy(90, Motions.Beat).Then(controller.Check);
        }
    }

    protected override void Start()
    {
        star.Show();
        base.Start();
    }

    protected override void OnSwapped() => controller.Check();
}

/// <summary>Opens the door when every tile stands upright in its own place.</summary>
public sealed class Level070SymbolController : Script
{
    public required Node door;
    public required LocationController controller;
    public required Level070Rocks rocks;
    public required Level070BigRock bigRock;
    public required Level070Crystal crystal;
    public required Level070SymbolOnCorner symbol;
    public Level070Symbol[] symbols = [];

    public void Check()
    {
        if (Enabled && symbols.All(tile => tile.IsCorrect))
        {
            Enabled = false;
            Array.ForEach(symbols, tile => tile.Deactivate());
            Solved(Complete);
        }
    }

    private void Complete()
    {
        controller.Unlock(door, 0.15f);
        rocks.Deactivate();
        bigRock.Deactivate();
        crystal.Deactivate();
        symbol.Deactivate();
    }
}
