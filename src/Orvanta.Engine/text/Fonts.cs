using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>The system's type: the roundest family there is, and a stand-in for each character that it lacks.</summary>
public sealed class Fonts
{
    /// <summary>Glyphs are measured at this size and scaled.</summary>
    private const float MeasuringSize = 100;

    private static readonly string[] Families =
        ["Comfortaa", "Nunito", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly Lazy<SKTypeface> main = new(() =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(face => face is not null && Families.Contains(face.FamilyName))
        ?? SKTypeface.Default);

    private readonly List<SKTypeface> standIns = [];

    public string Family => main.Value.FamilyName;

    internal Glyph this[int character] => glyphs.GetOrAdd(character, static (key, self) => self.Look(key), this);

    internal static SKFont Font(SKTypeface face, float size, bool bold) =>
        new(face, size) { Embolden = bold, Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static Glyph? Measure(SKTypeface face, int character)
    {
        using var font = Font(face, MeasuringSize, bold: false);
        var id = font.GetGlyph(character);
        return id == 0 ? null : new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    private Glyph Look(int character)
    {
        lock (standIns)
        {
            // Asking the system is slow, so the faces that it has already named are tried first.
            var candidates = standIns.Prepend(main.Value).Select(face => Measure(face, character));
            if (candidates.OfType<Glyph>().FirstOrDefault() is { } known)
            {
                return known;
            }

            var found = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["zh-CN"], character);
            if (found is not null)
            {
                standIns.Add(found);
            }

            return Measure(found ?? main.Value, character) ?? new Glyph(main.Value, 0, 0.5f);
        }
    }
}

/// <summary>One character's shape in a face, and its advance as a share of the type size.</summary>
internal sealed record Glyph(SKTypeface Face, ushort Id, float Advance);
