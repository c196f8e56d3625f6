/*
 * Builds an object's collider shapes in world units around the object's origin. Of looks among the
 * element's own children first, and follows a use to its definition if that finds nothing. Within
 * walks the groups and accumulates their transforms, and Read turns each shape it meets into a
 * polygon, circle or wall. The element's own transform is left out, since its node carries it.
 */
using System.Xml.Linq;

namespace Orvanta.Engine;

/// <summary>Reads the shapes of class "hit" that make up an object's collider.</summary>
internal static class HitShapes
{
    private const int EllipseCorners = 16;

    /// <summary>The object's own, or failing that those of the definitions it uses.</summary>
    public static Shape[] Of(SvgFile file, XElement element) =>
        Within(file, element, Matrix3x2.Identity, followUses: false).ToArray() is { Length: > 0 } own
            ? own
            : [.. Within(file, element, Matrix3x2.Identity, followUses: element.Tag == "use")];

    private static IEnumerable<Shape> Within(SvgFile file, XElement element, Matrix3x2 matrix, bool followUses)
    {
        // From here on the owner replaces the file, so that references inside the definition
        // resolve against the file it stands in.
        if (followUses && element is { Tag: "use", Href: { } reference })
        {
            var (owner, used) = file.Resolve(reference);
            return Within(owner, used, used.Transform * matrix, followUses);
        }

        // Children with an id are passed over, being objects with hit shapes of their own.
        return element.Elements().SelectMany(child => child switch
        {
            { IsHitShape: true } => [Read(file, child, child.Transform * matrix)],
            { IsDrawn: true, IsObject: false } => Within(file, child, child.Transform * matrix, followUses),
            _ => [],
        });
    }

    private static Shape Read(SvgFile file, XElement shape, Matrix3x2 matrix)
    {
        Vector2 Place(Vector2 point) => SvgSyntax.ToWorld(Vector2.Transform(point, matrix));
        // Numbers are taken in pairs, so an odd count fails on the missing y.
        Vector2[] Listed() =>
            [.. SvgSyntax.Numbers(shape.Text("points")).Chunk(2).Select(xy => Place(new(xy[0], xy[1])))];

        var center = shape.Pair("cx", "cy");
        var corner = shape.Pair("x", "y");
        // Corners are placed one by one, so a turned rect stays turned. A circle's radius is
        // measured along x after placing: r 10 under scale(2) spans 20 file units. An ellipse
        // becomes 16 corners, 22.5 degrees apart.
        return shape.Tag switch
        {
            "rect" => new PolygonShape(
                [.. Shape.Box(new(corner, corner + shape.Pair("width", "height"))).Points.Select(Place)]),
            "circle" => new CircleShape(
                Place(center),
                Vector2.Distance(Place(center), Place(center + new Vector2(shape.Number("r"), 0)))),
            "ellipse" => new PolygonShape(
            [
                .. Enumerable.Range(0, EllipseCorners)
                    .Select(
                        i => Place(center + (Geometry.Heading(360f * i / EllipseCorners) * shape.Pair("rx", "ry")))),
            ]),
            "polygon" => new PolygonShape(Listed()),
            "polyline" => new WallShape(Listed()),
            _ => throw new InvalidDataException($"{file.Path}: a {shape.Tag} cannot be a hit shape."),
        };
    }
}
