namespace Orvanta.Game.Locations;

/// <summary>The pearl diver's locker, whose door is a magic square of shells.</summary>
public sealed class Location087 : Location
{
    private const int Side = Level087ShellsController.Side;

    private static readonly Vector2 BesideNumber = new(0.28f, -0.26f);
    private static readonly int[] Square = [16, 3, 2, 13, 5, 10, 11, 8, 9, 6, 7, 12, 4, 15, 14, 1];

    /// <summary>The places swapped at the start. No two upset the same line, so each can be reasoned out.</summary>
    private static readonly (int From, int To)[] Swaps = [(8, 9), (2, 6), (11, 14)];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("sum1"),
        Look("sum5"),
        .. Swaps.Select(swap => Drag($"shell{swap.From + 1}", to: $"shell{swap.To + 1}")),
        Drag("key", to: "keyhole"),
    ];

    protected override void Wire()
    {
        int[] numbers = [.. Square];
        foreach (var (from, to) in Swaps)
        {
            (numbers[from], numbers[to]) = (numbers[to], numbers[from]);
        }

        foreach (var sum in FindAll("sum", 2 * Side))
        {
            sum.Label.Text = $"{Level087ShellsController.Sum}";
        }

        // The door is wider than the key's reach, so its middle and its keyhole are both targets.
        var key = Key(new Level087Key { door = Find("door") }, target: "keyhole");
        key.entity.objects.Add(key.door);
        var board = Node.Add(new Level087ShellsController { bigShell = Find("bigShell"), key = key });
        Add("keyShine", new Cue { when = () => board.IsSolved && key.Sprite.Alpha < 0.9f });
        var names = Numbered("shell", numbers.Length);
        board.shells = AddAll("shell", numbers.Length, (name, i) =>
        {
            LabelOf($"number{i + 1}").Text = $"{numbers[i]}";
            return new Level087Shell
            {
                star = Star(name, at: BesideNumber),
                controller = board,
                entity = Item(name, [.. names.Except([name])]),
                x = i % Side,
                y = i / Side,
                number = numbers[i],
            };
        });
    }
}
