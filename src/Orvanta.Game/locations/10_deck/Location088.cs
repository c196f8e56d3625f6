using static Orvanta.Game.Levels.Level088CoinType;

namespace Orvanta.Game.Locations;

/// <summary>The captain's study. Each coin of his collection belongs in a holder of its own shape and colour.</summary>
public sealed class Location088 : Location
{
    private const float CoinDepth = -0.01f;

    /// <summary>What belongs in each holder, row by row.</summary>
    private static readonly Level088CoinType[] Places =
        [White, White, White, Level088CoinType.Coin, Red, Level088CoinType.Coin, Yellow, Yellow, Yellow];

    /// <summary>The holders around each button, clockwise.</summary>
    private static readonly int[][] Rings = [[0, 1, 4, 3], [1, 2, 5, 4], [3, 4, 7, 6], [4, 5, 8, 7]];

    /// <summary>The buttons that sort the coins; the start is worked back from them.</summary>
    private static readonly int[] Solution = [3, 0, 2, 1, 0];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Swipe("book", Direction.Right),
        TakeCoin(),
        Tap("picture") with { Beat = 1 },
        .. Solution.Select(button => Tap($"button{button + 1}")),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var picture = Add("picture", new Level088Picture
        {
            star = Star("picture"),
            coin = HiddenCoin(),
            board = CloseUp("board"),
            key = Key(new Level088Key()),
            book = Add("book", new Level088Book { star = Star("book") }),
        });

        // The book answers a pull to the right by giving a little that way; a tap only makes it start.
        var book = Find("book");
        Add(book, new SwipeLean { way = Vector2.UnitX, when = () => picture.book.Enabled });
        Add(book, new Nudge { sign = book, tapsOnly = true });
        var holders = FindAll("holder", Places.Length);
        var frame = Add("frame", new Level088Frame
        {
            picture = picture,
            coins = [.. Scrambled().Select((type, i) => Fill(holders[i], Places[i], type))],
        });
        frame.buttons = AddAll("button", Rings.Length, (name, i) => new Level088Button
        {
            frame = frame,
            star = Star(name),
            conected = [.. Rings[i].Select(place => holders[place])],
        });

        Add("jumble", new Cue { when = () => frame.Enabled });
        foreach (var (miniature, coin) in SpritesOf("miniature", Places.Length).Zip(frame.coins))
        {
            miniature.Picture = coin.Sprite.Picture;
        }
    }

    private static Level088CoinType[] Scrambled()
    {
        Level088CoinType[] coins = [.. Places];
        foreach (var ring in Solution.Reverse().Select(button => Rings[button]))
        {
            foreach (var (place, next) in ring.Zip(ring.Skip(1)))
            {
                (coins[place], coins[next]) = (coins[next], coins[place]);
            }
        }

        return coins;
    }

    private Level088Coin Fill(Node holder, Level088CoinType place, Level088CoinType type)
    {
        holder.Sprite.Picture = Picture($"holder{place}");
        var coin = Stamp($"coin{type}", holder);
        coin.LocalPosition = new Vector3(0, 0, CoinDepth);
        return coin.Add(new Level088Coin { type = type, x = (int)place });
    }
}
