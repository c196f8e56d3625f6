/*
 * Spreads a code over the sides of a statue, one digit each, and asks for it at a lock, with Wire
 * setting the lock that Walkthrough later reads.
 */
namespace Orvanta.Game.Locations;

/// <summary>The jade dragon's terrace. Each side of its base has four windows, and a digit in one of them.</summary>
public sealed class Location043 : Location
{
    /// <summary>
    /// Its length also sets how many sides and digit labels are looked up, so the scene must hold
    /// as many.
    /// </summary>
    private const string Code = "5832";

    private Level043Door codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("digit1"),
        .. Numbered("digit", Code.Length).Skip(1)
            .SelectMany(digit => new[] { Swipe("statue", Direction.Left), Look(digit) }),
        EnterCode(codeLock),
    ];

    protected override void Wire()
    {
        var sides = FindAll("side", Code.Length);
        foreach (var (index, side) in sides.Index())
        {
            // Only the first side starts visible; the second, at index 1, carries the 8 unseen.
            side.Opacity = index == 0 ? 1 : 0;
            LabelOf($"digit{index + 1}").Text = $"{Code[index]}";
        }

        codeLock = CodeLock(new Level043Door
        {
            validValue = Code,
            dragon = Add("statue", new Level043Dragon { star = Star("statue"), sides = sides }),
            keyboard = SpriteOf("lock"),
        });
    }
}
