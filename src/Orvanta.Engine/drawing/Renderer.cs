using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>Draws worlds on a canvas, back to front.</summary>
public sealed class Renderer : IDisposable
{
    private readonly List<Placement> placements = [];
    private readonly List<Drawn> items = [];
    private readonly Painter painter = new();

    /// <summary>The part of the world in view, with room for a shaking camera.</summary>
    private Rect seen;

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
        items.Clear();
        Gather(world, corner, pixelScale, items);
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            Paint(canvas, ref item, item.Clip, pixelScale);
        }

        items.Clear();
    }

    public void Dispose() => painter.Dispose();

    /// <summary>Adds what a world shows, back to front and in pixels, and takes note that it has been seen.</summary>
    internal void Gather(World world, Vector2 corner, float pixelScale, List<Drawn> into)
    {
        world.NeedsDrawing = false;
        var view = world.Camera.View;
        placements.Clear();
        seen = view.Inflated(world.Camera.Offset.Length() + Space.CanvasUnit);
        Collect(world.Root, Placement.Above(world.Root));
        CollectionsMarshal.AsSpan(placements).Sort();

        var pixels = Space.PixelsPerUnit * pixelScale;
        var toPixels = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y)
            * Matrix3x2.CreateScale(pixels, -pixels)
            * Matrix3x2.CreateTranslation(corner);
        var frame = view.Transformed(toPixels);
        toPixels = Matrix3x2.CreateTranslation(world.Camera.Offset) * toPixels;

        foreach (ref readonly var placement in CollectionsMarshal.AsSpan(placements)[FirstSeen(view)..])
        {
            var clip = placement.Clip?.Transformed(toPixels).Intersect(frame) ?? frame;
            var item = new Drawn(placement.Node.Visual!, placement.Matrix * toPixels, placement.Opacity, clip);
            if (clip.Size is { X: > 0, Y: > 0 } && item.Pixels?.Size is not { X: <= 0 } and not { Y: <= 0 })
            {
                into.Add(item);
            }
        }

        placements.Clear();
    }

    /// <summary>Draws one look, within its clip and the given part of the canvas.</summary>
    internal void Paint(SKCanvas canvas, ref Drawn item, Rect within, float pixelScale)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(item.Clip.Min.X, item.Clip.Min.Y, item.Clip.Max.X, item.Clip.Max.Y));
        painter.Begin(canvas, item.Matrix, item.Clip.Intersect(within), item.Opacity, pixelScale);
        item.Visual.Draw(painter);
        item.IsComplete = painter.IsComplete;
        canvas.Restore();
    }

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

        // Out of sight, with all below it.
        if (node.Reach is { } reach && (reach.IsNothing || !reach.Transformed(placement.Matrix).Overlaps(seen)))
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
