namespace Orvanta.Game.Locations;

/// <summary>
/// The oracle's terrace. The dragon shows four symbols on four gongs, which are numbered like the board's runes.
/// </summary>
public sealed class Location097 : Location
{
    private static readonly string[] Symbols = ["leaf", "sun", "moon", "flame", "drop"];
    private static readonly int[] Code = [3, 2, 4, 1];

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
        var board = Add("board", new Level097Board { star = Star("board"), shade = shade, controller = Controller });
        Add("closeSign", new Cue { when = () => board.runes[0].Collider.Enabled });
        Picture[] faces = [.. Symbols.Select(symbol => Picture($"kit.svg#{symbol}Rune"))];
        board.runes = AddAll(
            "rune",
            Code.Length,
            (name, i) => new Level097Rune { star = Star(name), board = board, correct = Code[i], runes = faces },
            touchable: false);
        board.dragon = Add("dragon", new Level097Dragon
        {
            star = Star("dragon"),
            board = board,
            runes = [.. Symbols.Select(symbol => SpriteOf($"{symbol}Puff"))],
        });
        foreach (var (symbol, gong) in Code.Zip(FindAll("gong", Code.Length)))
        {
            board.dragon.runes[symbol].Node.Point = gong.Point;
        }
    }
}
