namespace Orvanta.Game.Locations;

/// <summary>
/// An orchard wall. Each brick behind a bush bears a digit of the code, and pips for its place in it.
/// </summary>
public sealed class Location004 : Location
{
    private const string Code = "7294";

    private Level004Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("tree"),
        TakeCoin(),
        .. codeLock.bushes.Select(bush => Tap(bush)),
        .. codeLock.bushes.Select(bush => Look(bush.brick)),
        EnterCode(codeLock),
    ];

    protected override void Wire() => codeLock = CodeLock(new Level004Keyboard
    {
        validValue = Code,
        bushes = AddAll("bush", Code.Length, Bush),
        tree = Add("tree", new Level004Tree { coin = HiddenCoin() }),
        door = Find("door"),
    });

    private Level004Bush Bush(string name, int index)
    {
        var brick = Find($"brick{index + 1}");
        brick.Opacity = 0;
        LabelOf($"digit{index + 1}").Text = $"{Code[index]}";
        Add($"corner{index + 1}", new Cue { when = () => brick.Opacity == 0 });
        return new Level004Bush { star = Star(name), brick = brick, pos = Find($"rest{index + 1}").LocalPosition };
    }
}
