namespace Orvanta.Game.Locations;

/// <summary>A bed as wide as a country. Pillows jam the way of the one that carries the key.</summary>
public sealed class Location106 : Location
{
    private const char KeyBlock = 'K';

    /// <summary>The key block wins one cell short of the edge, so no block may ever stand in that cell.</summary>
    private static readonly string[] Layout =
    [
        "LCABB.",
        "LCAJ..",
        "KKAJH.",
        ".DDDH.",
        "G..FII",
        "GEEF..",
    ];

    /// <summary>A shortest solution: which block, and how many cells to the right or up.</summary>
    private static readonly (char Block, int Cells)[] Solution =
    [
        ('B', 1), ('G', 1), ('E', -1), ('H', 1), ('D', 2), ('A', -3), ('J', 1),
        ('K', 2), ('C', -3), ('K', -1), ('J', -1), ('B', -3), ('H', 1), ('J', 1),
        ('K', 2),
    ];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("stone"),
        Look($"block{KeyBlock}"),
        .. Solution.Select(move => Push(move.Block, move.Cells)),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        Add("stone", new Level106Stone { star = Star("stone"), board = CloseUp("board") });
        var ball = Add("ball", new Level106Ball { closed = SpriteOf("closed"), key = KeyItem() });
        var board = Add("board", new Level106BoardController { ball = ball });
        board.blocks =
        [
            .. Layout.Index()
                .SelectMany(row => row.Item.Select((letter, x) => (letter, x, y: Layout.Length - 1 - row.Index)))
                .Where(cell => cell.letter != '.')
                .GroupBy(cell => cell.letter, cell => (cell.x, cell.y))
                .Select(cells => Block(cells.Key, [.. cells], board)),
        ];
        board.keyBlock = board.blocks.Single(block => block.isWithKey);
        Stamp("keyBadge", board.keyBlock.Node);
    }

    private Level106Block Block(char letter, (int X, int Y)[] cells, Level106BoardController board)
    {
        var isAcross = cells[0].Y == cells[1].Y;
        var node = Stamp($"pillow{cells.Length}", Find("cells"), name: $"block{letter}");
        node.LocalRotation = isAcross ? 0 : 90;
        return Add(node, new Level106Block
        {
            star = Star(node),
            controller = board,
            type = isAcross ? Level106BlockType.Horizontal : Level106BlockType.Vertical,
            size = cells.Length,
            x = cells.Min().X,
            y = cells.Min().Y,
            isWithKey = letter == KeyBlock,
            isLocalMove = true,
            holdX = !isAcross,
            holdY = isAcross,
        });
    }

    /// <summary>Aims a little low, since a block pulled past the last cell but one jumps to the last.</summary>
    private Step Push(char letter, int cells)
    {
        var block = Find($"block{letter}").Get<Level106Block>();
        return DragBy(block, (block.IsAcross ? Vector2.UnitX : Vector2.UnitY) * (cells - 0.2f) * Level106Block.step);
    }
}
