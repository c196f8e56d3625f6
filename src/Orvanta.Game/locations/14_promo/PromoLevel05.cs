namespace Orvanta.Game.Locations;

/// <summary>A pearly gate on the sea bed, whose clockwork octopus has mislaid its arms.</summary>
public sealed class PromoLevel05 : PromoLevel
{
    private const int Arms = 8;

    public override IEnumerable<Step> Walkthrough() => Numbered("tentacle", Arms).Select(name => Tap(name));

    protected override void Wire()
    {
        var octopus = Add("octopus", new PromoLevel05Octopus { eyes = SpritesOf("eye", 2), door = Find("door") });
        octopus.tentacles = AddAll("tentacle", Arms, (_, i) => new PromoLevel05Tentacle
        {
            octopus = octopus,
            original = Find($"place{i + 1}"),
        });
        Add("tapCue", new Cue { when = () => octopus.tentaclesCount == 0 });
    }
}
