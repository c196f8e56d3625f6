using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Engine;

/// <summary>The elements of one picture file, and the way from its references to theirs.</summary>
internal sealed class SvgFile
{
    private readonly Dictionary<string, XElement> byId = [];

    public SvgFile(ArtLibrary library, string path, string text)
    {
        (Library, Path) = (library, path);
        try
        {
            Root = XElement.Parse(text);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }

        // Visiting every node settles the tree's lazy parts, after which several threads may read it.
        foreach (var element in Root.DescendantNodes().OfType<XElement>())
        {
            if (element.Id is { } id && !byId.TryAdd(id, element))
            {
                throw new InvalidDataException($"{path} has two elements named '{id}'.");
            }
        }
    }

    public ArtLibrary Library { get; }

    public string Path { get; }

    public XElement Root { get; }

    /// <summary>Finds "id", "#id" or "relative/file.svg#id".</summary>
    public (SvgFile File, XElement Element) Resolve(string reference)
    {
        var hash = reference.IndexOf('#');
        var id = reference[(hash + 1)..];
        var file = hash > 0 ? Library.File(Beside(reference[..hash])) : this;
        return file.byId.TryGetValue(id, out var element)
            ? (file, element)
            : throw new KeyNotFoundException(
                $"{file.Path} has nothing named '{id}'" + (file == this ? "." : $", which {Path} uses."));
    }

    private string Beside(string relative) => new Uri(new Uri($"art://root/{Path}"), relative).AbsolutePath[1..];
}
