namespace Orvanta.Engine;

public sealed partial class Node
{
    /// <summary>The position in the parent. Smaller z is in front; at equal z, later in the tree is in front.</summary>
    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    /// <summary>The angle in the parent, counter-clockwise. It reads in [0, 360).</summary>
    public float LocalRotation { get; set => Change(ref field, Geometry.Normalize(value)); }

    /// <summary>The scale in the parent. Zero draws nothing and takes no input.</summary>
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The position in the world; z is added down the tree.</summary>
    public Vector3 Position
    {
        get => Parent is null
            ? LocalPosition
            : Parent.ToWorld(LocalPosition.XY).WithZ(Parent.WorldZ + LocalPosition.Z);
        set => LocalPosition = Parent is null
            ? value
            : (Parent.ToLocal(value.XY) ?? LocalPosition.XY).WithZ(value.Z - Parent.WorldZ);
    }

    /// <summary>The world position in the plane; setting it keeps z.</summary>
    public Vector2 Point
    {
        get => Parent?.ToWorld(LocalPoint) ?? LocalPoint;
        set => LocalPoint = Parent is null ? value : Parent.ToLocal(value) ?? LocalPoint;
    }

    /// <summary>The local position in the plane; setting it keeps z.</summary>
    public Vector2 LocalPoint
    {
        get => LocalPosition.XY;
        set => LocalPosition = value.WithZ(LocalPosition.Z);
    }

    /// <summary>The angle in the world, counter-clockwise. It reads in [0, 360).</summary>
    public float Rotation
    {
        get => Geometry.Normalize(LocalRotation + (Parent?.Rotation ?? 0));
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>From this object's coordinates to the world's.</summary>
    public Matrix3x2 Matrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.Matrix;

    /// <summary>What running shakes and punches add to the drawn transform; the rules never see it.</summary>
    internal Wobble Wobble { get; set => Change(ref field, value); }

    internal Matrix3x2 LocalMatrix => Compose(Scale, LocalRotation, LocalPoint);

    internal Matrix3x2 DrawnMatrix => Compose(
        Scale == Vector2.Zero ? Scale : Scale + Wobble.Scale,
        LocalRotation + Wobble.Rotation,
        LocalPoint + Wobble.Position);

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A world point in this object's coordinates; none while its scale is zero.</summary>
    public Vector2? ToLocal(Vector2 point) =>
        Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(point, inverse) : null;

    /// <summary>The distance to another object in the plane.</summary>
    public float DistanceTo(Node other) => Vector2.Distance(Point, other.Point);

    /// <summary>Becomes the last child of another object, keeping the world position, rotation and scale.</summary>
    public void SetParent(Node parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var outer = parent.WorldScale;
        parent.AddChild(this);
        Position = position;
        Rotation = rotation;
        if (outer.X != 0 && outer.Y != 0)
        {
            Scale = scale / outer;
        }
    }

    private static Matrix3x2 Compose(Vector2 scale, float rotation, Vector2 position)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (rotation != 0)
        {
            matrix *= Geometry.Rotation(rotation);
        }

        matrix.Translation = position;
        return matrix;
    }
}
