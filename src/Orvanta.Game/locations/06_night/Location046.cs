/*
 * Sets up a lock whose code is spelled out on labels, one for each stone. Code alone supplies the
 * valid value, the number of stones and the digit texts, so the three stay in step. Walkthrough
 * reaches the stones through codeLock, so Wire must have run before it.
 */
namespace Orvanta.Game.Locations;

/// <summary>An observatory. Four stones bear the code, each under the same sign as its place on the lock.</summary>
public sealed class Location046 : Location
{
    private const string Code = "5374";

    private Level046Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Swipe("crescent", Direction.Up, length: 0.7f),
        .. codeLock.crescent.stones.Select(stone => Rub(stone, until: () => !stone.Node.Active)),
        Pause(0.8f),
        EnterCode(codeLock),
    ];

    protected override void Wire()
    {
        var crescent = Add("crescent", new Level046Crescent
        {
            star = Star("crescent"),
            road = SpriteOf("road"),
            stones = AddAll("dirt", Code.Length, Stone, touchable: false),
        });
        crescent.Sprite.FlipY = true;
        Add("swipeCue", new Cue { when = () => crescent.Enabled });
        codeLock = CodeLock(new Level046Keyboard { validValue = Code, crescent = crescent });
    }

    private Level046Stone Stone(string name, int index)
    {
        // Labels count from 1 but Code from 0: index 2 writes 7 on digit3.
        LabelOf($"digit{index + 1}").Text = $"{Code[index]}";
        return new Level046Stone { star = Star(name) };
    }
}
