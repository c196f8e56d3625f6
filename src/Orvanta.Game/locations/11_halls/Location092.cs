namespace Orvanta.Game.Locations;

/// <summary>
/// The stargazers' roof. Line 1 joins stars 1 and 2, line 2 stars 3 and 4, and so on; both stars of a pair wear
/// the same mark, in the tint of their line. The slate by the rail shows how a pair is taken.
/// </summary>
public sealed class Location092 : Location
{
    private const int Stars = 12;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("stone"),
        TakeCoin(),
        .. Numbered("star", Stars).Select(name => Tap(name)),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var sky = Node.Add(new Level092StarController { key = KeyItem() });
        sky.stars = AddAll("star", Stars, (name, i) => new Level092Star
        {
            star = Star(name),
            controller = sky,
            line = SpriteOf($"line{(i / 2) + 1}"),
        });
        foreach (var (i, star) in sky.stars.Index())
        {
            // The mark stays in its tint while the star reddens, so its partner is easy to find.
            Add($"mark{i + 1}", new Cue { when = () => !star.IsRemoved });
        }

        foreach (var pair in sky.stars.Chunk(2))
        {
            (pair[0].conected, pair[1].conected) = (pair[1], pair[0]);
        }

        Add("stone", new Level092Stone { coin = HiddenCoin() });
    }
}
