using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>Draws worlds on a canvas, back to front.</summary>
public sealed class Renderer : IDisposable
{
    private readonly List<Placement> placements = [];
    private readonly Painter painter = new();

    /// <summary>A world's view as a bitmap of its own.</summary>
    public SKImage Snapshot(World world, float pixelScale = 1)
    {
        var size = world.Camera.View.Size * Space.PixelsPerUnit * pixelScale;
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
        surface.Canvas.Clear(SKColors.Black);
        Draw(world, surface.Canvas, Vector2.Zero, pixelScale);
        return surface.Snapshot();
    }

    /// <param name="world">What to draw.</param>
    /// <param name="canvas">Where to draw it.</param>
    /// <param name="corner">The pixel at which the top left of the world's view lies.</param>
    /// <param name="pixelScale">Pixels to a canvas unit.</param>
    public void Draw(World world, SKCanvas canvas, Vector2 corner, float pixelScale)
    {
        world.NeedsDrawing = false;
        placements.Clear();
        Collect(world.Root, Placement.Above(world.Root));
        CollectionsMarshal.AsSpan(placements).Sort();

        var view = world.Camera.View;
        var pixels = Space.PixelsPerUnit * pixelScale;
        var toPixels = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y)
            * Matrix3x2.CreateScale(pixels, -pixels)
            * Matrix3x2.CreateTranslation(corner);
        var frame = view.Transformed(toPixels);
        toPixels = Matrix3x2.CreateTranslation(world.Camera.Offset) * toPixels;

        foreach (ref readonly var placement in CollectionsMarshal.AsSpan(placements)[FirstSeen(view)..])
        {
            var clip = placement.Clip?.Transformed(toPixels).Intersect(frame) ?? frame;
            if (clip.Size is { X: > 0, Y: > 0 })
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
                painter.Begin(canvas, placement.Matrix * toPixels, clip, placement.Opacity, pixelScale);
                placement.Node.Visual!.Draw(painter);
                canvas.Restore();
            }
        }

        placements.Clear();
    }

    public void Dispose() => painter.Dispose();

    /// <summary>What lies behind a sheet that blacks the whole view out need not be drawn, nor be ready to be.</summary>
    private int FirstSeen(Rect view)
    {
        for (var i = placements.Count - 1; i > 0; i--)
        {
            if (placements[i] is { Opacity: 1, Clip: null, Matrix.M12: 0 }
                && placements[i].Node.Visual is Panel { Alpha: >= 1, Radius: 0 } sheet
                && sheet.Area.Transformed(placements[i].Matrix).Intersect(view) == view)
            {
                return i;
            }
        }

        return 0;
    }

    private void Collect(Node node, in Placement parent)
    {
        if (!node.Active)
        {
            return;
        }

        var placement = parent.Enter(node, node.DrawnMatrix);
        if (placement.Opacity <= 0 || placement.Matrix.GetDeterminant() == 0)
        {
            return;
        }

        if (node.Visual is { Visible: true, Alpha: > 0 })
        {
            placements.Add(placement with { Order = placements.Count });
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Collect(node.Children[i], placement);
        }
    }
}
