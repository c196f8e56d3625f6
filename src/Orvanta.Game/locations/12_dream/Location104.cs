namespace Orvanta.Game.Locations;

/// <summary>A garden under a rainbow, with a unicorn in its moon, stars, cloud, tree, rock, pond and hedge.</summary>
public sealed class Location104 : Location
{
    public override IEnumerable<Step> Walkthrough() =>
        [Look("counter"), .. Numbered("unicorn", Level104Controller.Unicorns).Select(name => Tap(name))];

    protected override void Wire()
    {
        var search = Node.Add(new Level104Controller { controller = Controller, text = LabelOf("counter") });
        AddAll("unicorn", Level104Controller.Unicorns, (name, _) => new Level104Unicorn
        {
            controller = search,
            star = Star(name),
        });
    }
}
