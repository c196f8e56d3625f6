namespace Orvanta.Engine;

/// <summary>
/// Plain boxes, buttons and labels over everything else, which a component declares anew in every frame.
/// Rectangles are in pixels of the picture, from its top left.
/// </summary>
public sealed class Gui
{
    private const float TextSize = 13;
    private const float Padding = 5;

    private static readonly Color BoxColor = new(0.1f, 0.08f, 0.14f, 0.85f);
    private static readonly Color ButtonColor = new(0.45f, 0.3f, 0.16f);

    private readonly World world;
    private readonly List<Slot> slots = [];
    private int used;

    internal Gui(World world) => this.world = world;

    /// <summary>The width of the picture, in pixels.</summary>
    public static int Width => (int)MathF.Round(Space.Width * Space.PixelsPerUnit);

    /// <summary>A box with its text along the top.</summary>
    public void Box(Rect area, string text) => Place(area, text, BoxColor, TextAlign.Center, scroll: 0);

    public void Label(Rect area, string text) => Place(area, text, Color.Clear, TextAlign.Center, scroll: null);

    /// <summary>True in the frame in which the button is clicked.</summary>
    public bool Button(Rect area, string text)
    {
        var slot = Place(area, text, ButtonColor, TextAlign.Center, scroll: null);
        slot.Collider.Enabled = true;
        return slot.TakeClick();
    }

    /// <summary>A box of wrapped text, scrolled down by some pixels or as far as it goes.</summary>
    public void ScrollBox(Rect area, string text, float scroll) => Place(area, text, BoxColor, TextAlign.Left, scroll);

    internal void Step()
    {
        used = 0;
        world.Lifecycle.Run(Phase.Gui);
        for (var i = used; i < slots.Count; i++)
        {
            slots[i].Node.Active = false;
        }
    }

    private Slot Place(Rect pixels, string text, Color color, TextAlign align, float? scroll)
    {
        if (used == slots.Count)
        {
            var node = new Node(world, "gui") { Layer = int.MaxValue };
            slots.Add(
                node.Add(new Slot(node.Show(new Panel { Radius = 0.05f }), node.AddChild("text").Show(new Label()))));
            world.Root.AddChild(node);
        }

        var slot = slots[used++];
        var area = Rect.Enclosing([Space.ToWorld(pixels.Min), Space.ToWorld(pixels.Max)]);
        if (slot.Panel.Area != area)
        {
            slot.Collider.Shapes = [Shape.Box(area)];
        }

        slot.Node.Active = true;
        slot.Node.Clip = slot.Panel.Area = area;
        slot.Panel.Color = color;
        slot.Collider.Enabled = false;

        var label = slot.Label;
        (label.Text, label.Size, label.Align) = (text, TextSize, align);
        label.Box = new Vector2(pixels.Size.X - Padding, float.PositiveInfinity);
        var height = label.Layout.Height + Padding;
        var y = scroll is { } down
            ? pixels.Min.Y + (height / 2) - Math.Clamp(down, 0, MathF.Max(0, height - pixels.Size.Y))
            : pixels.Center.Y;
        label.Node.LocalPoint = Space.ToWorld(
            new(align == TextAlign.Left ? pixels.Min.X + Padding : pixels.Center.X, y));
        return slot;
    }

    private sealed class Slot(Panel panel, Label label) : Component, IClickHandler
    {
        private bool clicked;

        public Panel Panel => panel;

        public Label Label => label;

        public void OnClick(PointerEvent pointer) => clicked = true;

        public bool TakeClick()
        {
            var was = clicked;
            clicked = false;
            return was;
        }
    }
}
