/*
 * Wires a chain that runs from the apple to the door. The parrot takes the apple's halves and
 * holds the colliders of two books, and the straps and nudges in Shelf read those same colliders.
 * Wire creates the parrot first, since the halves and the chest both take it; knife, key and shelf
 * are made inside the chest's initializer. Walkthrough reads the chest field, so it must be called
 * after Wire.
 */
namespace Orvanta.Game.Locations;

/// <summary>The captain's cabin. The parrot names two books; each shows half of the chest's code in place.</summary>
public sealed class Location031 : Location
{
    /// <summary>
    /// Feeds both the digit labels and the lock's valid value, so the two cannot disagree; a longer
    /// code needs as many digit nodes.
    /// </summary>
    private const string Code = "5831";

    private static readonly Vector2 CloseButton = new(1.9f, 1.6f);

    private Level031Box chest = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Drag("knife", to: "apple"),
        .. FeedAndRead(1, "first"),
        .. FeedAndRead(2, "second"),
        EnterCode(chest),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        foreach (var (digit, label) in Code.Zip(FindAll("digit", Code.Length)))
        {
            label.Label.Text = $"{digit}";
        }

        var parrot = Add("parrot", Parrot());
        var halves = AddAll("half", 2, (name, _) => new Level031ApplePart
        {
            parrot = parrot,
            entity = Item(name, ["parrot"], touchable: false),
        });
        chest = CodeLock(
            new Level031Box
            {
                validValue = Code,
                box = SpriteOf("openChest"),
                knife = Add("knife", Knife()),
                key = Key(new Level031Key { door = Find("door") }),
                parrot = parrot,
                part1 = halves[0],
                part2 = halves[1],
                shelf = Add("shelf", Shelf()),
            },
            "chest");
    }

    /// <summary>
    /// The number picks both the apple half and the book, so half1 leads to book1. The last tap
    /// shuts the open page before the next drag begins.
    /// </summary>
    private static IEnumerable<Step> FeedAndRead(int number, string page) =>
    [
        Drag($"half{number}", to: "parrot"),
        Look("panel"),
        Tap("shelf"),
        Tap($"book{number}"),
        Look(page, 1.2f),
        Tap(CloseButton),
    ];

    private Level031Parrot Parrot() => new()
    {
        panel = SpriteOf("panel"),
        message1 = SpriteOf("message1"),
        message2 = SpriteOf("message2"),
        star = Star("parrot"),
        book1 = Find("book1").Collider,
        book2 = Find("book2").Collider,
    };

    private Level031Knife Knife() => new()
    {
        star = Star("knife"),
        appleStar = Star("apple"),
        part1Star = Star("half1"),
        part2Star = Star("half2"),
        parrotStar = Star("parrot"),
        apple = SpriteOf("apple"),
        part1 = SpriteOf("half1"),
        part2 = SpriteOf("half2"),
        shadow = SpriteOf("appleShadow"),
        entity = Item("knife", ["apple"]),
    };

    private Level031Shelf Shelf()
    {
        // Both close-ups are fetched before the books are added, because the local function Book
        // captures them.
        var (books, openBook) = (CloseUp("books"), CloseUp("openBook"));
        Add(books, new Level031BooksCloser { shelf = books });
        Add(openBook, new Level031BookCloser());
        AddAll("book", 2, Book, touchable: false);

        // The books are strapped shut. The two that the parrot names lose their straps when it names them; until
        // then, as for the others, a touch only rocks the book in its strap.
        foreach (var (book, number) in FindAll("book", 2).Select((book, index) => (book, index + 1)))
        {
            Add($"strap{number}", new Cue { when = () => !book.Collider.Enabled });
            Add($"shut{number}", new Nudge { sign = book, heldFast = true, until = () => book.Collider.Enabled });
        }

        // These get no until condition, unlike the nudges on the two strapped books.
        AddAll("shelved", 3, (name, _) => new Nudge { sign = Find(name), heldFast = true });
        return new Level031Shelf { star = Star("shelf"), shelf = books };

        // The index starts at 0 but the node names at 1, so n is 1 for book1 and 2 for book2.
        Level031Book Book(string name, int index) => new()
        {
            shelf = books,
            book = openBook,
            first = Find("first"),
            second = Find("second"),
            n = (byte)(index + 1),
        };
    }
}
