/*
 * Sets sweets on a belt and fills a box with them, hollow by hollow. The belt, the lever and the
 * sweets share one Level022Wheels, whose count both ends the walkthrough's loop and tells Pack
 * which hollow comes next.
 */
namespace Orvanta.Game.Locations;

/// <summary>The sweet factory, where a box with six hollows waits to be packed.</summary>
public sealed class Location022 : Location
{
    private const int Sweets = 8;
    private const int Wheels = 10;

    /// <summary>At this pace the sixth sweet is still in view for two seconds.</summary>
    private const float BeltSpeed = -0.16f;

    private Level022Wheels belt = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("lever");
        while (belt.count < Level022Wheels.BoxSize)
        {
            yield return WaitUntil(() => belt.sweets.Exists(IsComing), "a sweet comes");
            // The bound is a little looser than the -2.2 in IsComing, so a sweet that drifts just
            // past that mark after the wait is still found; First would throw if none matched.
            yield return Drag(belt.sweets.First(sweet => sweet.Node.Point.X > -2.4f), to: "box");
        }
    }

    protected override void Wire()
    {
        belt = Node.Add(new Level022Wheels
        {
            speed = BeltSpeed,
            lamp = SpriteOf("lamp"),
            controller = Controller,
            wheels = FindAll("wheel", Wheels),
        });
        // Filled in only now because each sweet is built with a reference to the belt, which must
        // exist first.
        belt.sweets = [.. AddAll("sweet", Sweets, (name, _) => Sweet(name))];
        Add("lever", new Level022Lever { star = Star("lever"), wheels = belt });
    }

    private static bool IsComing(Level022Sweet sweet) => sweet.Node.Point.X is > -2.2f and < 0;

    private Level022Sweet Sweet(string name)
    {
        var entity = Item(name, ["box", .. Numbered("hollow", Level022Wheels.BoxSize)]);
        entity.Collider.Shapes = [Shape.Box(Rect.Around(Vector2.Zero, 1.1f, 1.1f))];
        entity.onUse.AddAction(() => Pack(entity.Sprite));
        return new Level022Sweet { star = Star(name), wheels = belt, entity = entity };
    }

    /// <summary>Shows a delivered sweet in the next free hollow.</summary>
    private void Pack(Sprite sweet)
    {
        if (belt.count < Level022Wheels.BoxSize)
        {
            // Hollows are numbered from 1: a count of 0 fills hollow1 and 5 fills hollow6. At 6
            // the check above stops the search for a seventh.
            var hollow = Find($"hollow{belt.count + 1}");
            hollow.Sprite.Picture = sweet.Picture;
            hollow.Jolt();
        }
    }
}
