namespace Orvanta.Engine;

/// <summary>The root of a set of widgets, laid out for a reference resolution and fitted into the screen.</summary>
public sealed class Canvas : Component
{
    public Camera? Camera { get; set; }

    /// <summary>The size, in canvas units, that fills the picture.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            var fit = Space.Picture.Size * Space.PixelsPerUnit / value;
            Node.Scale = new Vector2(MathF.Min(fit.X, fit.Y));
        }
    } = Space.Picture.Size * Space.PixelsPerUnit;

    public Vector2 PixelSize => World.Screen.Size;

    /// <summary>The whole screen in canvas units: the reference resolution, widened to the screen's shape.</summary>
    public Vector2 Size =>
        PixelSize / MathF.Min(PixelSize.X / ReferenceResolution.X, PixelSize.Y / ReferenceResolution.Y);
}

/// <summary>A rectangle that spans a share of its canvas, and centres its children in it.</summary>
public sealed class Anchors : Component
{
    /// <summary>From (0, 0), the canvas's bottom left, to (1, 1).</summary>
    public Rect Share
    {
        get;
        set
        {
            field = value;
            Node.LocalPoint = (value.Center - new Vector2(0.5f)) * Canvas.Size * Space.CanvasUnit;
        }
    } = Rect.At(0, 0, 1, 1);

    /// <summary>In canvas units.</summary>
    public Vector2 Size => Canvas.Size * Share.Size;

    private Canvas Canvas => Node.Parent!.Get<Canvas>();
}
