/*
 * Passes its picture to the painter with a mirroring scale, and applies that same scale to both
 * bounds so they match what is drawn.
 */
namespace Orvanta.Engine;

/// <summary>Shows a picture around its object's origin.</summary>
public sealed class Sprite : Visual
{
    public Picture? Picture { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    public override Rect SolidBounds => Picture?.SolidBounds.Transformed(Matrix3x2.CreateScale(Flip)) ?? default;

    /// <summary>
    /// An empty box means there is nothing to draw; null means the picture's bounds are not known.
    /// </summary>
    internal override Rect? DrawnBounds =>
        Picture is null ? default(Rect) : Picture.Bounds?.Transformed(Matrix3x2.CreateScale(Flip));

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Draw(Painter painter)
    {
        if (Picture is not null)
        {
            painter.DrawPicture(Picture, Flip, Color);
        }
    }
}
