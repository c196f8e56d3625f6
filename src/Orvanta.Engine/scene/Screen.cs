namespace Orvanta.Engine;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>The device's screen or the window, in its own pixels. The host keeps it up to date.</summary>
public sealed class Screen
{
    private Rect? safeArea;

    public Vector2 Size { get; set; } = new(480, 800);

    public ScreenOrientation Orientation { get; set; }

    public bool IsMobile { get; set; }

    /// <summary>The part that no notch or rounded corner covers.</summary>
    public Rect SafeArea
    {
        get => safeArea ?? new Rect(Vector2.Zero, Size);
        set => safeArea = value;
    }
}

/// <summary>Where a world is seen from.</summary>
public sealed class Camera
{
    /// <summary>The part of the world that is drawn, and inside which the pointer is held.</summary>
    public Rect View { get; set; } = Space.Picture;

    /// <summary>Shifts the drawn picture, in world units; the pointer does not notice.</summary>
    public Vector2 Offset { get; set; }
}
