namespace Orvanta.Game.Locations;

/// <summary>The ice palace. A ribbon leads from each place in the row to the sign of its gem.</summary>
public sealed class Location072 : Location
{
    /// <summary>Half the distance between two places, so that a gem is never within reach of two.</summary>
    private const float Reach = 0.36f;

    /// <summary>The gems in their right order, from the left, and the place where each starts.</summary>
    private static readonly (string Shape, int Place, bool IsHidden)[] Gems =
    [
        ("star", 3, false),
        ("square", 5, true),
        ("heart", 0, false),
        ("triangle", 4, true),
        ("round", 1, true),
        ("rhomb", 2, false),
    ];

    private Level072GemController row = null!;

    public override IEnumerable<Step> Walkthrough() => Gems
        .Where(gem => gem.IsHidden)
        .Select(gem => Tap($"{gem.Shape}Spot"))
        .Concat(FindAll("tag", Gems.Length).Select(tag => Look(tag, 0.3f)))
        .Concat(SwapItem.Sorting(row.symbols))
        .Append(Pause(1))
        .Append(Drag("key", to: "door"));

    protected override void Wire()
    {
        row = Node.Add(new Level072GemController { key = Key(new Level072Key { door = Find("door") }) });
        row.symbols = [.. Enumerable.Range(0, Gems.Length).Select(Gem)];

        // Once every gem is out, a hand shows that two of them trade places, until the first trade.
        var starts = Gems.Select(gem => gem.Place).ToArray();
        bool IsUntouched() => row.symbols.Select(gem => gem.current).SequenceEqual(starts);
        Add("swapHint", new Cue { when = () => row.symbols.All(gem => gem.IsActive) && IsUntouched() });
    }

    private Level072Gem Gem(int index)
    {
        var (shape, place, isHidden) = Gems[index];
        Stamp($"{shape}Sign", Find($"tag{index + 1}"));
        Find(shape).Point = Find($"place{place + 1}").Point;
        var item = Item(shape, [.. Gems.Select(other => other.Shape).Except([shape])], touchable: !isHidden);
        item.minDistanceToUse = Reach;
        var gem = new Level072Gem { star = Star(shape), controller = row, current = place, correct = index };
        Add(shape, gem);
        if (isHidden)
        {
            gem.Sprite.Alpha = 0;
            Add($"{shape}Spot", new Level072HiddenGem { star = Star($"{shape}Spot"), gem = gem });
        }

        return gem;
    }
}
