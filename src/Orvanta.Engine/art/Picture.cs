using SkiaSharp;
using Svg.Skia;

namespace Orvanta.Engine;

/// <summary>A drawing that sprites can show. It is rasterised once for the window's scale, off the main thread.</summary>
public sealed class Picture
{
    /// <summary>How far a picture may reach from its origin, in canvas units.</summary>
    internal const int Reach = 2048;

    /// <summary>A sprite may swell this much before it is rasterised afresh.</summary>
    private const float Slack = 1.25f;

    private const float LargestZoom = 4;

    private readonly Lock gate = new();
    private readonly Lazy<SKPicture> vectors;
    private readonly Lazy<Rect> solidBounds;
    private Rect? bounds;
    private Raster? shown;
    private Raster? fresh;
    private float paintedScale;
    private float orderedScale;
    private float zoom;

    internal Picture(Artwork artwork, string name, Func<string> svg, float zoom)
    {
        (Artwork, Name, this.zoom) = (artwork, name, Math.Clamp(zoom, 1, LargestZoom));
        vectors = new(() => Record(svg()));
        solidBounds = new(() => ToLocal(Raster.SolidExtent(vectors.Value)));
    }

    public string Name { get; }

    /// <summary>The box around the solid part, in world units from the origin.</summary>
    public Rect SolidBounds => solidBounds.Value;

    internal Artwork Artwork { get; }

    /// <summary>A generous box around everything drawn.</summary>
    internal Rect Bounds => bounds ??= ToLocal(vectors.Value.CullRect);

    /// <summary>The square of that many canvas units around the origin, as a bitmap of its own.</summary>
    public SKImage ToImage(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.DrawPicture(vectors.Value, size / 2f, size / 2f);
        return surface.Snapshot();
    }

    public override string ToString() => Name;

    /// <summary>Rasterises for a pixel scale, unless that has been done. Any thread may call this.</summary>
    internal void Prepare(float pixelScale)
    {
        lock (gate)
        {
            var scale = pixelScale * zoom;
            if (paintedScale != scale)
            {
                Interlocked.Exchange(ref fresh, Raster.Of(vectors.Value, scale))?.Image?.Dispose();
                paintedScale = scale;
            }
        }
    }

    /// <summary>The pixels to draw now. If better ones are needed they are ordered, and the old ones serve meanwhile.</summary>
    internal Raster RasterFor(float pixelScale, float drawnZoom)
    {
        if (drawnZoom > zoom * Slack)
        {
            zoom = MathF.Min(LargestZoom, MathF.Ceiling(drawnZoom * 2) / 2);
        }

        if (shown is null && fresh is null)
        {
            Prepare(pixelScale);
        }

        if (Interlocked.Exchange(ref fresh, null) is { } arrived)
        {
            shown?.Image?.Dispose();
            shown = arrived;
        }

        var wanted = pixelScale * zoom;
        if (shown!.Scale != wanted && orderedScale != wanted)
        {
            orderedScale = wanted;
            Artwork.Library.Prepare(this);
        }

        return shown;
    }

    /// <summary>Frees the pixels. The picture stays usable, and would be rasterised again.</summary>
    internal void Release()
    {
        lock (gate)
        {
            shown?.Image?.Dispose();
            fresh?.Image?.Dispose();
            (shown, fresh, paintedScale, orderedScale) = (null, null, 0, 0);
        }
    }

    private static Rect ToLocal(SKRect area) => new(
        new Vector2(area.Left, -area.Bottom) * Space.CanvasUnit,
        new Vector2(area.Right, -area.Top) * Space.CanvasUnit);

    private SKPicture Record(string svg)
    {
        using var reader = new SKSvg();
        var drawing = reader.FromSvg(svg) ?? throw new InvalidDataException($"{Artwork.Path}: '{Name}' cannot be drawn.");

        // Recording with a spatial index shrinks the picture's bounds to what is drawn.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        drawing.Playback(canvas);
        return recorder.EndRecording();
    }
}
