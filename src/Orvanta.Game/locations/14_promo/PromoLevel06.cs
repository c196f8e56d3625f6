/*
 * Builds a level of three stones with four runes apiece, plus a line beside each stone that shows
 * its tapping order. Wire makes the controller first, then the groups that point back to it, and
 * the runes last, because they need their group. From then on the controller, group and symbol
 * classes run the play.
 */
namespace Orvanta.Game.Locations;

/// <summary>A stone circle under the northern lights; the door spells out the order of each stone's runes.</summary>
public sealed class PromoLevel06 : PromoLevel
{
    private const float TimerTime = 6;
    private const float LetterWidth = 0.34f;

    /// <summary>Runes 1 to 4 are on the first stone, 5 to 8 on the second, 9 to 12 on the third.</summary>
    private static readonly int[][] Orders = [[2, 3, 1, 4], [8, 5, 6, 7], [11, 10, 12, 9]];

    /// <summary>Where a stone's runes lie, from the lowest number.</summary>
    private static readonly Vector2[] Sockets =
        [new(-0.3f, 0.3f), new(0.3f, 0.3f), new(-0.3f, -0.3f), new(0.3f, -0.3f)];

    public override IEnumerable<Step> Walkthrough() =>
        Orders.SelectMany((order, i) => order.Select(rune => Tap($"rune{rune}")).Prepend(Look($"line{i + 1}")));

    protected override void Wire()
    {
        var controller = Node.Add(new PromoLevel06Controller { door = Find("door") });
        controller.groups = AddAll("stone", Orders.Length, (_, i) => new PromoLevel06Group
        {
            controller = controller,
            correct = Orders[i],
            timerTime = TimerTime,
        });
        foreach (var (group, line) in controller.groups.Zip(FindAll("line", Orders.Length)))
        {
            // Sorting hands out the sockets by number instead of by tapping order: [8, 5, 6, 7]
            // puts 5 in the first socket and 8 in the last.
            group.symbols = [.. group.correct.Order().Zip(Sockets, (rune, at) => Symbol(group, rune, at))];
            foreach (var (place, rune) in group.correct.Index())
            {
                var at = new Vector2(place * LetterWidth, 0);
                var symbol = group.symbols.Single(symbol => symbol.value == rune);
                // Completing a stone clears isUsed on its runes, so isComplete is what keeps the
                // spark's condition true afterwards.
                Stamp("spark", line, at).Add(new Cue { when = () => symbol.isUsed || group.isComplete });
                Stamp($"glyph{rune}", line, at);
            }
        }
    }

    private PromoLevel06Symbol Symbol(PromoLevel06Group group, int rune, Vector2 at)
    {
        var socket = Stamp("socket", group.Node, at);
        Stamp($"glyph{rune}", socket).Sprite.Color = Color.Hex("#b4aedc");
        // Walkthrough taps this name, so the two must change together.
        var lit = Stamp($"lit{rune}", socket, name: $"rune{rune}");
        lit.Sprite.Color = Color.White with { A = 0 };
        // The lit picture takes the taps even while transparent, and borrows the socket's shapes
        // as its touch area.
        lit.Collider.Shapes = socket.Collider.Shapes;
        var carving = socket.Child("carving").Sprite;
        return Add(lit, new PromoLevel06Symbol { group = group, value = rune, symbolOnRock = carving });
    }
}
