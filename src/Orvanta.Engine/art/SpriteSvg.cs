/*
 * Writes the SVG text that a Picture is rasterised from. Each entry point starts a new SpriteSvg,
 * copies the wanted elements and hands them to Finish, which wraps them in a root with the origin
 * at its centre. Copying an attribute that refers to something calls Define, which copies the
 * target into the definitions and may so reach further targets, also in other files. Names and
 * definitions therefore belong to one document and must not be shared between sprites.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvanta.Engine;

/// <summary>Cuts one sprite out of a file, as a small document of its own with just the definitions it uses.</summary>
internal sealed partial class SpriteSvg
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// The node and its visual apply these, so leaving them in the pixels would apply them twice.
    /// </summary>
    private static readonly string[] ObjectAttributes = ["transform", "opacity", "display"];
    /// <summary>
    /// Prefixes, so that "stroke" also covers stroke-width. Transform and opacity are not inherited
    /// in SVG and stay out.
    /// </summary>
    private static readonly string[] InheritedPrefixes = ["fill", "stroke", "font", "text-", "color", "paint-order"];

    /// <summary>
    /// Keyed by the element itself, not its id, since two files may use the same id.
    /// </summary>
    private readonly Dictionary<XElement, string> names = [];
    private readonly XElement definitions = new(Svg + "defs");

    /// <summary>An object's own shapes, around its own origin.</summary>
    public static string OfObject(SvgFile file, XElement element)
    {
        var document = new SpriteSvg();
        var copy = document.Copy(file, element, withObjects: false);
        // Transform counts the x and y of a use as a move, which the node makes. On a rect they
        // are part of the shape and stay.
        var placing = element.Tag == "use" ? [.. ObjectAttributes, "x", "y"] : ObjectAttributes;
        copy.Attributes().Where(attribute => placing.Contains(attribute.Name.LocalName)).Remove();
        return document.Finish(file, element.Parent, [copy]);
    }

    /// <summary>Shapes that stand in a file outside any object.</summary>
    public static string OfLoose(SvgFile file, IEnumerable<XElement> elements)
    {
        var document = new SpriteSvg();
        return document.Finish(
            file,
            file.Root,
            [.. elements.Select(element => document.Copy(file, element, withObjects: false))]);
    }

    /// <summary>A definition as a use of it would show it.</summary>
    public static string OfDefinition(SvgFile file, XElement element)
    {
        var document = new SpriteSvg();
        return document.Finish(file, element.Parent, [document.Copy(file, element, withObjects: true)]);
    }

    [GeneratedRegex(@"url\(['""]?([^)'""]+)['""]?\)")]
    private static partial Regex Url();

    private string Finish(SvgFile file, XElement? parent, XElement[] shapes)
    {
        const int Reach = Picture.Reach;
        // Ancestors come nearest first, so DistinctBy keeps the value that wins in SVG: a parent's
        // red over the root's blue. The element's own attributes sit on its copy, further in, and
        // override both.
        var inherited = (parent?.AncestorsAndSelf() ?? []).Attributes()
            .Where(attribute => InheritedPrefixes.Any(attribute.Name.LocalName.StartsWith))
            .DistinctBy(attribute => attribute.Name)
            .Select(attribute => Copy(file, attribute))
            .ToList();
        // With a Reach of 2048 the view runs from -2048 to 2048 at one pixel a unit.
        // Picture.Record shifts the drawing back by the same Reach, so the two must agree.
        var root = new XElement(
            Svg + "svg",
            new XAttribute("viewBox", FormattableString.Invariant($"{-Reach} {-Reach} {2 * Reach} {2 * Reach}")),
            new XAttribute("width", 2 * Reach),
            new XAttribute("height", 2 * Reach),
            definitions,
            new XElement(Svg + "g", inherited, shapes));
        // Set on the root, where a font-family from the file, further in, still overrides it.
        if (root.Descendants(Svg + "text").Any())
        {
            root.SetAttributeValue("font-family", file.Library.Fonts.Family);
        }

        return root.ToString(SaveOptions.DisableFormatting);
    }

    private XElement Copy(SvgFile file, XElement element, bool withObjects)
    {
        var copy = new XElement(Svg + element.Tag);
        copy.Add(element.Attributes()
            .Where(attribute => attribute.Name != "id" && !attribute.IsNamespaceDeclaration)
            .Select(attribute => Copy(file, attribute)));
        foreach (var node in element.Nodes())
        {
            // Hit shapes are never drawn, and defs are skipped because Define fetches what is
            // used. Without objects, children with an id are left to their own blueprints; a
            // definition keeps them, as a use shows it whole.
            if (node is XText text)
            {
                copy.Add(text.Value);
            }
            else if (node is XElement { IsHitShape: false, Tag: not "defs" } child && (withObjects || child.Id is null))
            {
                copy.Add(Copy(file, child, withObjects));
            }
        }

        return copy;
    }

    /// <summary>
    /// Matching the local name also catches a prefixed href, which comes out plain. Elsewhere each
    /// url(...) is rewritten in place, so fill="url(#a)" may become "url(#d0)".
    /// </summary>
    private XAttribute Copy(SvgFile file, XAttribute attribute) => attribute.Name.LocalName == "href"
        ? new XAttribute("href", Define(file, attribute.Value))
        : new XAttribute(
            attribute.Name,
            Url().Replace(attribute.Value, url => $"url({Define(file, url.Groups[1].Value)})"));

    /// <summary>Brings a definition into the document, under a name that no other file's can clash with.</summary>
    private string Define(SvgFile file, string reference)
    {
        var (owner, element) = file.Resolve(reference);
        if (!names.TryGetValue(element, out var name))
        {
            // Named before it is copied, so that a definition that leads back to itself finds its
            // name here and the recursion ends. The count is read before the entry is added, so
            // the first name is d0.
            names[element] = name = $"d{names.Count}";
            var copy = Copy(owner, element, withObjects: true);
            copy.SetAttributeValue("id", name);
            definitions.Add(copy);
        }

        return "#" + name;
    }
}
