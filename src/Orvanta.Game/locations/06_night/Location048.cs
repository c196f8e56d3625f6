namespace Orvanta.Game.Locations;

/// <summary>The roosting tree under a full moon, with an empty perch for each owl on the ground.</summary>
public sealed class Location048 : Location
{
    private const int Owls = Level048OwlController.Owls;

    private static readonly string[] Branches = Numbered("branch", Owls);

    public override IEnumerable<Step> Walkthrough() =>
        Numbered("owl", Owls).Zip(Branches, (owl, branch) => Drag(owl, to: branch) with { Beat = 0.2f });

    protected override void Wire()
    {
        var roost = Node.Add(new Level048OwlController { controller = Controller });
        AddAll("owl", Owls, (name, _) => new Level048Owl
        {
            star = Star(name),
            controller = roost,
            entity = Item(name, Branches),
        });
    }
}
