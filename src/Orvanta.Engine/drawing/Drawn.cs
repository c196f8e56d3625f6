namespace Orvanta.Engine;

/// <summary>One look as it goes on the canvas: in pixels, with its group's opacity and clip.</summary>
internal struct Drawn(Visual visual, Matrix3x2 matrix, float opacity, Rect clip)
{
    public readonly Visual Visual = visual;
    public readonly int Version = visual.Version;
    public readonly float Opacity = opacity;
    public readonly Rect Clip = clip;

    /// <summary>From the look's own coordinates to the pixels it was drawn at.</summary>
    public Matrix3x2 Matrix = matrix;

    /// <summary>Where the look stands now, which may lie less than a pixel from where it was drawn.</summary>
    public Matrix3x2 Latest = matrix;

    /// <summary>Whether every picture of it had its pixels when it was drawn.</summary>
    public bool IsComplete = true;

    /// <summary>The pixels it covers, within its clip; none while that is not known.</summary>
    public Rect? Pixels = visual.DrawnBounds?.Transformed(matrix).Intersect(clip);

    /// <summary>Whether it is the same look as another, wherever each of them stands.</summary>
    public readonly bool LooksLike(in Drawn other) =>
        Visual == other.Visual && Version == other.Version && Opacity == other.Opacity && Clip == other.Clip;

    /// <summary>How many pixels its farthest corner lies from where it was drawn.</summary>
    public readonly float Shift(in Matrix3x2 to)
    {
        if (Visual.DrawnBounds is not { } box)
        {
            return float.PositiveInfinity;
        }

        ReadOnlySpan<Vector2> corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];
        var farthest = 0f;
        foreach (var corner in corners)
        {
            farthest = MathF.Max(
                farthest,
                Vector2.DistanceSquared(Vector2.Transform(corner, Matrix), Vector2.Transform(corner, to)));
        }

        return MathF.Sqrt(farthest);
    }
}
