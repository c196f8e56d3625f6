namespace Orvanta.Game.Locations;

/// <summary>
/// The hall of four tablets. Each shows a pattern of balls; laid out on the grid, the pattern glows with the symbol
/// for the rune under that tablet.
/// </summary>
public sealed class Location093 : Location
{
    private const int Size = Level093Board.Size;
    private const int Cells = Size * Size;
    private const string Opening = "RBBBBRBRB";

    private static readonly string[] Symbols = ["leaf", "sun", "moon", "flame", "drop"];
    private static readonly int[] Answer = [2, 4, 1, 3];

    /// <summary>For each pattern, the fewest swipes that make it from the one before: a cell, and which way.</summary>
    private static readonly (int Cell, Direction Way)[][] Swipes =
    [
        [(0, Direction.Down), (3, Direction.Right), (8, Direction.Left)],
        [(5, Direction.Left), (2, Direction.Down)],
        [(0, Direction.Down), (0, Direction.Right), (8, Direction.Up)],
        [(1, Direction.Down)],
    ];

    public override IEnumerable<Step> Walkthrough() =>
        Enumerable.Range(0, Answer.Length).SelectMany(Light).Prepend(Tap("board"));

    protected override void Wire()
    {
        var controller = Add("controller", new Level093RuneController { controller = Controller });
        var board = controller.board = Add("board", new Level093Board
        {
            star = Star("board"),
            controller = controller,
            board = CloseUp("closeUp"),
            bigBalls = [.. Enumerable.Range(0, Cells + 1).Select(i => Ball(i % Cells))],
        });
        board.bigBalls[^1].Node.LocalPoint -= new Vector2(Level093BoardSlider.Pitch, 0);
        board.slider = Add("grid", new Level093BoardSlider
        {
            board = board,
            glows = [.. Answer.Select(symbol => Picture($"{Symbols[symbol]}Glow"))],
        });
        controller.runes = AddAll("rune", Answer.Length, (name, i) => new Level093Rune
        {
            controller = controller,
            star = Star(name),
            glow = SpriteOf($"lit{i + 1}"),
            correct = Answer[i],
            runes = [.. Symbols.Select(symbol => Picture($"kit.svg#{symbol}Rune"))],
        });

        Engrave("board", Opening);
        foreach (var (i, pattern) in Level093Board.Patterns.Index())
        {
            Engrave($"pattern{i + 1}", pattern);
            Prompt(board, i);
            Add($"focus{i + 1}", new Cue { when = () => board.Enabled && board.current == i && controller.runes[i].Enabled });
            Add($"tick{i + 1}", new Cue { when = () => !controller.runes[i].Enabled });
        }

        Add("openSign", new Cue { when = () => board.Enabled && !board.board.Active });
        ShowFirstSlide(board.bigBalls[^1].Node);
    }

    /// <summary>
    /// The hand on the grid, until a line has been slid once: the first slide moves the spare ball in. Until then a
    /// tap on the grid stirs the hand, which shows that a line is pulled along, not pressed.
    /// </summary>
    private void ShowFirstSlide(Node spare)
    {
        var waiting = spare.LocalPoint;
        var hint = Add("dragHint", Cue.Until(() => spare.LocalPoint != waiting));
        Add("grid", new Nudge { sign = hint.Node, when = () => hint.Node.Opacity > 0, tapsOnly = true });
    }

    /// <summary>A cell's place, in cells from the middle of the grid.</summary>
    private static Vector2 Offset(int cell) => new((cell % Size) - 1, 1 - (cell / Size));

    private IEnumerable<Step> Light(int rune) =>
    [
        Look($"pattern{rune + 1}"),
        .. Swipes[rune].Select(swipe =>
            Swipe(Find("grid").ToWorld(Offset(swipe.Cell) * Level093BoardSlider.Pitch), swipe.Way)),
        Pause(0.7f),
        .. Enumerable.Repeat(Tap($"rune{rune + 1}") with { Beat = 0.25f }, Answer[rune]),
    ];

    private Level093Ball Ball(int cell)
    {
        var node = Stamp("ball", Find("grid"), Offset(cell) * Level093BoardSlider.Pitch);
        var ball = node.Add(new Level093Ball
        {
            x = cell % Size,
            y = cell / Size,
            red = Picture("redBall"),
            blue = Picture("blueBall"),
            glow = node.AddChild("glow").Sprite,
        });
        ball.SetColor(Level093Board.ColorOf(Opening[cell]));
        return ball;
    }

    /// <summary>
    /// Rings a rune and shows its symbol over the pattern above it, for as long as the frozen grid waits for it;
    /// clear of the grid, which is still to be seen. Until then the rune waits in shadow.
    /// </summary>
    private void Prompt(Level093Board board, int rune)
    {
        bool IsAwaited() => board.current == rune && board.Enabled && !board.slider.Collider.Enabled;
        var bubble = Add($"prompt{rune + 1}", new Cue { when = IsAwaited });
        Stamp($"{Symbols[Answer[rune]]}Glow", bubble.Node, new Vector2(0, 0.66f)).Scale = new Vector2(0.62f);
        Add($"wait{rune + 1}", new Cue { when = () => board.controller.runes[rune].Enabled && !IsAwaited() });
    }

    private void Engrave(string plate, string pattern)
    {
        foreach (var (cell, color) in pattern.Select(Level093Board.ColorOf).Index())
        {
            Stamp(color == Level093Color.Blue ? "blueBead" : "redBead", Find(plate), Offset(cell) * 0.21f);
        }
    }
}
