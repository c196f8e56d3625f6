namespace Orvanta.Game.Levels;

public enum PromoLevel02ItemType
{
    FIRST_STAGE,
    SECOND_STAGE,
    THIRD_STAGE,
    FOURTH_STAGE,
}

/// <summary>The crate that opens the board.</summary>
public sealed class PromoLevel02Button : TapBehaviour
{
    public required Node board;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.MenuClick);
        board.Active = true;
        Retire();
    }
}

/// <summary>A place on the board; its fruit is its child.</summary>
public sealed class PromoLevel02Cell : Component
{
    public required int row, column;

    public PromoLevel02Item? GetChild() => Node.Children is [var fruit, ..] ? fruit.Get<PromoLevel02Item>() : null;
}

/// <summary>A fruit, on the board or waiting in the pool.</summary>
public sealed class PromoLevel02Item : Component
{
    public required PromoLevel02Controller cellsController;

    public PromoLevel02ItemType itemType { get; private set; }

    public void SetType(PromoLevel02ItemType type)
    {
        itemType = type;
        Sprite.Picture = cellsController.stages[(int)type];
    }

    public void ChangeType()
    {
        SetType(itemType + 1);
        if (itemType == PromoLevel02ItemType.FOURTH_STAGE)
        {
            cellsController.Victory();
        }
    }

    public void ResetType()
    {
        SetType(PromoLevel02ItemType.FIRST_STAGE);
        cellsController.stackWrapper.AddChild(Node);
        cellsController.itemsOnStack.Push(this);
    }
}

/// <summary>The board: swipes push the fruit together, and two of a kind grow into the next, up to a melon.</summary>
public sealed class PromoLevel02Controller : Script
{
    public const int maxLine = 4;
    private const int stackCount = 20;

    public readonly Stack<PromoLevel02Item> itemsOnStack = new();

    /// <summary>Row after row, from the top left.</summary>
    public required PromoLevel02Cell[] cellsOnLine;

    public required Picture[] stages;
    public required SlideBehaviours slideBehaviour;
    public required Node stackWrapper, board, tableWatermelon;

    public bool IsComplete { get; private set; }

    /// <summary>Drops a small fruit on a free cell, if there is one.</summary>
    public void AddedItem()
    {
        if (GetFreeCell() is not { } cell)
        {
            return;
        }

        var fruit = itemsOnStack.Pop();
        if (World.Random.Whole(0, 9) > 7)
        {
            fruit.SetType(PromoLevel02ItemType.SECOND_STAGE);
        }

        cell.Node.AddChild(fruit.Node);
    }

    public void Victory()
    {
        // One swipe can make two melons.
        if (!IsComplete)
        {
            IsComplete = true;
            Delay(1.5f, Complete);
            Play(Sound.Magic);
            Retire();
        }
    }

    protected override void Start()
    {
        slideBehaviour.onLeftSlide.AddAction(OnLeftSlide);
        slideBehaviour.onRightSlide.AddAction(OnRightSlide);
        slideBehaviour.onTopSlide.AddAction(OnTopSlide);
        slideBehaviour.onDownSlide.AddAction(OnDownSlide);
        for (var i = 0; i < stackCount; i++)
        {
            stackWrapper.AddChild("fruit").Add(new PromoLevel02Item { cellsController = this }).ResetType();
        }

        AddedItem();
        AddedItem();
    }

    private PromoLevel02Cell? GetFreeCell() =>
        Array.FindAll(cellsOnLine, cell => cell.GetChild() is null) is [_, ..] free ? World.Random.Pick(free) : null;

    private PromoLevel02Cell? CellAt(int row, int column) =>
        row is >= 0 and < maxLine && column is >= 0 and < maxLine ? cellsOnLine[column + (row * maxLine)] : null;

    private void OnLeftSlide() => Push(down: 0, right: -1);

    private void OnRightSlide() => Push(down: 0, right: 1);

    private void OnTopSlide() => Push(down: -1, right: 0);

    private void OnDownSlide() => Push(down: 1, right: 0);

    private void Push(int down, int right)
    {
        if (IsComplete)
        {
            return;
        }

        var moved = false;
        var nearestTheWallFirst = cellsOnLine.OrderByDescending(cell => (cell.row * down) + (cell.column * right));
        foreach (var cell in nearestTheWallFirst)
        {
            moved |= Roll(cell, down, right);
        }

        if (moved)
        {
            AddedItem();
        }
    }

    /// <summary>Rolls a cell's fruit as far as it goes. Merging with its neighbour does not count as moving.</summary>
    private bool Roll(PromoLevel02Cell cell, int down, int right)
    {
        if (cell.GetChild() is not { } fruit || CellAt(cell.row + down, cell.column + right) is not { } next)
        {
            return false;
        }

        if (next.GetChild() is not { } other)
        {
            next.Node.AddChild(fruit.Node);
            Roll(next, down, right);
            return true;
        }

        if (other.itemType == fruit.itemType)
        {
            other.ChangeType();
            fruit.ResetType();
        }

        return false;
    }

    private void Complete()
    {
        board.Active = false;
        tableWatermelon.Active = true;
    }
}

/// <summary>The mallet, which cracks the melon open.</summary>
public sealed class PromoLevel02Rolling : PromoTool
{
    private const float Reach = 0.5f;
    private static readonly Vector3 OverTheMelon = new(-1.24f, 0.83f, -0.03f);

    public required Node key, watermelon, watermelonCrashed;
    public required PromoLevel02Controller controller;

    protected override void OnDropped()
    {
        // The melon is won a moment before it lies on the table.
        if (controller.IsComplete && watermelon.Active && Node.DistanceTo(watermelon) < Reach)
        {
            Run(BreakWatermelon());
        }
        else
        {
            base.OnDropped();
        }
    }

    private IEnumerable<Wait> BreakWatermelon()
    {
        Collider.Enabled = false;
        Node.Move(OverTheMelon, Motions.Beat);
        yield return Node.Rotate(-155, Motions.Beat);
        yield return Node.Rotate(-105, Motions.Beat);
        Play(Sound.Drop);

        // The rind gives way under the blow.
        Play(Sound.WoodCrunch);
        key.Active = watermelonCrashed.Active = true;
        watermelon.Active = Node.Active = Enabled = false;
    }
}

/// <summary>The key that was inside the melon.</summary>
public sealed class PromoLevel02Key : PromoTool
{
    private const float Reach = 0.9f;

    public required Sprite openedDoors;

    protected override void OnDropped()
    {
        if (Node.DistanceTo(openedDoors.Node) >= Reach)
        {
            base.OnDropped();
            return;
        }

        PromoEnding.ShowOpenDoor(openedDoors);
        Node.Active = false;
    }
}
