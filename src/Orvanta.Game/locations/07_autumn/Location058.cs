/*
 * Two taps make a pair of ladybirds trade leaves, until every leaf's number equals the spots of
 * the ladybird on it. Wire builds the slots around one controller, with current for the leaf and
 * correct for the spots. Walkthrough solves from their live state, so Wire must come first.
 */
using static Orvanta.Game.Levels.Level058Position;

namespace Orvanta.Game.Locations;

/// <summary>
/// A pumpkin house. Each leaf of its vine is numbered for the spots of the ladybird that lives there.
/// </summary>
public sealed class Location058 : Location
{
    private const int FewestSpots = 6;

    /// <summary>A star blinks beside a ladybird's head, clear of the spots that are counted.</summary>
    private static readonly Vector2 BesideHead = new(-0.32f, 0.36f);

    /// <summary>
    /// Read by index together with the ladybirds below; both lists hold each value three times, as
    /// otherwise some ladybird would have no leaf to go to.
    /// </summary>
    private static readonly Level058Position[] Leaves = [Seven, Six, Eight, Six, Seven, Eight, Seven, Eight, Six];
    private static readonly Level058Position[] Ladybirds = [Eight, Seven, Six, Eight, Six, Seven, Six, Seven, Eight];

    private Level058SlotController vine = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Look("example");
        while (vine.slots.FirstOrDefault(slot => !slot.IsCorrect) is { } stray)
        {
            var squatters = vine.slots.Where(slot => !slot.IsCorrect && slot.current == stray.correct);
            yield return Tap(stray);
            // A squatter that wants the stray's own leaf is preferred, since one swap then settles
            // both: ladybird 0, eight spots on a seven, trades with 5.
            yield return Tap(squatters.MaxBy(slot => slot.correct == stray.current)!) with { Beat = 0.6f };
        }
    }

    protected override void Wire()
    {
        // Ladybird hands this controller to each slot, so it must exist first.
        vine = Node.Add(new Level058SlotController { controller = Controller });
        vine.slots = AddAll("ladybird", Leaves.Length, Ladybird);

        // One swap is shown tap by tap.
        var (first, second) = (vine.slots[0], vine.slots[^2]);
        // These two, at 0 and 7, each want the other's leaf.
        bool IsUntried() => first.current == Leaves[0] && second.current == Leaves[^2];
        Add("firstTap", new Cue { when = () => IsUntried() && vine.selected is null });
        Add("secondTap", new Cue { when = () => IsUntried() && vine.selected == first });
    }

    private static int Count(Level058Position value) => FewestSpots + (int)value;

    private Level058Slot Ladybird(string name, int index)
    {
        var spots = Count(Ladybirds[index]);
        LabelOf($"number{index + 1}").Text = $"{Count(Leaves[index])}";
        return new Level058Slot
        {
            star = Star(name, at: BesideHead),
            active = Picture($"lit{spots}"),
            nonactive = SpriteOf(name).Picture = Picture($"spots{spots}"),
            controller = vine,
            current = Leaves[index],
            correct = Ladybirds[index],
        };
    }
}
