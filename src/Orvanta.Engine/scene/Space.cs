namespace Orvanta.Engine;

/// <summary>The picture: 4.8 x 8 world units, origin in the middle, y up; 480 x 800 pixels from its top left.</summary>
public static class Space
{
    public const float Width = 4.8f;
    public const float Height = 8f;
    public const float PixelsPerUnit = 100f;

    /// <summary>One canvas unit, in world units.</summary>
    public const float CanvasUnit = 1f / PixelsPerUnit;

    public static Rect Picture => Rect.Around(Vector2.Zero, Width, Height);

    public static Vector2 ToWorld(Vector2 pixel) =>
        new((pixel.X - 240f) / PixelsPerUnit, (400f - pixel.Y) / PixelsPerUnit);

    public static Vector2 ToScreen(Vector2 point) =>
        new((point.X * PixelsPerUnit) + 240f, 400f - (point.Y * PixelsPerUnit));
}
