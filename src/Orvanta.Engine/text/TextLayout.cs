/*
 * Lays out marked-up text in two stages. The constructor makes one Letter per character, groups
 * the letters into words that may not be split, and fills lines with them up to maxWidth. Shape
 * then walks the finished lines and places each glyph. WidthOf serves breaking, Width and
 * alignment alike, so spaces at the end of a line count in none of them.
 */
using System.Text;
using SkiaSharp;

namespace Orvanta.Engine;

/// <summary>
/// Shape shifts a line left by this many halves of its width, so the values must stay 0, 1 and 2 in
/// this order.
/// </summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text with bold markup, broken into lines. All lengths are canvas units.</summary>
public sealed class TextLayout
{
    private const float LineSpacing = 1.25f;

    /// <summary>How far the baseline lies below the middle of a line, as a share of the type size.</summary>
    private const float Baseline = 0.37f;

    private const string NeverFirst = "，。！？、：；）”’》…,.!?:;)";
    private const string NeverLast = "（“‘《(";

    private readonly List<List<Letter>> lines = [];

    public TextLayout(Fonts fonts, string markup, float size, float maxWidth)
    {
        // Set before any line is measured, because WidthOf multiplies by it.
        Size = size;
        List<Letter> line = [];
        foreach (var word in Words(Letters(fonts, markup)))
        {
            var endsLine = word[^1].Character.Value == '\n';
            // A word wider than maxWidth is not split but overflows; the count check keeps an
            // empty line from being added before it.
            if (line.Count > 0 && WidthOf([.. line, .. word]) > maxWidth)
            {
                lines.Add(line);
                line = [];
            }

            line.AddRange(endsLine ? word[..^1] : word);
            if (endsLine)
            {
                lines.Add(line);
                line = [];
            }
        }

        // Added even when empty, so that Max has a line to measure for an empty text. A final
        // newline likewise leaves an empty last line.
        lines.Add(line);
        Width = lines.Max(WidthOf);
    }

    public float Size { get; }

    public float Width { get; }

    public float Height => lines.Count * Size * LineSpacing;

    public IEnumerable<string> Lines =>
        lines.Select(line => string.Concat(line.Select(letter => letter.Character)).TrimEnd());

    /// <summary>The glyphs around the origin: anchored as aligned, and centred vertically.</summary>
    internal SKTextBlob? Shape(TextAlign align)
    {
        using var builder = new SKTextBlobBuilder();
        // The first baseline. Two lines at size 40 are 100 high, so it is (50 - 100) / 2 + 14.8 =
        // -10.2, and the second is 39.8.
        var y = ((Size * LineSpacing) - Height) / 2 + (Size * Baseline);
        foreach (var line in lines)
        {
            var x = -WidthOf(line) * (int)align / 2;
            foreach (var letter in line)
            {
                using var font = Fonts.Font(letter.Glyph.Face, Size, letter.Bold);
                builder.AddRun([letter.Glyph.Id], font, new SKPoint(x, y));
                x += letter.Advance * Size;
            }

            y += Size * LineSpacing;
        }

        return builder.Build();
    }

    private static List<Letter> Letters(Fonts fonts, string markup)
    {
        // Either tag splits, so the pieces at odd positions are bold as long as the tags
        // alternate, beginning with an opening one.
        var pieces = markup.Split(["<b>", "</b>"], StringSplitOptions.None);
        return
        [
            .. pieces.SelectMany((piece, i) => piece.EnumerateRunes()
                .Select(rune => new Letter(rune, fonts[rune.Value == '\n' ? ' ' : rune.Value], Bold: i % 2 == 1))),
        ];
    }

    /// <summary>Splits wherever a line may break: after spaces and hyphens, and between Chinese characters.</summary>
    private static IEnumerable<List<Letter>> Words(List<Letter> letters)
    {
        var start = 0;
        for (var i = 1; i <= letters.Count; i++)
        {
            if (i == letters.Count || MayBreak(letters[i - 1].Character, letters[i].Character))
            {
                yield return letters[start..i];
                start = i;
            }
        }
    }

    /// <summary>
    /// Refusing a break before a space or newline keeps it at the end of the word it follows; the
    /// constructor relies on that to find a newline as a word's last letter.
    /// </summary>
    private static bool MayBreak(Rune before, Rune after) =>
        before.Value == '\n'
        || (after.Value is not (' ' or '\n')
            && (before.Value is ' ' or '-' || IsIdeograph(before) || IsIdeograph(after))
            && !NeverFirst.Contains((char)after.Value)
            && !NeverLast.Contains((char)before.Value));

    /// <summary>
    /// The range also holds full-width punctuation, which NeverFirst and NeverLast then restrict.
    /// </summary>
    private static bool IsIdeograph(Rune character) => character.Value is >= 0x2E80 and <= 0xFFEF;

    private float WidthOf(List<Letter> line) =>
        line.Take(line.FindLastIndex(letter => !Rune.IsWhiteSpace(letter.Character)) + 1)
            .Sum(letter => letter.Advance) * Size;

    private readonly record struct Letter(Rune Character, Glyph Glyph, bool Bold)
    {
        /// <summary>
        /// Glyphs are measured without emboldening, so bold letters get their extra room here.
        /// </summary>
        public float Advance => Glyph.Advance + (Bold ? 0.03f : 0);
    }
}
