using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>A text, centred vertically on its object. Sizes are canvas units; its colour is the letters'.</summary>
public sealed class Label : Visual
{
    private const float SmallestSize = 9;

    private TextLayout? layout;
    private SKTextBlob? shaped;

    /// <summary>May hold line breaks and &lt;b&gt;bold&lt;/b&gt;.</summary>
    public string Text { get; set => Reshape(ref field, value); } = "";

    public float Size { get; set => Reshape(ref field, value); } = 20;

    public TextAlign Align { get; set => Reshape(ref field, value); } = TextAlign.Center;

    /// <summary>The text wraps at this width, and shrinks until it fits.</summary>
    public Vector2 Box { get; set => Reshape(ref field, value); } = new(float.PositiveInfinity);

    public Color OutlineColor { get; init; } = Color.Black;

    public float OutlineWidth { get; init; }

    public TextLayout Layout => layout ??= Fit();

    public override Rect SolidBounds
    {
        get
        {
            var size = new Vector2(Layout.Width, Layout.Height) * Space.CanvasUnit;
            return Rect.At(-size.X * (int)Align / 2, -size.Y / 2, size.X, size.Y);
        }
    }

    /// <summary>Letters may reach a little past the lines' box, and the outline further.</summary>
    internal override Rect? DrawnBounds =>
        Text.Length == 0 ? default(Rect) : SolidBounds.Inflated(((Size / 4) + OutlineWidth) * Space.CanvasUnit);

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0 || !painter.Sees(SolidBounds) || (shaped ??= Layout.Shape(Align)) is null)
        {
            return;
        }

        var canvas = painter.EnterCanvasUnits();
        if (OutlineWidth > 0)
        {
            canvas.DrawText(shaped, 0, 0, painter.Stroke(OutlineColor with { A = Alpha }, OutlineWidth));
        }

        canvas.DrawText(shaped, 0, 0, painter.Fill(Color));
    }

    private TextLayout Fit()
    {
        for (var size = Size; ; size--)
        {
            var tried = new TextLayout(World.Art.Fonts, Text, size, Box.X);
            var fitsHeight = tried.Height <= Box.Y || tried.Lines.Count() == 1;
            if (size <= SmallestSize || (tried.Width <= Box.X && fitsHeight))
            {
                return Align == TextAlign.Center ? Balanced(tried) : tried;
            }
        }
    }

    /// <summary>The same number of lines, as even as they go, so that no word is left alone on the last.</summary>
    private TextLayout Balanced(TextLayout wide)
    {
        var narrower = new TextLayout(World.Art.Fonts, Text, wide.Size, wide.Width - 1);
        return narrower.Height == wide.Height && narrower.Width < wide.Width ? Balanced(narrower) : wide;
    }

    private void Reshape<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
        {
            shaped?.Dispose();
            (layout, shaped) = (null, null);
        }
    }
}
