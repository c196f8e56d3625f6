/*
 * Wires two cupboards that open by three-digit codes entered on one shared codeboard. The first
 * code is told by counting toppings on a cookie, the second by numbers on a paper that must be
 * rubbed with charcoal. The poker, the kettle and the coal form a chain that leads to that
 * rubbing, and all three hold the second shelf. Both clues are drawn from the code constants, so a
 * changed code changes its clue as well.
 */
namespace Orvanta.Game.Locations;

/// <summary>A fireside parlour: a cookie opens one cupboard, and a charcoal rubbing the other.</summary>
public sealed class Location078 : Location
{
    private const int CookieCode = 425;
    private const int PaperCode = 361;

    /// <summary>What is counted on the cookie, for the hundreds, the tens and the units.</summary>
    private static readonly string[] Toppings = ["heartTopping", "moonTopping", "dropTopping"];

    /// <summary>
    /// The paper is opened twice, before and after the coal is dragged to it, and only then is the
    /// second code entered.
    /// </summary>
    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("cookie") with { Beat = 2.5f },
        Tap("cookieView"),
        .. Unlock(Level078Shelf.FirstName, CookieCode),
        Tap("paper") with { Beat = 2 },
        Tap("paperView"),
        Drag("poker", to: "fire"),
        Drag("kettle", to: "coal"),
        Drag("coal", to: "paper"),
        Tap("paper") with { Beat = 1.5f },
        Tap("paperView"),
        .. Unlock("OpenedShelf_2", PaperCode),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        CloseUp("panel");
        var codeboard = Add("codeboard", new Level078Codeboard());
        var digits = AddAll("digit", Toppings.Length, (name, _) =>
            new Level078Number { codeboard = codeboard, text = LabelOf($"{name}Text") });
        (codeboard.n1, codeboard.n2, codeboard.n3) = (digits[0], digits[1], digits[2]);
        // Both shelves exist before the clues, the coal and the key, which hold references to
        // them.
        var first = Shelf(Level078Shelf.FirstName, CookieCode);
        var second = Shelf("OpenedShelf_2", PaperCode);

        // The clues open in front of the panel, so that no cupboard can be unlocked while one is being read.
        var cookie = Add("cookie", new Level078Cookie
        {
            star = Star("cookie"),
            hint = CloseUp("cookieView", z: -2.5f),
            shelf = first,
        });
        Add("cookieView", new Level078CookieHint { cookie = cookie });
        var paper = new Level078SecondHint
        {
            star = Star("paper", at: new Vector2(0.5f, 0.4f)),
            shelf1 = first,
            shelf2 = second,
            hint = CloseUp("paperView", z: -2.5f),
            numbers = Find("numbers"),
            smallNumbers = LabelOf("smallNumbers"),
        };
        // The paper cannot be touched at the start.
        Add("paper", paper, touchable: false);
        Add("paperView", new Level078SecondHintCloser { hint = paper });
        WireCoal(paper, second);
        Key(new Level078Key { shelf1 = first, shelf2 = second, cookie = cookie });
        DrawClues();

        Level078Shelf Shelf(string name, int code) =>
            Add(name, new Level078Shelf { star = Star(name), codeboard = codeboard, correct = code });
    }

    /// <summary>
    /// Pads the code to three digits, so a code below 100 still gives a hundreds digit: 425 becomes
    /// 4, 2, 5 and 42 would become 0, 4, 2.
    /// </summary>
    private static IEnumerable<int> Digits(int code) => $"{code:000}".Select(digit => digit - '0');

    /// <summary>
    /// Taps each digit as many times as its value, so the digits must stand at 0 when the shelf is
    /// tapped. For 425 that is four, two and five taps.
    /// </summary>
    private static IEnumerable<Step> Unlock(string shelf, int code) =>
    [
        Tap(shelf),
        .. Digits(code).SelectMany((taps, i) => Enumerable.Repeat(Tap($"digit{i + 1}") with { Beat = 0.25f }, taps)),
        Pause(0.8f),
    ];

    private void WireCoal(Level078SecondHint paper, Level078Shelf shelf)
    {
        // Made first, since the kettle and the poker both refer to it. The kettle's item is
        // created here and used again below, so that both hold the same one.
        var coal = Add("coal", new Level078Coal
        {
            star = Star("coal"),
            shelf = shelf,
            entity = Item("coal", [], touchable: false),
            coal = SpriteOf("wetCoal"),
            hint = paper,
            kettle = Item("kettle", []),
        });
        Add("kettle", new Level078Kettle { star = Star("kettle"), shelf = shelf, entity = coal.kettle, coal = coal });
        var poker = Item("poker", ["fire"]);
        Add("poker", new Level078Poker { star = Star("poker"), shelf = shelf, entity = poker, coal = coal });
    }

    private void DrawClues()
    {
        // The sunflower's angle scatters the toppings evenly.
        const float Turn = 137.5f;
        // Lists the toppings kind by kind: 425 gives four hearts, two moons and five drops, eleven
        // in all. A digit of 0 would draw none of its kind.
        var toppings = Digits(CookieCode).SelectMany((count, kind) => Enumerable.Repeat(Toppings[kind], count));
        foreach (var (index, topping) in toppings.Index())
        {
            // The square root gives each topping about the same area, so they don't crowd the
            // middle. The distance grows from about 0.23 for the first to 1.07 for the eleventh.
            Stamp(topping, Find("toppings"), Geometry.Heading(index * Turn) * 0.33f * MathF.Sqrt(index + 0.5f));
        }

        LabelOf("largeNumbers").Text = LabelOf("smallNumbers").Text = $"{PaperCode:000}";
    }
}
