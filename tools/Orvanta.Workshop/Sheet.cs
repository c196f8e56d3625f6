/*
 * Collects pictures of worlds and writes them as one PNG, a grid of cells with captions. Add
 * renders a world at the sheet's scale and keeps the image, ThinTo may then cut the list down, and
 * Save draws what is left, so at least one Add must come before Save. OfOpenings runs that whole
 * path for a list of levels, and Write also serves callers that have a single image.
 */
using SkiaSharp;

namespace Orvanta.Workshop;

/// <summary>Pictures of worlds in a grid, each with a caption.</summary>
public sealed class Sheet(float scale, int columns) : IDisposable
{
    private const int CaptionHeight = 20;
    private const int Gap = 4;

    private readonly Renderer renderer = new();
    private List<(SKImage Image, string Caption, Vector2? Finger)> frames = [];

    public static bool OfOpenings(LevelId[] levels, string file)
    {
        // Up to ten levels fill at most two rows of five; more get smaller pictures, nine to a
        // row.
        using var sheet = levels.Length <= 10 ? new Sheet(0.75f, 5) : new Sheet(0.4f, 9);
        foreach (var level in levels)
        {
            var world = new Rehearsal(level, seed: 1).World;
            world.Get<UIManager>().widgetsParent.Parent!.Opacity = 0;
            // The picture must wait for the black fade to end; a fade that outlasts the patience
            // of StepUntil throws TimeoutException.
            world.StepUntilShown();
            sheet.Add(world, $"{level}");
        }

        sheet.Save(file);
        return true;
    }

    public static void Write(SKImage image, string file)
    {
        // The full path comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.Span);
    }

    public void Add(World world, string caption, Vector2? finger = null) =>
        frames.Add((renderer.Snapshot(world, scale), caption, finger));

    /// <summary>Keeps the first, the last, and an even choice of those between.</summary>
    public void ThinTo(int count)
    {
        if (frames.Count > count)
        {
            // Multiplying before the integer division makes the last pick the last frame: 10
            // frames thinned to 4 keep indexes 0, 3, 6 and 9.
            frames = [.. Enumerable.Range(0, count).Select(i => frames[i * (frames.Count - 1) / (count - 1)])];
        }
    }

    public void Save(string file)
    {
        // The first frame sets the cell size for the whole grid, so frames should share one size.
        var (width, height) = (frames[0].Image.Width + Gap, frames[0].Image.Height + CaptionHeight);
        // Rounds up, so a part-filled row still gets its height: 11 frames in 5 columns take 15 /
        // 5 = 3 rows.
        var rows = (frames.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(width * Math.Min(columns, frames.Count), height * rows));
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var ring = new SKPaint { Color = SKColors.Magenta, IsAntialias = true, IsStroke = true, StrokeWidth = 2 };
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        foreach (var (index, (image, caption, finger)) in frames.Index())
        {
            // Setting the matrix replaces the last cell's shift instead of adding to it. With 5
            // columns, index 7 lands in column 2, row 1, counted from 0.
            canvas.SetMatrix(SKMatrix.CreateTranslation(index % columns * width, index / columns * height));
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            canvas.DrawText(caption, 2, height - 6, SKTextAlign.Left, font, ink);
            if (finger is { } point)
            {
                // The finger is in world units, so it needs the same scale as the snapshot to sit
                // on the right pixel.
                var pixel = Space.ToScreen(point) * scale;
                canvas.DrawCircle(pixel.X, pixel.Y, 6, ring);
            }
        }

        using var whole = surface.Snapshot();
        Write(whole, file);
    }

    public void Dispose()
    {
        frames.ForEach(frame => frame.Image.Dispose());
        renderer.Dispose();
    }
}
