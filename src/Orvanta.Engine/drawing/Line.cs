namespace Orvanta.Engine;

/// <summary>A stroke with round ends through points given in its object's coordinates.</summary>
public sealed class Line : Visual
{
    /// <summary>Assign a new list to change the line.</summary>
    public IReadOnlyList<Vector2> Points { get; set => Change(ref field, value); } = [];

    /// <summary>In world units.</summary>
    public float Width { get; set => Change(ref field, value); } = 0.06f;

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

    internal override void Draw(Painter painter)
    {
        var canvas = painter.EnterCanvasUnits();
        var paint = painter.Stroke(Color, Width * Space.PixelsPerUnit);
        for (var i = 1; i < Points.Count; i++)
        {
            canvas.DrawLine(Painter.ToCanvas(Points[i - 1]), Painter.ToCanvas(Points[i]), paint);
        }
    }
}
