namespace Orvanta.Game.Locations;

/// <summary>A garden under a hole in the roof. Each faded flower has the shape and colour of its blossom.</summary>
public sealed class Location011 : Location
{
    private const int Flowers = 3;

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. Enumerable.Range(1, Flowers).Select(n => Drag($"blossom{n}", to: $"flower{n}")),
        // Any gem sits in any socket, as their rims show; these go round one.
        .. Enumerable.Range(1, Flowers).Select(n => Drag($"gem{n}", to: $"socket{(n % Flowers) + 1}")),
    ];

    protected override void Wire()
    {
        var gems = AddAll("gem", Flowers, (name, _) => new Level011Gem
        {
            controller = Controller,
            star = Star(name),
            entity = Item(name, Numbered("socket", Flowers), touchable: false),
        });
        Array.ForEach(gems, gem => gem.gems = gems);
        AddAll("blossom", Flowers, (name, index) => new Level011Blossom
        {
            star = Star(name),
            flower = SpriteOf($"flower{index + 1}"),
            gem = gems[index],
            entity = Item(name, [$"flower{index + 1}"]),
        });
    }
}
