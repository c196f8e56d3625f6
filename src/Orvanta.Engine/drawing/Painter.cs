using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>What a visual draws with: the canvas, its own place on it, and paints that are made once.</summary>
internal sealed class Painter : IDisposable
{
    private static readonly Matrix3x2 FromCanvasUnits = Matrix3x2.CreateScale(Space.CanvasUnit, -Space.CanvasUnit);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint shapes = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly SKPaint bitmaps = new();
    private SKCanvas canvas = null!;
    private Matrix3x2 toPixels;
    private Rect clip;
    private float opacity;
    private float pixelScale;

    /// <summary>False once a picture has been left out because its pixels are still being made.</summary>
    public bool IsComplete { get; private set; }

    public static SKPoint ToCanvas(Vector2 local) => new(local.X * Space.PixelsPerUnit, -local.Y * Space.PixelsPerUnit);

    public void Begin(SKCanvas target, in Matrix3x2 localToPixels, Rect visible, float groupOpacity, float scale)
    {
        (canvas, toPixels, clip, opacity, pixelScale) = (target, localToPixels, visible, groupOpacity, scale);
        IsComplete = true;
    }

    public bool Sees(Rect local) => local.Transformed(toPixels).Overlaps(clip);

    /// <summary>The canvas, set up with the visual's origin, canvas units and y down.</summary>
    public SKCanvas EnterCanvasUnits() => Enter(FromCanvasUnits * toPixels);

    public SKPaint Fill(Color color) => Shapes(color, SKPaintStyle.Fill, 0);

    public SKPaint Stroke(Color color, float width) => Shapes(color, SKPaintStyle.Stroke, width);

    public void DrawPicture(Picture picture, Vector2 flip, Color color)
    {
        toPixels = Matrix3x2.CreateScale(flip) * toPixels;
        if (picture.Bounds is { } bounds && !Sees(bounds))
        {
            return;
        }

        var matrix = FromCanvasUnits * toPixels;
        if (picture.RasterFor(pixelScale, Stretch(matrix) / pixelScale) is not { } raster)
        {
            IsComplete = false;
            return;
        }

        if (raster.Image is not { } image)
        {
            return;
        }

        matrix = Matrix3x2.CreateTranslation(raster.Corner) * Matrix3x2.CreateScale(1 / raster.Scale) * matrix;
        // Without mipmaps: drawing the first shrunk picture with them stalled its frame by a tenth of a second.
        var sampling = Smooth;
        if (IsPlainShift(matrix))
        {
            // Pixel for pixel: the sharpest and the fastest way.
            matrix = Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation));
            sampling = Exact;
        }

        using var tint = color is { R: 1, G: 1, B: 1 }
            ? null
            : SKColorFilter.CreateBlendMode((color with { A = 1 }).ToSkia(1), SKBlendMode.Modulate);
        bitmaps.ColorFilter = tint;
        bitmaps.Color = color.ToSkia(opacity);
        Enter(matrix).DrawImage(image, 0, 0, sampling, bitmaps);
    }

    public void Dispose()
    {
        shapes.Dispose();
        bitmaps.Dispose();
    }

    private static float Stretch(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private static bool IsPlainShift(in Matrix3x2 m) =>
        MathF.Abs(m.M11 - 1) + MathF.Abs(m.M22 - 1) + MathF.Abs(m.M12) + MathF.Abs(m.M21) < 1e-4f;

    private SKCanvas Enter(in Matrix3x2 m)
    {
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return canvas;
    }

    private SKPaint Shapes(Color color, SKPaintStyle style, float width)
    {
        shapes.Color = color.ToSkia(opacity);
        shapes.Style = style;
        shapes.StrokeWidth = width;
        return shapes;
    }
}
