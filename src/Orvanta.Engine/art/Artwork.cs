using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Orvanta.Engine;

/// <summary>A picture file, read as a tree of objects and a set of definitions.</summary>
public sealed class Artwork
{
    private readonly SvgFile file;
    private readonly Blueprint whole;
    private readonly ConcurrentQueue<Picture> pictures = new();
    private readonly Dictionary<string, Picture> namedPictures = [];
    private readonly Dictionary<string, Blueprint> namedBlueprints = [];
    private readonly Lock naming = new();

    internal Artwork(ArtLibrary library, SvgFile file)
    {
        (Library, this.file) = (library, file);
        whole = new Blueprint(this, file, file.Root, Matrix3x2.Identity, 1);
    }

    public string Path => file.Path;

    internal ArtLibrary Library { get; }

    /// <summary>The whole file as objects, not yet in the scene.</summary>
    public Node Instantiate(World world) => whole.Instantiate(world);

    /// <summary>A copy of one definition or object with its named children, not yet in the scene.</summary>
    public Node Instantiate(World world, string id) =>
        Named(namedBlueprints, id, (owner, element) => new Blueprint(this, owner, element, Matrix3x2.Identity, 1))
            .Instantiate(world);

    /// <summary>A definition as one picture, around its own origin. "kit.svg#id" names one in another file.</summary>
    public Picture Picture(string id) =>
        Named(namedPictures, id, (owner, element) => AddPicture(id, () => SpriteSvg.OfDefinition(owner, element), 1));

    internal Picture AddPicture(string name, Func<string> svg, float zoom)
    {
        var picture = new Picture(this, name, svg, zoom);
        pictures.Enqueue(picture);
        return picture;
    }

    /// <summary>
    /// Says that every picture is on its way from the background, so that a frame leaves out those not done yet
    /// instead of waiting for them.
    /// </summary>
    internal Picture[] Order()
    {
        var ordered = pictures.ToArray();
        foreach (var picture in ordered)
        {
            picture.Order();
        }

        return ordered;
    }

    internal void Release()
    {
        foreach (var picture in pictures)
        {
            picture.Release();
        }
    }

    /// <summary>A template may be built beside the game, from the same files, while the game uses them.</summary>
    private T Named<T>(Dictionary<string, T> made, string id, Func<SvgFile, XElement, T> make)
    {
        lock (naming)
        {
            return NamedAlone(made, id, make);
        }
    }

    private T NamedAlone<T>(Dictionary<string, T> made, string id, Func<SvgFile, XElement, T> make)
    {
        if (!made.TryGetValue(id, out var value))
        {
            var known = pictures.Count;
            var (owner, element) = file.Resolve(id);
            made[id] = value = make(owner, element);
            foreach (var picture in pictures.Skip(known))
            {
                Library.Prepare(picture);
            }
        }

        return value;
    }
}
