using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Orvanta.Engine;

/// <summary>
/// The game's type: its own faces first, from a folder that travels with it, then the system's; the roundest family
/// there is, and a stand-in for each character that it lacks.
/// </summary>
public sealed class Fonts : ITypefaceProvider
{
    /// <summary>Glyphs are measured at this size and scaled.</summary>
    private const float MeasuringSize = 100;

    private static readonly string[] Families =
        ["Comfortaa", "Nunito", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];

    /// <summary>
    /// Faces with Chinese, by name, for a system whose lookup by character finds none: Windows, macOS and common Linux
    /// ones in turn.
    /// </summary>
    private static readonly string[] HanFamilies =
    [
        "Microsoft YaHei", "Microsoft YaHei UI", "SimHei", "SimSun", "PingFang SC", "Hiragino Sans GB", "Heiti SC",
        "STHeiti", "Noto Sans CJK SC", "Source Han Sans SC", "WenQuanYi Micro Hei", "WenQuanYi Zen Hei",
    ];

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly Lazy<SKTypeface[]> own;
    private readonly Lazy<SKTypeface> main;
    private readonly List<SKTypeface> standIns = [];

    private bool standInsStarted;

    /// <param name="folder">The game's own font files; with none, or none there, the system's alone.</param>
    public Fonts(string? folder = null)
    {
        own = new(() => Read(folder));
        main = new(FindMain);
    }

    public string Family => Main.FamilyName;

    /// <summary>The game's own faces, read from its folder.</summary>
    public IReadOnlyList<SKTypeface> Own => own.Value;

    private SKTypeface Main => main.Value;

    internal Glyph this[int character] => glyphs.GetOrAdd(character, static (key, self) => self.Look(key), this);

    /// <summary>One of the game's own faces for a picture's text, or none, so that the system is asked.</summary>
    public SKTypeface? FromFamilyName(
        string fontFamily,
        SKFontStyleWeight fontWeight,
        SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle) =>
        Closest(fontFamily.Split(',').Select(name => name.Trim(' ', '\'', '"')), (int)fontWeight);

    internal static SKFont Font(SKTypeface face, float size, bool bold) =>
        new(face, size) { Embolden = bold, Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static SKTypeface[] Read(string? folder)
    {
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }

        return [.. Directory.EnumerateFiles(folder)
            .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
            .Order(StringComparer.Ordinal)
            .Select(path => SKTypeface.FromFile(path))
            .OfType<SKTypeface>()];
    }

    private static Glyph? Measure(SKTypeface face, int character)
    {
        using var font = Font(face, MeasuringSize, bold: false);
        var id = font.GetGlyph(character);
        return id == 0 ? null : new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    /// <summary>The own face of the first of the families that has one, in the weight nearest to that asked.</summary>
    private SKTypeface? Closest(IEnumerable<string> families, int weight) => families
        .Select(family => Own
            .Where(face => string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            .MinBy(face => Math.Abs(face.FontWeight - weight)))
        .FirstOrDefault(face => face is not null);

    private SKTypeface FindMain() =>
        Closest(Families, (int)SKFontStyleWeight.Bold)
        ?? Families.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(face => face is not null && Families.Contains(face.FamilyName))
        ?? SKTypeface.Default;

    private Glyph Look(int character)
    {
        lock (standIns)
        {
            if (!standInsStarted)
            {
                standInsStarted = true;
                standIns.AddRange(Own.Where(face => face != Main));
            }

            // Asking the system is slow, so the faces that it has already named are tried first.
            var candidates = standIns.Prepend(Main).Select(face => Measure(face, character));
            if (candidates.OfType<Glyph>().FirstOrDefault() is { } known)
            {
                return known;
            }

            if (SystemFace(character) is { } found)
            {
                standIns.Add(found);
                return Measure(found, character)!;
            }

            return new Glyph(Main, 0, 0.5f);
        }
    }

    /// <summary>A face of the system's that has the character: found by the character, else by name.</summary>
    private static SKTypeface? SystemFace(int character)
    {
        var found = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["zh-CN"], character);
        if (found is not null && Measure(found, character) is not null)
        {
            return found;
        }

        return HanFamilies
            .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal))
            .FirstOrDefault(face => face is not null && Measure(face, character) is not null);
    }
}

/// <summary>One character's shape in a face, and its advance as a share of the type size.</summary>
internal sealed record Glyph(SKTypeface Face, ushort Id, float Advance);
