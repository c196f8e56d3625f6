using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Orvanta.Engine;

/// <summary>
/// A drawing that sprites can show. It is rasterised once for the window's scale, off the main thread.
/// </summary>
public sealed class Picture
{
    /// <summary>How far a picture may reach from its origin, in canvas units.</summary>
    internal const int Reach = 2048;

    /// <summary>A sprite may swell this much before it is rasterised afresh.</summary>
    private const float Slack = 1.25f;

    private const float LargestZoom = 4;

    /// <summary>A smaller picture may become a collider, and is measured ahead of the first click.</summary>
    private const float LargestProp = 300;

    private readonly Lock gate = new();
    private readonly Func<string> svg;
    private StrongBox<Rect>? solidBounds;
    private Raster? shown;
    private Raster? fresh;
    private float paintedScale;
    private float orderedScale;
    private float zoom;

    /// <summary>Set while a rasterisation is on its way in the background.</summary>
    private volatile bool isOrdered;

    internal Picture(Artwork artwork, string name, Func<string> svg, float zoom) =>
        (Artwork, Name, this.svg, this.zoom) = (artwork, name, svg, Math.Clamp(zoom, 1, LargestZoom));

    public string Name { get; }

    /// <summary>The box around the solid part, in world units from the origin.</summary>
    public Rect SolidBounds
    {
        get
        {
            if (solidBounds is null)
            {
                using var vectors = Record();
                solidBounds = new(ToLocal(Raster.SolidExtent(vectors)));
            }

            return solidBounds.Value;
        }
    }

    internal Artwork Artwork { get; }

    /// <summary>The box around everything drawn, known once the picture has been rasterised.</summary>
    internal Rect? Bounds { get; private set; }

    /// <summary>The square of that many canvas units around the origin, as a bitmap of its own.</summary>
    public SKImage ToImage(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        using var vectors = Record();
        surface.Canvas.DrawPicture(vectors, size / 2f, size / 2f);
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
                using var vectors = Record();
                Bounds ??= ToLocal(vectors.CullRect);
                if (vectors.CullRect is { Width: < LargestProp, Height: < LargestProp })
                {
                    solidBounds ??= new(ToLocal(Raster.SolidExtent(vectors)));
                }

                Interlocked.Exchange(ref fresh, Raster.Of(vectors, scale))?.Image?.Dispose();
                paintedScale = scale;
            }

            isOrdered = false;
        }
    }

    /// <summary>Says that the background is rasterising it, so that a frame need not wait for it.</summary>
    internal void Order() => isOrdered = true;

    /// <summary>
    /// The pixels to draw now. If better ones are needed they are ordered, and the old ones serve meanwhile. None
    /// while the first ones are still being made in the background: a level's own pictures are ordered as it is
    /// wired, under the fade, and waiting for them would stall the frame.
    /// </summary>
    internal Raster? RasterFor(float pixelScale, float drawnZoom)
    {
        if (drawnZoom > zoom * Slack)
        {
            zoom = MathF.Min(LargestZoom, MathF.Ceiling(drawnZoom * 2) / 2);
        }

        if (shown is null && Volatile.Read(ref fresh) is null)
        {
            if (isOrdered)
            {
                return null;
            }

            Prepare(pixelScale);
        }

        if (Interlocked.Exchange(ref fresh, null) is { } arrived)
        {
            shown?.Image?.Dispose();
            shown = arrived;
        }

        var wanted = pixelScale * zoom;
        if (shown!.Scale == wanted)
        {
            orderedScale = 0;
        }
        else if (orderedScale != wanted)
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

    /// <summary>The vectors weigh more than the pixels and are seldom needed twice, so they are not kept.</summary>
    private SKPicture Record()
    {
        using var reader = new SKSvg();
        reader.Settings.TypefaceProviders?.Insert(0, Artwork.Library.Fonts);
        var drawing = reader.FromSvg(svg())
            ?? throw new InvalidDataException($"{Artwork.Path}: '{Name}' cannot be drawn.");

        // Recording with a spatial index shrinks the picture's bounds to what is drawn.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        drawing.Playback(canvas);
        return recorder.EndRecording();
    }
}
