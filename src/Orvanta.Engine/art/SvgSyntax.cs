/*
 * Gives XElement the properties by which the picture code sorts elements into objects, plain
 * shapes and hit shapes, and parses their numbers and transforms. A missing or unreadable number
 * yields a fallback, while an unknown transform throws. Results stay in file units, with y down,
 * until ToWorld converts them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvanta.Engine;

/// <summary>Reads the attributes of picture files.</summary>
internal static partial class SvgSyntax
{
    private static readonly HashSet<string> Drawn =
        ["g", "use", "path", "rect", "circle", "ellipse", "line", "polygon", "polyline", "text"];

    extension(XElement element)
    {
        public string? Id => element.Text("id");

        public string Tag => element.Name.LocalName;

        // Compared by local name, so that both href and a namespaced xlink:href are found.
        public string? Href =>
            element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value;

        // The class must be exactly "hit"; a list of several classes does not match.
        public bool IsHitShape => element.Text("class") == "hit";

        public bool IsDrawn => Drawn.Contains(element.Tag) && !element.IsHitShape;

        // An id alone is not enough: a gradient has one too but is not drawn.
        public bool IsObject => element.IsDrawn && element.Id is not null;

        /// <summary>
        /// From the element's coordinates to its parent's. The x and y of a use or a text count as a move.
        /// </summary>
        public Matrix3x2 Transform
        {
            get
            {
                var matrix = Matrix3x2.Identity;
                foreach (Match step in Operation().Matches(element.Text("transform") ?? ""))
                {
                    // SVG applies the last step first, so each further step goes in front.
                    // "translate(10 0) scale(2)" takes the point (1, 0) to 2, then to 12.
                    matrix = Step(step.Groups[1].Value, Numbers(step.Groups[2].Value)) * matrix;
                }

                // The move comes before the transform: x 5 under scale(2) puts the origin at 10.
                return element.Tag is "use" or "text"
                    ? Matrix3x2.CreateTranslation(element.Pair("x", "y")) * matrix
                    : matrix;
            }
        }

        public string? Text(string attribute) => element.Attribute(attribute)?.Value;

        // The nearest value wins, and null means that no ancestor has one either.
        public string? Inherited(string attribute) => element.Text(attribute) ?? element.Parent?.Inherited(attribute);

        // Takes the first number and ignores what follows, so "12px" reads as 12.
        public float Number(string attribute, float fallback = 0) =>
            Numbers(element.Text(attribute)) is [var number, ..] ? number : fallback;

        public Vector2 Pair(string x, string y) => new(element.Number(x), element.Number(y));
    }

    /// <summary>
    /// Null or text without digits gives an empty array, which callers match by length. The
    /// invariant culture keeps the point as decimal sign.
    /// </summary>
    public static float[] Numbers(string? text) =>
        [.. Numeral().Matches(text ?? "").Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    /// <summary>From a file's units, y down, to world units, y up.</summary>
    public static Vector2 ToWorld(Vector2 point) => new Vector2(point.X, 0 - point.Y) / Space.PixelsPerUnit;

    /// <summary>
    /// The number of values must fit the name, so scale with three throws. Matrix takes its six
    /// values in SVG's order, which is also that of Matrix3x2's rows.
    /// </summary>
    private static Matrix3x2 Step(string name, float[] values) => (name, values) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var both]) => Matrix3x2.CreateScale(both),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var angle]) => Geometry.Rotation(angle),
        ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
        ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
        ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
        _ => throw new InvalidDataException($"'{name}({string.Join(' ', values)})' is no transform."),
    };

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Operation();

    /// <summary>
    /// Numbers need no separator where a sign or a second point starts the next: "10-5" gives 10
    /// and -5, "1.5.5" gives 1.5 and 0.5.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex Numeral();
}
