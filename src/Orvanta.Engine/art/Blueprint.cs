/*
 * Turns an SVG element into a reusable recipe for a scene node. The constructor walks the tree
 * once, works out the element's placing, registers a picture for the shapes it draws itself and
 * collects one factory per child. Instantiate builds a node from that and runs the factories in
 * file order, so copies share their pictures and hit shapes. The file's root goes through
 * ReadTopLevel instead, because shapes without an id there need sprites of their own between the
 * objects.
 */
using System.Xml.Linq;

namespace Orvanta.Engine;

/// <summary>One object of a picture file with its children, from which any number of copies can be made.</summary>
public sealed class Blueprint
{
    private readonly SvgFile file;
    private readonly XElement element;
    private readonly Matrix3x2 matrix;
    private readonly Picture? picture;
    private readonly List<Func<World, Node>> children = [];
    private Shape[]? hitShapes;

    internal Blueprint(Artwork artwork, SvgFile file, XElement element, Matrix3x2 outer, float outerZoom)
    {
        (Artwork, this.file, this.element) = (artwork, file, element);
        // The element's own transform acts first, then that of the nameless groups it was found
        // in.
        matrix = element.Transform * outer;
        // Nested scales multiply, so that there are pixels enough for the size shown: scale 2
        // inside a parent of zoom 1.5 asks for 3. The longer axis decides, and Abs drops the sign
        // of a mirrored x.
        var zoom = outerZoom * MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
        if (element == file.Root)
        {
            ReadTopLevel();
            return;
        }

        // Text is shown by a Label made in Instantiate, so it needs no picture. A group without
        // shapes of its own gets none either, and its sprite has a null Picture.
        if (element.Tag != "text" && HasOwnShapes(element))
        {
            picture = artwork.AddPicture(Name, () => SpriteSvg.OfObject(file, element), zoom);
        }

        foreach (var child in element.Elements())
        {
            // The node carries this element's matrix, so its children start again from Identity
            // and inherit just the zoom.
            ReadObjects(child, Matrix3x2.Identity, zoom);
        }
    }

    public Artwork Artwork { get; }

    /// <summary>
    /// Read on first use, then shared by the copies. The class is named through Engine because this
    /// property hides it.
    /// </summary>
    internal IReadOnlyList<Shape> HitShapes => hitShapes ??= Engine.HitShapes.Of(file, element);

    private string Name => element.Id ?? Path.GetFileNameWithoutExtension(file.Path);

    /// <summary>A mirrored object is read as flipped in x.</summary>
    private Vector2 Scale => new(
        Tidy(new Vector2(matrix.M11, matrix.M12).Length()) * (matrix.GetDeterminant() < 0 ? -1 : 1),
        Tidy(new Vector2(matrix.M21, matrix.M22).Length()));

    /// <summary>
    /// Taken from the y axis, since Scale puts a mirroring into x. World y points up, so rotate(90)
    /// gives the vector (0, -1) and reads as -90. A y axis of length zero has no direction and
    /// counts as unturned.
    /// </summary>
    private float Rotation => Scale.Y == 0 ? 0 : Tidy(new Vector2(matrix.M22, matrix.M21).Angle);

    /// <summary>The value of one of the element's data attributes.</summary>
    public string? Data(string name) => element.Text($"data-{name}");

    internal Node Instantiate(World world)
    {
        // A data-clip counts if it has exactly four numbers. ToWorld flips y, so "0 0 100 50" runs
        // from (0, 50), the lower left, to (100, 0), the upper right.
        var node = new Node(world, Name)
        {
            Source = this,
            LocalPosition = SvgSyntax.ToWorld(matrix.Translation).WithZ(element.Number("data-z")),
            LocalRotation = Rotation,
            Scale = Scale,
            Active = element.Text("display") != "none",
            Clip = SvgSyntax.Numbers(Data("clip")) is [var x, var y, var width, var height]
                ? new Rect(SvgSyntax.ToWorld(new(x, y + height)), SvgSyntax.ToWorld(new(x + width, y)))
                : null,
        };
        var visual = node.Show<Visual>(element.Tag == "text" ? ReadLabel() : new Sprite { Picture = picture });
        visual.Alpha = element.Number("opacity", 1);
        children.ForEach(child => node.AddChild(child(world)));
        return node;
    }

