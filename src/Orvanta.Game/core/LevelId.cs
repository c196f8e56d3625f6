/*
 * Names a level by number and kind, and converts that to a short text, to a template path and
 * back. Parse reads what ToString writes, but accepts only levels listed in All; Door, Promo and
 * the constructor check no range.
 */
using System.Globalization;

namespace Orvanta.Game;

/// <summary>A numbered door, written "7", or a promo level, written "p1".</summary>
public readonly record struct LevelId(int Number, bool IsPromo)
{
    public const int DoorCount = 114;
    public const int PromoCount = 6;

    public static IEnumerable<LevelId> All =>
        Enumerable.Range(1, DoorCount).Select(Door).Concat(Enumerable.Range(1, PromoCount).Select(Promo));

    public string TemplatePath =>
        IsPromo ? $"PromoLevels/Prefabs/PromoLevel{Number:D2}" : $"Locations/Location{Number:D3}";

    public static LevelId Door(int number) => new(number, IsPromo: false);

    public static LevelId Promo(int number) => new(number, IsPromo: true);

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1" and " 7" fail. "p7" does parse, to promo 7,
    /// but is then refused because All ends at p6.
    /// </summary>
    public static LevelId Parse(string text) =>
        int.TryParse(text.TrimStart('p'), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && new LevelId(number, text.StartsWith('p')) is var level
        && All.Contains(level)
            ? level
            : throw new FormatException($"'{text}' is no level: there are 1 to {DoorCount} and p1 to p{PromoCount}.");

    public override string ToString() => IsPromo ? $"p{Number}" : $"{Number}";
}
