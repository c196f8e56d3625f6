namespace Orvanta.Game;

/// <summary>What lies over what, back to front.</summary>
public static class Layers
{
    public const int Level = 0;
    public const int NextButton = 1;
    public const int Keypad = 2;
    public const int Gestures = 3;
    public const int Menu = 4;

    /// <summary>Over the help button it points at, and under every fade and backdrop, like the rest of the room.</summary>
    public const int Arrow = 5;

    public const int Fade = 6;
    public const int Backdrop = 7;
    public const int Windows = 8;
    public const int Alert = 9;
}
