namespace Orvanta.Game.Locations;

/// <summary>The heart of a geode, where a rainbow of gems carries a lamp's light round the door to its step.</summary>
public sealed class Location018 : Location
{
    /// <summary>The slot that each gem starts in, from the red gem to the purple. None starts at home.</summary>
    private static readonly Level018Color[] StartSlots =
    [
        Level018Color.Blue,
        Level018Color.Purple,
        Level018Color.DarkBlue,
        Level018Color.Orange,
        Level018Color.Yellow,
        Level018Color.Red,
        Level018Color.Green,
    ];

    private Level018Gem[] gems = [];

    public override IEnumerable<Step> Walkthrough() =>
        gems.Where(gem => !gem.IsCorrect).Select(gem => Drag(gem, to: Slot(gem.correct)) with { Beat = 0.7f });

    protected override void Wire()
    {
        var chain = Node.Add(new Level018GemController { controller = Controller });
        chain.gems = gems = AddAll("gem", StartSlots.Length, (name, index) => new Level018Gem
        {
            controller = chain,
            star = Star(name),
            ray = SpriteOf($"ray{index + 1}"),
            correct = (Level018Color)index,
            current = StartSlots[index],
        });
        foreach (var (index, gem) in gems.Index())
        {
            var slot = Slot(gem.current);
            (gem.Node.Point, gem.Node.Rotation) = (slot.Point, slot.Rotation);
            gem.previous = gems.ElementAtOrDefault(index - 1);
            gem.ray.Alpha = gem.IsAtSource ? 1 : 0;
        }
    }

    /// <summary>Each slot is turned towards the next.</summary>
    private Node Slot(Level018Color color) => Find($"slot{color}");
}
