namespace Orvanta.Game.Locations;

/// <summary>
/// The hall of the pool. The patch over the lock shows four kinds of thing, and the code counts them.
/// </summary>
public sealed class Location098 : Location
{
    /// <summary>In the order of the patch.</summary>
    private static readonly string[] Counted = ["bells", "frogs", "lotuses", "butterflies"];

    private Level098Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("patch"),
        .. Counted.Select(kind => Look(Find(kind).Children[0])),
        EnterCode(codeLock),
    ];

    protected override void Wire() => codeLock = CodeLock(new Level098Keyboard
    {
        validValue = string.Concat(Counted.Select(kind => Find(kind).Children.Count)),
        keyboard = SpriteOf("lock"),
        patch = SpriteOf("patch"),
    });
}
