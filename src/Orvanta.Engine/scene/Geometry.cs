namespace Orvanta.Engine;

/// <summary>Angles are degrees, positive counter-clockwise.</summary>
public static class Geometry
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction's angle from +x, in [0, 360).</summary>
        public float Angle => Normalize((float)double.RadiansToDegrees(Math.Atan2(vector.Y, vector.X)));

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees) => Vector2.Transform(vector, Rotation(degrees));

        /// <summary>The unit vector of the same direction; zero stays zero.</summary>
        public Vector2 Normalized() => vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : Vector2.Zero;
    }

    /// <summary>The unit vector at an angle from +x.</summary>
    public static Vector2 Heading(float degrees) => Vector2.UnitX.Rotated(degrees);

    /// <summary>The same angle in [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        var angle = degrees % 360f;
        angle = angle < 0 ? angle + 360f : angle + 0f;
        return angle >= 360f ? 0 : angle;
    }

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float Turn(float from, float to)
    {
        var turn = Normalize(to - from);
        return turn > 180f ? turn - 360f : turn;
    }

    internal static Matrix3x2 Rotation(float degrees)
    {
        // Working in half turns makes quarter turns exact.
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }
}
