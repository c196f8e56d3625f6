namespace Orvanta.Game.Locations;

/// <summary>
/// The oracle's terrace. The dragon shows four symbols on four gongs, which are numbered like the board's runes.
/// </summary>
/// <remarks>
/// Open, the board is four slots from rim to rim, so that a tap on it turns a slot and only the cross and the
/// room beside it close it.
/// </remarks>
public sealed class Location097 : Location
{
    private static readonly string[] Symbols = ["leaf", "sun", "moon", "flame", "drop"];
    private static readonly int[] Code = [3, 2, 4, 1];

    /// <summary>The board's star sits by its cross, which is what a tap on it does once the board is open.</summary>
    private static readonly Vector2 OnTheCross = new(2.3f, 0.96f);

    /// <summary>A slot's star sits at its top corner, clear of the symbol.</summary>
    private static readonly Vector2 AboveTheSymbol = new(0.22f, 0.43f);

    /// <summary>The dragon's star is on its brow: it is the dragon that is woken, not its pendant.</summary>
    private static readonly Vector2 OnTheBrow = new(0.02f, 2.02f);

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("dragon"),
        Tap("board"),
        .. Code.SelectMany((symbol, i) => Enumerable.Repeat(Tap($"rune{i + 1}") with { Beat = 0.25f }, symbol)),
    ];

    protected override void Wire()
    {
        var shade = SpriteOf("shade");
        shade.Color = Color.Clear;
        var board = Add("board", new Level097Board { star = Star("board", OnTheCross), shade = shade, controller = Controller });
        Add("closeSign", new Cue { when = () => board.runes[0].Collider.Enabled });
        Picture[] faces = [.. Symbols.Select(symbol => Picture($"kit.svg#{symbol}Rune"))];
        board.runes = AddAll(
            "rune",
            Code.Length,
            (name, i) => new Level097Rune { star = Star(name, AboveTheSymbol), board = board, correct = Code[i], runes = faces },
            touchable: false);
        board.dragon = Add("dragon", new Level097Dragon
        {
            star = Star("dragon", OnTheBrow),
            board = board,
            runes = [.. Symbols.Select(symbol => SpriteOf($"{symbol}Puff"))],
        });
        var dragon = board.dragon;
        Add("wakeSign", Cue.Until(() => !dragon.Collider.Enabled));
        Add("openSign", new Cue { when = () => board.Enabled && !board.runes[0].Collider.Enabled });
        foreach (var (symbol, gong) in Code.Zip(FindAll("gong", Code.Length)))
        {
            board.dragon.runes[symbol].Node.Point = gong.Point;
        }
    }
}
