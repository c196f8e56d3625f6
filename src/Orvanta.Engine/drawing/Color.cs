/*
 * Holds a colour as four floats that nothing clamps on construction, so sums and blends may leave
 * the 0 to 1 range; only the conversion to Skia's bytes limits them.
 */
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.9215686f, 0.0156863f);

    private Vector4 Channels => new(R, G, B, A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb" or "#rrggbb".</summary>
    public static Color Hex(string text) => SKColor.TryParse(text, out var color)
        ? FromBytes(color.Red, color.Green, color.Blue)
        : throw new FormatException(
            $"'{text}' is no colour like #rrggbb.");

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Each channel is the value less a dip whose depth is the saturation. At hue 0, sextant 5
        // gives place 5 and no dip, while 3 and 1 dip fully: red.
        float Channel(int sextant)
        {
            var place = (sextant + (hue * 6)) % 6;
            return value * (1 - (saturation * Math.Clamp(MathF.Min(place, 4 - place), 0, 1)));
        }

        return new Color(Channel(5), Channel(3), Channel(1));
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // At exactly 1 the target comes back untouched by rounding; t is not clamped, so values
        // outside 0 to 1 extrapolate.
        var mixed = t == 1 ? to.Channels : Vector4.Lerp(from.Channels, to.Channels, t);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>Equal in all four channels, but for rounding.</summary>
    public bool Matches(Color other) => Vector4.Distance(Channels, other.Channels) < 1e-4f;

    /// <summary>
    /// Alpha is capped before opacity scales it, so an alpha of 2 at opacity 0.5 gives 128, not
    /// 255.
    /// </summary>
    internal SKColor ToSkia(float opacity) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(Math.Min(A, 1) * opacity));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
