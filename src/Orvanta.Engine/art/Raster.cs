using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>A picture's pixels at one scale, trimmed to what is not transparent.</summary>
/// <param name="Image">The pixels; none if the picture is empty.</param>
/// <param name="Corner">Where the top left pixel lies, in pixels from the picture's origin.</param>
/// <param name="Scale">Pixels to a canvas unit.</param>
internal sealed record Raster(SKImage? Image, Vector2 Corner, float Scale)
{
    public static Raster Of(SKPicture vectors, float scale)
    {
        using var bitmap = Paint(vectors, scale, out var corner);
        if (Extent(bitmap, leastAlpha: 1) is not { } used)
        {
            return new Raster(null, default, scale);
        }

        // A clear rim of one pixel lets the edges of a turned sprite blend.
        var opaque = IsOpaque(bitmap, used);
        used.Inflate(opaque ? 0 : 1, opaque ? 0 : 1);
        used.Intersect(bitmap.Info.Rect);
        var info = bitmap.Info.WithSize(used.Width, used.Height)
            .WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(info, bitmap.GetAddress(used.Left, used.Top), bitmap.RowBytes);
        return new Raster(image, corner + new Vector2(used.Left, used.Top), scale);
    }

    /// <summary>The box around what is at least half opaque, or failing that around all, in canvas units.</summary>
    public static SKRect SolidExtent(SKPicture vectors)
    {
        using var bitmap = Paint(vectors, 1, out var corner);
        SKRect solid = Extent(bitmap, leastAlpha: 150) ?? Extent(bitmap, leastAlpha: 1) ?? SKRectI.Empty;
        solid.Offset(corner.X, corner.Y);
        return solid;
    }

    private static SKBitmap Paint(SKPicture vectors, float scale, out Vector2 corner)
    {
        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(vectors.CullRect), outwards: true);
        area.Inflate(1, 1);
        corner = new Vector2(area.Left, area.Top);
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(scale);
        canvas.DrawPicture(vectors);
        return bitmap;
    }

    private static ReadOnlySpan<uint> Row(SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).Slice(y * bitmap.Width, bitmap.Width);

    private static SKRectI? Extent(SKBitmap bitmap, uint leastAlpha)
    {
        SKRectI? extent = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            // Alpha is a pixel's highest byte.
            var row = Row(bitmap, y);
            var left = row.IndexOfAnyInRange(leastAlpha << 24, uint.MaxValue);
            if (left >= 0)
            {
                var span = new SKRectI(left, y, row.LastIndexOfAnyInRange(leastAlpha << 24, uint.MaxValue) + 1, y + 1);
                extent = SKRectI.Union(extent ?? span, span);
            }
        }

        return extent;
    }

    private static bool IsOpaque(SKBitmap bitmap, SKRectI area)
    {
        // Only a backdrop gains from being drawn without blending.
        const int LeastPixels = 300_000;
        return area.Width * area.Height >= LeastPixels && Enumerable.Range(area.Top, area.Height)
            .All(y => !Row(bitmap, y)[area.Left..area.Right].ContainsAnyInRange(0u, 0xFEFFFFFFu));
    }
}
