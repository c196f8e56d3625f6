/*
 * Runs a brewing puzzle: four ingredients and a lens go from a shared inventory strip into a
 * mortar, which is then dragged to the dragon's mouth. Wire makes the strip first, then the mortar
 * together with its dragon, because the ingredients, lens and bag all take a reference to that
 * mortar. The tree holds the lens, and the walkthrough ends once the controller reports the level
 * complete.
 */
namespace Orvanta.Game.Locations;

/// <summary>A guarded gate and the herb garden beside it. A scroll by the gate has the recipe for sleep.</summary>
public sealed class Location094 : Location
{
    /// <summary>
    /// Matches the six things given the strip and a scale in it: four ingredients, the lens and the
    /// mortar.
    /// </summary>
    private const int Cells = 6;
    private const float ScaleInStrip = 0.75f;

    /// <summary>
    /// The feather must stay first: the walkthrough taps it before swiping the scene left, and
    /// takes the other three, by Skip(1), after the swipe.
    /// </summary>
    private static readonly string[] Ingredients = ["feather", "poppy", "toadstool", "berries"];

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("recipe", 1.5f),
        Tap("feather"),
        Swipe("scroller", Direction.Left),
        .. Ingredients.Skip(1).Select(name => Tap(name)),
        Tap("bag"),
        .. Ingredients.Select(name => Drag(name, to: "mortar")),
        Tap("tree"),
        Tap("lens"),
        Drag("lens", to: "mortar"),
        Pause(2),
        Swipe("scroller", Direction.Right),
        Drag("mortar", to: "mouth"),
        WaitUntil(Controller.IsCompleteLevel, "the dragon sleeps"),
    ];

    protected override void Wire()
    {
        var strip = Add("strip", new InventoryBehaviour { cells = FindAll("cell", Cells) });
        var mortar = Mortar(strip);
        foreach (var name in Ingredients)
        {
            Item(name, ["mortar"]);
            Add(name, new Level94Item { inventory = strip, star = Star(name), scale = ScaleInStrip, mortar = mortar });
        }

        Item("lens", ["mortar"]);
        var lens = new Level094Mono { inventory = strip, star = Star("lens"), scale = ScaleInStrip, mortar = mortar };
        Add("tree", new Level094Tree { star = Star("tree"), mono = Add("lens", lens, touchable: false) });
        // The lens is added with touchable: false, so the glint waits for its collider to be
        // enabled and ends once the lens counts as added.
        Add("lensGlint", new Cue { when = () => lens.Collider.Enabled && !lens.IsAdded });
        Add("bag", new Level094Bag
        {
            star = Star("bag"),
            opened = SpriteOf("openBag"),
            closed = SpriteOf("bag"),
            mortar = mortar,
        });
    }

    private Level094Mortar Mortar(InventoryBehaviour strip)
    {
        // UnitY is (0, 1), so the ray starts at full height with no width; the fire's UnitX, (1,
        // 0), gives it full width and no height. Both are flat, and so unseen, until they are
        // scaled up.
        Find("ray").Scale = Vector2.UnitY;
        Find("fire").Scale = Vector2.UnitX;
        Item("mortar", ["mouth", "dragon"]);
        var mortar = new Level094Mortar
        {
            inventory = strip,
            star = Star("mortar"),
            scale = ScaleInStrip,
            dragonStar = Star("mouth"),
            pestile = SpriteOf("pestle"),
            mixture = SpriteOf("mixture"),
            fire = SpriteOf("fire"),
            ray = SpriteOf("ray"),
            mono = SpriteOf("lens"),
            dragon = Dragon(strip),
            dust = Add("dust", new Particles
            {
                Picture = Picture("mote"),
                PerSecond = 24,
                Lifetime = 0.6f,
                Drift = new(0.15f, -0.45f),
                Spread = 0.15f,
            }),
        };
        // Needs both conditions, so the embers go out when the mortar is disabled even though it
        // has burned.
        Add("embers", new Cue { when = () => mortar.isBurned && mortar.Enabled });
        return Add("mortar", mortar, touchable: false);
    }

    /// <summary>
    /// Called while the mortar is being built, so the dragon exists before it; both use the star of
    /// the mouth and the same strip.
    /// </summary>
    private Level094Dragon Dragon(InventoryBehaviour strip) => Add("dragon", new Level094Dragon
    {
        controller = Controller,
        dragon = SpriteOf("dragon"),
        gaping = Picture("gaping"),
        sleeping = SpriteOf("sleeping"),
        green1 = SpriteOf("green1"),
        green2 = SpriteOf("green2"),
        star = Star("mouth"),
        inventory = strip,
        scroller = Add(Background("scroller"), new LevelScroller { scene = Find("scene") }),
    });
}
