namespace Orvanta.Game.Locations;

/// <summary>
/// A dark lake. In each group the firefly lights as many crystals as the digit under that group's sign on the lock.
/// </summary>
public sealed class Location012 : Location
{
    private const string Code = "4253";

    private static readonly string[] Colors = ["#ff5a6e", "#ffe14a", "#ff8cf0", "#ffa03c"];

    /// <summary>The places in a group's fan, from the left. A digit lights the first so many of these.</summary>
    private static readonly int[] LightingOrder = [1, 4, 2, 5, 0, 3];

    private Level012Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look(codeLock),
        .. codeLock.hints.Select(group => Drag("firefly", to: group) with { Beat = 1.6f }),
        EnterCode(codeLock),
    ];

    protected override void Wire() => codeLock = CodeLock(new Level012Keyboard
    {
        validValue = Code,
        hints = AddAll("group", Code.Length, Group),
        keyboard = Find("lock"),
        firefly = Add("firefly", new Level012FireFly
        {
            star = Star("firefly"),
            entity = Item("firefly", Numbered("group", Code.Length)),
        }),
    });

    private Level012Hint Group(string name, int index)
    {
        var fan = SpritesOf($"{name}_", LightingOrder.Length);
        Array.ForEach(fan, crystal => crystal.Color = Level012Hint.idle);
        Sprite[] lit = [.. LightingOrder.Take(Code[index] - '0').Select(place => fan[place])];
        Sprite[] sparks = [.. lit.Select(crystal => Stamp("spark", crystal.Node).Sprite)];
        Array.ForEach(sparks, spark => spark.Alpha = 0);
        return new Level012Hint { color = Color.Hex(Colors[index]), crystals = lit, sparks = sparks };
    }
}
