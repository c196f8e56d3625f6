/*
 * Indexes the manifest resources of the given assemblies once, at construction, and opens a
 * resource as text when it is read.
 */
using System.Reflection;

namespace Orvanta.Engine;

/// <summary>The files built into some assemblies, by their paths.</summary>
public sealed class EmbeddedFiles(params Assembly[] assemblies)
{
    /// <summary>
    /// Keys use forward slashes, while the value keeps the exact manifest name needed to open the
    /// stream. Two names that become equal make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, (Assembly Assembly, string Name)> files = assemblies
        .SelectMany(assembly => assembly.GetManifestResourceNames().Select(name => (assembly, name)))
        .ToDictionary(file => file.name.Replace('\\', '/'));

    public IEnumerable<string> Paths => files.Keys;

    public string Read(string path)
    {
        if (!files.TryGetValue(path, out var file))
        {
            throw new FileNotFoundException($"There is no {path}.");
        }

        using var reader = new StreamReader(file.Assembly.GetManifestResourceStream(file.Name)!);
        return reader.ReadToEnd();
    }
}
