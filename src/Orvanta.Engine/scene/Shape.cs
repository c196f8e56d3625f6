namespace Orvanta.Engine;

/// <summary>A part of a collider, in its object's coordinates.</summary>
public abstract record Shape
{
    public abstract Rect Bounds { get; }

    public static PolygonShape Box(Rect rect) =>
        new([rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y)]);

    public abstract bool Contains(Vector2 point);
}

public sealed record CircleShape(Vector2 Center, float Radius) : Shape
{
    public override Rect Bounds => Rect.Around(Center, Radius * 2, Radius * 2);

    public override bool Contains(Vector2 point) => Vector2.Distance(point, Center) <= Radius;
}

/// <summary>Any simple polygon for the pointer; on a rigid body it must be convex, with at most 8 corners.</summary>
public sealed record PolygonShape(Vector2[] Points) : Shape
{
    public override Rect Bounds => Rect.Enclosing(Points);

    public override bool Contains(Vector2 point)
    {
        var inside = false;
        var a = Points[^1];
        foreach (var b in Points)
        {
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }

            a = b;
        }

        return inside;
    }
}

/// <summary>A thin wall along a line. It stops bodies and lets the pointer through.</summary>
public sealed record WallShape(Vector2[] Points) : Shape
{
    public override Rect Bounds => Rect.Enclosing(Points);

    public override bool Contains(Vector2 point) => false;
}
