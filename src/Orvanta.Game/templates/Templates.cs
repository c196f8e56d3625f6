using System.Collections.Concurrent;

namespace Orvanta.Game;

/// <summary>Finds a template by the last part of its path: the class and the picture file of that name.</summary>
public static class Templates
{
    /// <summary>The props that every screen may use.</summary>
    public const string SharedKit = "Orvanta.Game/scenes/kit.svg";

    private static readonly ConcurrentDictionary<string, byte> Rehearsed = new();

    private static readonly Dictionary<string, Type> Classes = typeof(Templates).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Template)))
        .ToDictionary(type => type.Name);

    /// <summary>The game's pictures and texts.</summary>
    public static EmbeddedFiles Files { get; } = new(typeof(Templates).Assembly);

    public static bool Exists(string path) => Classes.ContainsKey(NameOf(path));

    public static string PictureFile(string path) =>
        Files.Paths.FirstOrDefault(file => file.EndsWith($"/{NameOf(path)}.svg", StringComparison.Ordinal))
        ?? throw new FileNotFoundException($"There is no {NameOf(path)}.svg.");

    public static TemplateRequest LoadInBackground(World world, string path)
    {
        var art = world.Art;
        var rehearsal = art.PixelScale is not null && Rehearsed.TryAdd(path, 0) ? () => Rehearse(art, path) : (Action?)null;
        return new(world, path, art.LoadInBackground(PictureFile(path), then: rehearsal));
    }

    /// <summary>A wired copy, not yet in the scene.</summary>
    public static Node Instantiate(World world, string path) =>
        ((Template)Activator.CreateInstance(Classes[NameOf(path)])!).Build(world, world.Art.Load(PictureFile(path)));

    /// <summary>
    /// The first build of a template compiles its code, which made the frame of the change of screen 10 to 30 ms
    /// longer. Where there is a window, whose frames must keep time, each template is therefore built once as its
    /// pictures are loaded, in a world of its own, beside the game, and thrown away.
    /// </summary>
    private static void Rehearse(ArtLibrary art, string path)
    {
        var scratch = new World(art, seed: 0);
        using var scope = scratch.Enter();
        try
        {
            Instantiate(scratch, path);
        }
        catch (Exception)
        {
            // A template that cannot be built fails again, and is reported, when the game builds it.
        }
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}

/// <summary>A template whose picture is being made ready in the background.</summary>
public sealed class TemplateRequest(World world, string path, ArtRequest art)
{
    public string Path => path;

    public bool IsDone => art.IsDone;

    /// <summary>A wired copy, not yet in the scene. It waits for the load to end.</summary>
    public Node Instantiate()
    {
        art.Wait();
        return Templates.Instantiate(world, path);
    }
}
