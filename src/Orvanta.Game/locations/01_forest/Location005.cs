namespace Orvanta.Game.Locations;

/// <summary>A pond where the frog plays the lotuses open, in the order that the door wants.</summary>
public sealed class Location005 : Location
{
    private const int Layers = 4;

    private static readonly byte[] Order = [2, 0, 4, 1, 3];

    private Level005LotusController frog = null!;

    public override IEnumerable<Step> Walkthrough() =>
        [Tap(frog), .. Order.Select(number => Tap(frog.lotuses[number]))];

    protected override void Wire()
    {
        frog = Add("frog", new Level005LotusController
        {
            controller = Controller,
            star = Star("frog"),
            correct = Order,
        });
        frog.lotuses = AddAll("lotus", Order.Length, (name, index) => new Level005Lotus
        {
            lotus = [.. Enumerable.Range(0, Layers).Select(layer => SpriteOf($"{name}_{layer}"))],
            star = Star(name),
            controller = frog,
            number = (byte)index,
        });

        // While the frog plays the order, its notes fly and no star blinks, so nothing seems to ask for a tap.
        bool IsPlaying() => !frog.Collider.Enabled && frog.current < Order.Length;
        Add("playing", new Cue { when = IsPlaying });
        foreach (var star in frog.lotuses.Select(lotus => lotus.star).Append(frog.star))
        {
            Add(star.Node, new Cue { when = () => !IsPlaying() });
        }
    }
}
