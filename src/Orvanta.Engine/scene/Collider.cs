namespace Orvanta.Engine;

/// <summary>An object's shape, for the pointer and for its rigid body if it has one.</summary>
public sealed class Collider
{
    /// <summary>The least width and height of a collider taken from a picture: a fingertip.</summary>
    private const float MinimumSize = 0.44f;

    private IReadOnlyList<Shape>? shapes;

    internal Collider(Node node) => Node = node;

    public Node Node { get; }

    public bool Enabled { get; set; }

    /// <summary>The hit shapes of the picture file, or else the box around the solid part of the sprite.</summary>
    public IReadOnlyList<Shape> Shapes
    {
        get => shapes ??= IsDrawn ? Node.Source!.HitShapes : [BoxAroundVisual()];
        set => shapes = value;
    }

    /// <summary>Whether the picture file gives the shapes.</summary>
    public bool IsDrawn => Node.Source?.HitShapes.Count > 0;

    /// <summary>The upright box around the shapes, in the object's own coordinates.</summary>
    public Rect LocalBounds => Shapes.Select(shape => shape.Bounds).Aggregate((all, next) => all.Union(next));

    /// <summary>The upright box around the shapes, in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Node.Matrix);

    public bool Contains(Vector2 point) =>
        Node.ToLocal(point) is { } local && Shapes.Any(shape => shape.Contains(local));

    private PolygonShape BoxAroundVisual()
    {
        var solid = Node.Visual?.SolidBounds ?? default;
        var size = Vector2.Max(solid.Size, new Vector2(MinimumSize));
        return Shape.Box(Rect.Around(solid.Center, size.X, size.Y));
    }
}
