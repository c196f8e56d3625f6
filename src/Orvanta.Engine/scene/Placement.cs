namespace Orvanta.Engine;

/// <summary>Where an object ends up once its parents have had their say; ordered back to front.</summary>
internal readonly record struct Placement(Node Node, Matrix3x2 Matrix, int Layer, float Z, float Opacity, Rect? Clip)
    : IComparable<Placement>
{
    /// <summary>Depths closer than this are equal, so that rounding never reorders two objects.</summary>
    private const float DepthStep = 1e-4f;

    /// <summary>The object's place in tree order.</summary>
    public int Order { get; init; }

    public static Placement Above(Node root) => new(root, Matrix3x2.Identity, 0, 0, 1, null);

    public Placement Enter(Node child, in Matrix3x2 local)
    {
        var matrix = local * Matrix;
        var clip = child.Clip?.Transformed(matrix);
        return new Placement(
            child,
            matrix,
            child.Layer ?? Layer,
            Z + child.LocalPosition.Z,
            Opacity * Math.Clamp(child.Opacity, 0, 1),
            clip is { } own && Clip is { } outer ? own.Intersect(outer) : clip ?? Clip);
    }

    /// <summary>The depth in whole steps, back first.</summary>
    private float Depth { get; } = MathF.Round(-Z / DepthStep);

    public int CompareTo(Placement other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Depth != other.Depth ? Depth.CompareTo(other.Depth)
        : Order.CompareTo(other.Order);
}
