using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>
/// Keeps the picture of worlds drawn one over the other from frame to frame, and draws again only where something
/// has changed: where a look was and where it is. A look that has moved by less than a pixel stays where it was
/// drawn until it has gone a whole pixel, or has come to rest; so a slow bob costs a frame for each pixel of it.
/// </summary>
public sealed class Compositor : IDisposable
{
    /// <summary>Pixels around each change, for the smoothing of turned pictures and the edges of shapes.</summary>
    private const float Margin = 2;

    /// <summary>Changes this close together are drawn as one.</summary>
    private const float Nearby = 24;

    private const int MostAreas = 8;

    /// <summary>Past this share of the canvas, drawing it all is as cheap as drawing its parts.</summary>
    private const float MostOfTheCanvas = 0.6f;

    private readonly Renderer renderer = new();
    private readonly Dictionary<Visual, int> shownAt = [];
    private List<Rect> damage = [];
    private List<Rect> painted = [];
    private List<Drawn> shown = [];
    private List<Drawn> next = [];
    private bool[] matched = [];
    private Rect canvas;
    private float pixelScale;
    private bool whole = true;

    /// <summary>
    /// Whether the picture lags behind the worlds, by a motion of less than a pixel or a picture whose pixels were
    /// still being made: the next frame is to be taken stock of even if nothing else changes.
    /// </summary>
    public bool Owes { get; private set; }

    /// <summary>Has the next paint draw everything, as when the canvas has been drawn over by someone else.</summary>
    public void Forget() => whole = true;

    /// <summary>Takes stock of the worlds, back one first, and tells whether anything is to be drawn.</summary>
    /// <param name="size">The canvas, in pixels.</param>
    /// <param name="corner">The pixel at which the top left of each world's view lies.</param>
    /// <param name="scale">Pixels to a canvas unit.</param>
    /// <param name="worlds">The worlds, back to front.</param>
    public bool Update(Vector2 size, Vector2 corner, float scale, params ReadOnlySpan<World> worlds)
    {
        next.Clear();
        foreach (var world in worlds)
        {
            renderer.Gather(world, corner, scale, next);
        }

        var area = new Rect(Vector2.Zero, size);
        whole |= area != canvas || scale != pixelScale;
        (canvas, pixelScale, Owes) = (area, scale, false);
        if (!whole)
        {
            Compare();
        }

        (shown, next) = (next, shown);
        shownAt.Clear();
        for (var i = 0; i < shown.Count; i++)
        {
            shownAt[shown[i].Visual] = i;
        }

        return whole || damage.Count > 0;
    }

    /// <summary>Draws what the last stock taken found changed.</summary>
    /// <param name="target">The canvas.</param>
    /// <param name="kept">Whether it still holds what this compositor last drew on it.</param>
    /// <returns>The parts drawn on, in pixels; none if all of the canvas.</returns>
    public IReadOnlyList<Rect>? Paint(SKCanvas target, bool kept = true)
    {
        var all = whole || !kept;
        if (all)
        {
            damage.Clear();
            damage.Add(canvas);
        }

        var items = CollectionsMarshal.AsSpan(shown);
        foreach (var part in damage)
        {
            target.Save();
            target.ClipRect(new SKRect(part.Min.X, part.Min.Y, part.Max.X, part.Max.Y));
            target.Clear(SKColors.Black);
            foreach (ref var item in items)
            {
                if (item.Pixels is not { } pixels || pixels.Overlaps(part))
                {
                    renderer.Paint(target, ref item, part, pixelScale);
                    Owes |= !item.IsComplete;
                }
            }

            target.Restore();
        }

        (painted, damage) = (damage, painted);
        damage.Clear();
        whole = false;
        return all ? null : painted;
    }

    public void Dispose() => renderer.Dispose();

    /// <summary>Finds what has changed since the last stock, and keeps what has moved by less than a pixel.</summary>
    private void Compare()
    {
        if (matched.Length < shown.Count)
        {
            matched = new bool[shown.Count * 2];
        }

        Array.Clear(matched, 0, shown.Count);
        var latestSeen = -1;
        foreach (ref var item in CollectionsMarshal.AsSpan(next))
        {
            if (!shownAt.TryGetValue(item.Visual, out var at))
            {
                Add(item.Pixels);
                continue;
            }

            matched[at] = true;
            ref var was = ref CollectionsMarshal.AsSpan(shown)[at];

            // Something that now lies in front of what it lay behind is drawn afresh.
            var inOrder = at > latestSeen;
            latestSeen = Math.Max(latestSeen, at);
            if (inOrder && was.IsComplete && item.LooksLike(was))
            {
                if (item.Matrix == was.Matrix)
                {
                    continue;
                }

                // Still on its way, and not a pixel from where it was drawn.
                if (item.Matrix != was.Latest && was.Shift(item.Matrix) < 1)
                {
                    (item.Latest, item.Matrix, item.Pixels) = (item.Matrix, was.Matrix, was.Pixels);
                    Owes = true;
                    continue;
                }
            }

            Add(was.Pixels);
            Add(item.Pixels);
        }

        for (var i = 0; i < shown.Count; i++)
        {
            if (!matched[i])
            {
                Add(shown[i].Pixels);
            }
        }
    }

    /// <summary>Adds a part of the canvas to be drawn, joined to any that it lies close to.</summary>
    private void Add(Rect? pixels)
    {
        if (whole)
        {
            return;
        }

        if (pixels is not { } changed)
        {
            whole = true;
            return;
        }

        if (changed.Size is not { X: > 0, Y: > 0 })
        {
            return;
        }

        var (min, max) = (changed.Min - new Vector2(Margin), changed.Max + new Vector2(Margin));
        var part = new Rect(
            new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)),
            new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y))).Intersect(canvas);
        if (part.Size is not { X: > 0, Y: > 0 })
        {
            return;
        }

        for (var i = damage.Count - 1; i >= 0; i--)
        {
            if (damage[i].Inflated(Nearby).Overlaps(part))
            {
                part = part.Union(damage[i]);
                damage.RemoveAt(i);
                i = damage.Count;
            }
        }

        damage.Add(part);
        if (damage.Count > MostAreas)
        {
            var all = damage[0];
            damage.ForEach(each => all = all.Union(each));
            damage.Clear();
            damage.Add(all);
        }

        var covered = 0f;
        foreach (var each in damage)
        {
            covered += each.Size.X * each.Size.Y;
        }

        whole = covered > MostOfTheCanvas * canvas.Size.X * canvas.Size.Y;
        if (whole)
        {
            damage.Clear();
        }
    }
}
