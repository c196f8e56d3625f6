namespace Orvanta.Game.Locations;

/// <summary>A giant book. Its signs are as pale as the page, and show only in the moon's shade.</summary>
public sealed class Location100 : Location
{
    /// <summary>The signs of the stones as they lie on the shore.</summary>
    private static readonly string[] Signs = ["heart", "sun", "drop", "star", "leaf", "sickle", "diamond"];

    /// <summary>The signs over the slots, from the left.</summary>
    private static readonly string[] Answer = ["sickle", "drop", "diamond", "heart", "star"];

    private Level100StoneController puzzle = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("decor"),
        TakeCoin(),
        Tilt(Direction.Right, until: () => puzzle.moon.angle <= Level100Moon.FullTurn),
        Look("mark3"),
        .. Answer.Select((sign, i) => Drag(puzzle.stones[Array.IndexOf(Signs, sign)], to: $"slot{i + 1}")),
    ];

    protected override void Wire()
    {
        Add("decor", new Level100Decor { coin = HiddenCoin() });
        puzzle = Node.Add(new Level100StoneController
        {
            controller = Controller,
            moon = Add("moon", new Level100Moon { shade = Find("shade") }),
            correct = SpritesOf("mark", Answer.Length),
        });
        Add("moon", new Nudge { sign = Find("tiltSign") }, touchable: true);

        puzzle.stones = AddAll("stone", Signs.Length, (name, i) => Stone(name, Signs[i]));
        foreach (var (mark, sign) in puzzle.correct.Zip(Answer))
        {
            mark.Picture = Picture($"{sign}Mark");
        }
    }

    private Level100Stone Stone(string name, string sign)
    {
        var item = Item(name, Numbered("slot", Answer.Length));
        item.spriteOnReset = SpriteOf(name).Picture = Picture($"{sign}Stone");
        var place = Array.IndexOf(Answer, sign);
        var slot = place < 0 ? null : Find($"slot{place + 1}");
        return new Level100Stone { star = Star(name), controller = puzzle, correct = slot };
    }
}
