/*
 * Builds a puzzle in which five parts are dragged onto their places to form a stand, a sphere is
 * set on it and rubbed, and a tap on the pillar then leads to the key for the door. Wire links
 * every part to one stand controller, which the sphere also holds, and hands the pillar to the
 * sphere.
 */
namespace Orvanta.Game.Locations;

/// <summary>The hall of the pearl. A dotted outline on the altar shows the stand that once held it.</summary>
public sealed class Location091 : Location
{
    /// <summary>Each part and the one it rests on, from the ground up.</summary>
    private static readonly (string Name, string? RestsOn)[] Parts =
    [
        ("foot", null),
        ("stem", "foot"),
        ("leftWing", "stem"),
        ("rightWing", "stem"),
        ("cup", "stem"),
    ];

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. Parts.Select(part => Drag(part.Name, to: $"{part.Name}Place")),
        Drag("sphere", to: "spherePlace"),
        Rub("sphere", until: () => Find("pillar").Collider.Enabled),
        Tap("pillar"),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var stand = Add("stand", new Level091PartController());
        // Parts must list a support before whatever rests on it: Part looks up the support's
        // component as it goes, so stem has to be added before cup asks for it.
        stand.parts = [.. Parts.Select(part => Part(part.Name, part.RestsOn, stand))];

        // Kept in a local because its collider is the shared signal: the awake cue shows while it
        // is enabled, and the walkthrough rubs the sphere until then.
        var pillar = new Level091Pillar { star = Star("pillar"), key = KeyItem() };
        Add("awake", new Cue { when = () => pillar.Collider.Enabled });
        Item("sphere", ["spherePlace"]);
        Add("sphere", new Level091Sphere
        {
            star = Star("sphere"),
            controller = stand,
            pillar = Add("pillar", pillar, touchable: false),
            glow = SpriteOf("glow"),
            scrubSound = Sound.Cleaning,
            scrubSpeed = 0.7f,
            active = false,
        });
    }

    private Level091Part Part(string name, string? restsOn, Level091PartController stand)
    {
        var entity = Item(name, [$"{name}Place"]);
        (entity.spriteOnDrag, entity.spriteOnReset) = (Picture($"{name}Upright"), SpriteOf(name).Picture);
        // The foot rests on nothing and gets null; leftWing, rightWing and cup all get the stem's
        // component.
        var previous = restsOn is null ? null : Find(restsOn).Get<Level091Part>();
        return Add(name, new Level091Part { star = Star(name), controller = stand, previous = previous });
    }
}
