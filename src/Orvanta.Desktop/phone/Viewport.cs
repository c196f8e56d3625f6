namespace Orvanta.Desktop;

/// <summary>Where the picture and the banner strip below it lie in a window: centred, and as large as fits.</summary>
/// <param name="Corner">The pixel of the picture's top left.</param>
/// <param name="Scale">Pixels to a canvas unit.</param>
public readonly record struct Viewport(Vector2 Corner, float Scale)
{
    public const int Width = 480;
    public const int Height = 850;

    /// <summary>The picture with its strip, in the world.</summary>
    public static Rect Area => new(Space.ToWorld(new Vector2(0, Height)), Space.ToWorld(new Vector2(Width, 0)));

    public static Viewport Fit(Vector2 window)
    {
        // In steps of a fortieth the picture's edges and its middle fall on whole pixels.
        const float Steps = 40;
        var scale = MathF.Max(1, MathF.Floor(Steps * MathF.Min(window.X / Width, window.Y / Height))) / Steps;
        return new Viewport(Vector2.Round((window - (new Vector2(Width, Height) * scale)) / 2), scale);
    }

    public Vector2 ToWorld(Vector2 pixel) => Space.ToWorld((pixel - Corner) / Scale);
}
