/*
 * Axis-aligned box arithmetic on two corners. Corners are stored as given, so Min may lie beyond
 * Max, which IsNothing reports as no area. Only Nothing is neutral in Union; another inverted box
 * still contributes its corners.
 */
namespace Orvanta.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    /// <summary>Less than empty: joined to another box, it gives that box.</summary>
    public static readonly Rect Nothing = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public Vector2 Size => Max - Min;

    /// <summary>
    /// A box of zero width or height, such as a single point, is not nothing.
    /// </summary>
    public bool IsNothing => Min.X > Max.X || Min.Y > Max.Y;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect At(float x, float y, float width, float height) => new(new(x, y), new(x + width, y + height));

    public static Rect Around(Vector2 center, float width, float height) =>
        At(center.X - (width / 2), center.Y - (height / 2), width, height);

    public static Rect Enclosing(ReadOnlySpan<Vector2> points)
    {
        // Seeding from the first point means an empty span throws here instead of giving Nothing.
        var rect = new Rect(points[0], points[0]);
        foreach (var point in points)
        {
            rect = rect.Union(new Rect(point, point));
        }

        return rect;
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so boxes sharing just an edge, such as x 0 to 1 and 1 to 2, do not overlap, though
    /// Contains accepts x = 1 in both.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Disjoint boxes come out inverted: x 0 to 1 with 3 to 4 gives Min 3 and Max 1.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright box around this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => Enclosing(
    [
        Vector2.Transform(Min, matrix),
        Vector2.Transform(Max, matrix),
        Vector2.Transform(new Vector2(Min.X, Max.Y), matrix),
        Vector2.Transform(new Vector2(Max.X, Min.Y), matrix),
    ]);
}
