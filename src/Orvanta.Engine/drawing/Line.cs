using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>A stroke with round ends through points given in its object's coordinates.</summary>
public sealed class Line : Visual
{
    /// <summary>Assign a new list to change the line.</summary>
    public IReadOnlyList<Vector2> Points { get; set => Change(ref field, value); } = [];

    /// <summary>In world units.</summary>
    public float Width { get; set => Change(ref field, value); } = 0.06f;

    internal override Rect? DrawnBounds
    {
        get
        {
            var box = default(Rect);
            for (var i = 0; i < Points.Count; i++)
            {
                box = i == 0 ? new Rect(Points[0], Points[0]) : box.Union(new Rect(Points[i], Points[i]));
            }

            return Points.Count == 0 ? box : box.Inflated(Width / 2);
        }
    }

    /// <summary>Runs the line through points of the world; nothing is redrawn if they are the same as before.</summary>
    public void Through(params ReadOnlySpan<Vector2> worldPoints)
    {
        Span<Vector2> local = stackalloc Vector2[worldPoints.Length];
        var same = Points.Count == local.Length;
        for (var i = 0; i < local.Length; i++)
        {
            local[i] = Node.ToLocal(worldPoints[i]) ?? Vector2.Zero;
            same = same && Points[i] == local[i];
        }

        if (!same)
        {
            Points = local.ToArray();
        }
    }

    /// <summary>
    /// Each leg is drawn as a turned rounded box rather than as a stroke: the same shape, which the graphics card
    /// draws directly, where a stroke with round ends goes the slow way through a path.
    /// </summary>
    internal override void Draw(Painter painter)
    {
        var canvas = painter.EnterCanvasUnits();
        var paint = painter.Fill(Color);
        var radius = Width * Space.PixelsPerUnit / 2;
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Painter.ToCanvas(Points[i - 1]), Painter.ToCanvas(Points[i]));
            var leg = to - from;
            canvas.Save();
            canvas.Translate(from);
            canvas.RotateRadians(MathF.Atan2(leg.Y, leg.X));
            canvas.DrawRoundRect(new SKRect(-radius, -radius, leg.Length + radius, radius), radius, radius, paint);
            canvas.Restore();
        }
    }
}
