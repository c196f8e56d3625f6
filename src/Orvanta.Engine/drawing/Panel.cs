/*
 * Draws a filled rounded rectangle and then, if the outline has a width, a stroke centred on its
 * edge.
 */
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>A plain rectangle that can be resized: a fade, a speech bubble, a bar. Lengths are world units.</summary>
public sealed class Panel : Visual
{
    public Rect Area { get; set => Change(ref field, value); }

    public float Radius { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    public float OutlineWidth { get; init; }

    public override Rect SolidBounds => Area;

    internal override Rect? DrawnBounds => Area.Inflated(OutlineWidth / 2);

    internal override void Draw(Painter painter)
    {
        var canvas = painter.EnterCanvasUnits();
        var (from, to) = (Painter.ToCanvas(Area.Min), Painter.ToCanvas(Area.Max));
        // ToCanvas negates y, so the area's upper edge, Max.Y, becomes the smaller canvas value
        // and has to be the top.
        var rect = new SKRect(from.X, to.Y, to.X, from.Y);
        var radius = Radius * Space.PixelsPerUnit;
        canvas.DrawRoundRect(rect, radius, radius, painter.Fill(Color));
        if (OutlineWidth > 0)
        {
            // Fill and Stroke hand out the same paint object, so ask for this one only after the
            // fill is drawn.
            var outline = painter.Stroke(OutlineColor with { A = Alpha }, OutlineWidth * Space.PixelsPerUnit);
            canvas.DrawRoundRect(rect, radius, radius, outline);
        }
    }
}
