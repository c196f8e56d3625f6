namespace Orvanta.Game.Locations;

/// <summary>A gate in the glacier, under the northern lights. A vein runs from each crystal to its sign.</summary>
public sealed class Location064 : Location
{
    private Level064Crystal[] crystals = [];

    public override IEnumerable<Step> Walkthrough() =>
        crystals.Select(crystal => Hold(crystal, until: () => crystal.isComplete));

    protected override void Wire()
    {
        var lights = Node.Add(new Level064LightController { door = Find("door"), controller = Controller });
        crystals = AddAll("crystal", Level064LightController.Signs, (name, index) => new Level064Crystal
        {
            star = Star(name),
            sign = Add($"sign{index + 1}", new Level064Light { star = Star($"sign{index + 1}"), controller = lights }),
            glow = [SpriteOf($"glow{index + 1}"), SpriteOf($"vein{index + 1}")],
        });
    }
}