    /// <summary>Rounds away what trigonometry adds, so that an angle of 90 reads as 90.</summary>
    private static float Tidy(float value) => MathF.Round(value, 4);

    /// <summary>
    /// Nameless groups are searched inwards. Children with an id do not count, as they become
    /// objects with pictures of their own.
    /// </summary>
    private static bool HasOwnShapes(XElement element) =>
        element.Tag != "g"
            || element.Elements().Any(child => child is { IsDrawn: true, IsObject: false } && HasOwnShapes(child));

    private static Color ReadColor(string? paint) => paint switch
    {
        null or "none" or "black" => Color.Black,
        "white" => Color.White,
        _ => Color.Hex(paint),
    };

    /// <summary>
    /// Shapes outside any object become nameless sprites, each run of them at its place in the order.
    /// </summary>
    private void ReadTopLevel()
    {
        List<XElement>? run = null;
        foreach (var child in element.Elements().Where(child => child.IsDrawn))
        {
            if (!child.IsObject && HasOwnShapes(child))
            {
                if (run is null)
                {
                    // The lambda needs a variable of its own, because run is later set to null or
                    // to another list. The list still grows after AddPicture, which works because
                    // the SVG is not written until the picture is drawn.
                    var shapes = run = [];
                    var loose = Artwork.AddPicture(Name, () => SpriteSvg.OfLoose(file, shapes), 1);
                    children.Add(world => new Node(world, "").Show(new Sprite { Picture = loose }).Node);
                }

                run.Add(child);
            }

            // Counted after the loose sprite is added, so that just the objects found in this
            // child end the run. A file of rect, rect, object, circle gives three children: a
            // sprite of both rects, the object, a sprite of the circle.
            var known = children.Count;
            ReadObjects(child, Matrix3x2.Identity, 1);
            run = children.Count == known ? run : null;
        }
    }

    private void ReadObjects(XElement candidate, Matrix3x2 outer, float zoom)
    {
        if (candidate.IsObject)
        {
            children.Add(new Blueprint(Artwork, file, candidate, outer, zoom).Instantiate);
        }
        else if (candidate.Tag == "g" && candidate.Descendants().Any(inner => inner.IsObject))
        {
            // A nameless group gets no node, so its transform is handed down to the objects inside
            // it.
            foreach (var inner in candidate.Elements())
            {
                ReadObjects(inner, candidate.Transform * outer, zoom);
            }
        }
    }

    private Label ReadLabel()
    {
        var outline = element.Inherited("stroke");
        // A font size that is not exactly one number falls back to 16. A stroke without a
        // stroke-width gives an outline of 1, and no stroke gives 0, which hides the black that
        // ReadColor returns for it. Without two numbers in data-box the box is unbounded.
        return new Label
        {
            Text = element.Value.Trim(),
            Size = SvgSyntax.Numbers(element.Inherited("font-size")) is [var size] ? size : 16,
            Color = ReadColor(element.Inherited("fill")),
            OutlineColor = ReadColor(outline),
            OutlineWidth = outline is null or "none"
                ? 0
                : SvgSyntax.Numbers(element.Inherited("stroke-width") ?? "1")[0],
            Box = SvgSyntax.Numbers(Data("box")) is [var width, var height]
                ? new(width, height)
                : new(float.PositiveInfinity),
            Align = element.Inherited("text-anchor") switch
            {
                "middle" => TextAlign.Center,
                "end" => TextAlign.Right,
                _ => TextAlign.Left,
            },
        };
    }
}
