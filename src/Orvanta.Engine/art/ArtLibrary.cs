using System.Collections.Concurrent;

namespace Orvanta.Engine;

/// <summary>Loads picture files by path, and keeps them until nothing in the scene uses them.</summary>
/// <param name="read">Gives the text of a file.</param>
/// <param name="fonts">The type to share with another library.</param>
public sealed class ArtLibrary(Func<string, string> read, Fonts? fonts = null)
{
    private readonly ConcurrentDictionary<string, Lazy<Artwork>> artworks = new();
    private readonly ConcurrentDictionary<string, Lazy<SvgFile>> files = new();

    /// <summary>
    /// Rasterising takes at most half the cores, so that the frames being drawn meanwhile, which a software
    /// renderer spreads over every core, are not starved; and at most three, because reading a picture makes much
    /// litter, and each pause of the heap's collector grows with the pictures half-read when it comes.
    /// </summary>
    private readonly TaskScheduler painters =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 3))
            .ConcurrentScheduler;

    /// <summary>The rasterisations ordered and not yet finished.</summary>
    private int painting;

    /// <summary>Raised, on any thread, when sharper pixels are ready to be drawn.</summary>
    public event Action? Sharpened;

    public Fonts Fonts { get; } = fonts ?? new Fonts();

    /// <summary>Whether pictures are being read and rasterised in the background.</summary>
    public bool IsPainting => Volatile.Read(ref painting) > 0;

    /// <summary>The window's pixels to a canvas unit. With none, nothing is rasterised ahead of being drawn.</summary>
    public float? PixelScale { get; set; }

    public Artwork Load(string path) => artworks.GetOrAdd(path, _ => new(() => new Artwork(this, File(path)))).Value;

    /// <summary>Reads and rasterises a file in the background; with no window there is nothing to wait for.</summary>
    /// <param name="path">The file.</param>
    /// <param name="then">More work of loading, done in the background once the pictures are, as part of the load.</param>
    public ArtRequest LoadInBackground(string path, Action? then = null) =>
        new(PixelScale is { } scale ? Read(path, scale, then) : Task.CompletedTask);

    /// <summary>
    /// Frees every file that no object under <paramref name="root"/> shows, but for those being destroyed.
    /// </summary>
    public void ReleaseUnused(Node root, Node? leaving = null)
    {
        var used = root.Descendants()
            .Where(node => leaving is null || !node.IsWithin(leaving))
            .SelectMany(node => new[] { node.Source?.Artwork, (node.Visual as Sprite)?.Picture?.Artwork })
            .Select(artwork => artwork?.Path)
            .ToHashSet();
        foreach (var path in artworks.Keys.Where(path => !used.Contains(path)))
        {
            Release(path);
        }

        // Kits are read again when next needed; pictures already loaded keep the ones they refer to.
        foreach (var path in files.Keys.Where(path => !used.Contains(path)))
        {
            files.TryRemove(path, out _);
        }
    }

    /// <summary>
    /// Frees the pixels of a file that will be out of sight for long; loading it again brings them back.
    /// </summary>
    public void ReleasePixels(string path)
    {
        if (artworks.TryGetValue(path, out var artwork) && artwork.IsValueCreated)
        {
            artwork.Value.Release();
        }
    }

    public void ReleaseAll()
    {
        foreach (var path in artworks.Keys)
        {
            Release(path);
        }
    }

    internal SvgFile File(string path) =>
        files.GetOrAdd(path, _ => new(() => new SvgFile(this, path, read(path)))).Value;

    /// <summary>Rasterises a picture in the background, at whatever the window's scale is by then.</summary>
    internal void Prepare(Picture picture)
    {
        if (PixelScale is not null)
        {
            picture.Order();
            _ = Paint(() =>
            {
                picture.Prepare(PixelScale.Value);
                Sharpened?.Invoke();
            });
        }
    }

    /// <summary>Reads a file, then rasterises its pictures side by side.</summary>
    private async Task Read(string path, float scale, Action? then)
    {
        Interlocked.Increment(ref painting);
        try
        {
            var pictures = await Paint(() => Load(path).Order()).ConfigureAwait(false);
            await Task.WhenAll(pictures.Select(picture => Paint(() => picture.Prepare(scale)))).ConfigureAwait(false);
            if (then is not null)
            {
                await Paint(then).ConfigureAwait(false);
            }
        }
        finally
        {
            Interlocked.Decrement(ref painting);
        }
    }

    private Task Paint(Action work) => Paint(() =>
    {
        work();
        return true;
    });

    private Task<T> Paint<T>(Func<T> work)
    {
        Interlocked.Increment(ref painting);
        return Task.Factory.StartNew(
            () =>
            {
                try
                {
                    return work();
                }
                finally
                {
                    Interlocked.Decrement(ref painting);
                }
            },
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach,
            painters);
    }

    private void Release(string path)
    {
        ReleasePixels(path);
        artworks.TryRemove(path, out _);
    }
}

/// <summary>A file on its way.</summary>
public sealed class ArtRequest(Task work)
{
    public bool IsDone => work.IsCompleted;

    /// <summary>Waits for the load to end, and throws what went wrong with it.</summary>
    public void Wait() => work.GetAwaiter().GetResult();
}
