namespace Orvanta.Game.Levels;

/// <summary>The axis that a block lies and slides along.</summary>
public enum Level106BlockType : byte
{
    Horizontal,
    Vertical,
}

/// <summary>The stone that opens the board.</summary>
public sealed class Level106Stone : BoardOpener;

/// <summary>A block that slides along its length, from cell to cell.</summary>
public sealed class Level106Block : FreeDrag
{
    public const float step = 0.535f;
    public const int fieldSize = 6;

    public required TutorialStar star;
    public required Level106BoardController controller;
    public required Level106BlockType type;
    public required int size;

    /// <summary>Its leftmost or lowest cell.</summary>
    public required int x, y;

    public bool isWithKey;

    public int prevX { get; private set; }

    public int prevY { get; private set; }

    public bool IsAcross => type == Level106BlockType.Horizontal;

    private int LastCell => fieldSize - size;

    public static Vector3 XYToVector3(int x, int y) => new(x * step, y * step, -0.01f);

    /// <summary>The cells that it covers on the way between two places, both included.</summary>
    public IEnumerable<(int X, int Y)> Sweep(int fromX, int fromY, int toX, int toY) => IsAcross
        ? Enumerable.Range(Math.Min(fromX, toX), Math.Abs(toX - fromX) + size).Select(column => (column, toY))
        : Enumerable.Range(Math.Min(fromY, toY), Math.Abs(toY - fromY) + size).Select(row => (toX, row));

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        (prevX, prevY) = (x, y);
        Sprite.Color = World.Random.BrightColor();
        star.Show();
        Node.LocalPosition = XYToVector3(x, y);
        onDrag.AddAction(Snap);
    }

    private void Snap()
    {
        var pos = Node.LocalPoint;
        var start = initialPosition;
        (x, y) = IsAcross ? (CellAt(pos.X, start.X), y) : (x, CellAt(pos.Y, start.Y));
        if ((x, y) != (prevX, prevY) && controller.IsCanMove(x, y, this))
        {
            controller.Move(this, x, y);
            (prevX, prevY) = (x, y);
        }

        (x, y) = (prevX, prevY);
        Node.LocalPosition = XYToVector3(x, y);
        if (isWithKey && x >= LastCell - 1)
        {
            controller.Complete();
        }
    }

    /// <summary>
    /// The nearest cell; but pulled past the last cell but one, a block jumps to the last. A block that was picked up
    /// at the last cell does not jump back to it, so that a pull of one cell, or a little less, takes it one cell back.
    /// </summary>
    private int CellAt(float offset, float from) =>
        offset > (LastCell - 1) * step && from < (LastCell - 0.5f) * step
            ? LastCell
            : Math.Min((int)((MathF.Max(offset, 0) / step) + 0.5f), LastCell);
}

/// <summary>Knows which block covers each cell, and lets the key block out.</summary>
public sealed class Level106BoardController : Script
{
    public required Level106Ball ball;
    public Level106Block keyBlock = null!;
    public Level106Block[] blocks = [];

    private readonly Level106Block?[,] field = new Level106Block?[Level106Block.fieldSize, Level106Block.fieldSize];

    public bool IsCanMove(int x, int y, Level106Block block) =>
        block.Sweep(block.prevX, block.prevY, x, y).All(cell => (field[cell.X, cell.Y] ?? block) == block);

    public void Move(Level106Block block, int x, int y)
    {
        Mark(block.Sweep(block.prevX, block.prevY, x, y), null);
        Mark(block.Sweep(x, y, x, y), block);
    }

    public void Complete()
    {
        Array.ForEach(blocks, block => block.Deactivate());
        keyBlock.Node.MoveLocalX(4, 0.5f);
        Solved(Deactivate, delay: 1);
    }

    protected override void Start() =>
        Array.ForEach(blocks, block => Mark(block.Sweep(block.x, block.y, block.x, block.y), block));

    private void Mark(IEnumerable<(int X, int Y)> cells, Level106Block? block)
    {
        foreach (var (x, y) in cells)
        {
            field[x, y] = block;
        }
    }

    private void Deactivate()
    {
        Node.Active = false;
        ball.Activate();
        Enabled = false;
    }
}

/// <summary>The ball that holds the door key.</summary>
public sealed class Level106Ball : Script
{
    private const float Seconds = 0.5f;

    public required Sprite closed;
    public required KeyBehaviour key;

    public void Activate()
    {
        closed.FadeOut(Seconds);
        key.Activate();
        Play(Sound.Magic);
        Node.ShakeScale(Seconds, 0.1f);
        Node.ShakePosition(Seconds, 0.1f);
        Node.ShakeRotation(Seconds, 10);
        Enabled = false;
    }
}
