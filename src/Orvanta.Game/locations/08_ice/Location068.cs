/*
 * Wires a puzzle in which the rocks and the mechanism share one answer, the array of lever
 * positions. Each rock gets its digit from that array and the mechanism takes the same array as
 * its solution, so clue and answer change together. The mechanism is made first, because the
 * levers and the pieces behind the rocks hold a reference to it. The walkthrough taps the rocks,
 * sets the levers and then drags each piece to its slot.
 */
namespace Orvanta.Game.Locations;

/// <summary>A round vault. The back of each rock gives the number for the lever that bears the same sign.</summary>
public sealed class Location068 : Location
{
    /// <summary>The levers' positions, from 0; their dials count from 1.</summary>
    private static readonly int[] Correct = [3, 1, 5, 2];

    private Level068Mechanism mechanism = null!;

    /// <summary>
    /// Reads the rocks and levers as soon as it is called, so Wire must have run. It taps each
    /// lever once per position, counting from 0.
    /// </summary>
    public override IEnumerable<Step> Walkthrough() =>
    [
        .. mechanism.rocks.Select(rock => Tap(rock) with { Beat = 0.8f }),
        Tap(mechanism),
        .. mechanism.levers.SelectMany((lever, i) => Enumerable.Repeat(Tap(lever) with { Beat = 0.25f }, Correct[i])),
        .. mechanism.rocks.Select((rock, index) => Drag(rock.rock, to: $"slot{index + 1}")),
    ];

    protected override void Wire()
    {
        var count = Correct.Length;
        mechanism = Add("mechanism", new Level068Mechanism
        {
            board = CloseUp("board"),
            star = Star("mechanism"),
            boardCloser = Add("closer", new Level068MechanismCloser()).Collider,
            correct = Correct,
        });

        // A tap that misses a lever must not fall through to the closer.
        Find("panel").Collider.Enabled = true;
        mechanism.levers = AddAll("lever", count, (name, _) => new Level068Lever
        {
            star = Star(name),
            mechanism = mechanism,
        });
        var slots = Numbered("slot", count);
        // Made before the rocks, because the part added to each piece receives the whole array.
        var pieces = Array.ConvertAll(Numbered("piece", count), name => Item(name, slots, touchable: false));
        mechanism.rocks = AddAll("rock", count, (name, index) => Rock(name, index, pieces));
    }

    private Level068Rock Rock(string name, int index, Entity[] pieces)
    {
        var glow = Find($"glow{index + 1}");
        glow.Scale = Vector2.UnitX;
        // The dials count from 1, so the first rock, whose lever belongs at position 3, shows
        // digit 4.
        SpriteOf($"digit{index + 1}").Picture = Picture($"kit.svg#digit{Correct[index] + 1}");
        return new Level068Rock
        {
            board = Add($"numbers{index + 1}", new Level068RockNumbers()),
            star = Star(name),
            glow = glow,
            rock = Add(pieces[index].Node, new Level068DecorRock
            {
                star = Star(pieces[index].Node),
                door = Find("door"),
                controller = Controller,
                mechanism = mechanism,
                decors = pieces,
            }),
        };
    }
}
