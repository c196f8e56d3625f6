/*
 * Sets up the counting puzzle from one string, which is both the lock's answer and the number of
 * tentacles stamped on each jellyfish, so clue and answer stay in step.
 */
namespace Orvanta.Game.Locations;

/// <summary>A lighthouse on a whale. Each digit is the count of pearls on the jellyfish that bears its sign.</summary>
public sealed class Location103 : Location
{
    private const string Code = "4625";
    private const float TentacleGap = 0.12f;
    private const float TentacleFan = 4;

    private Level103Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Look("lock"),
        .. FindAll("pearls", Code.Length).Select(pearls => Look(pearls.Point - new Vector2(0, 0.6f), 1)),
        EnterCode(codeLock),
    ];

    protected override void Wire()
    {
        // Walkthrough hands this field to EnterCode, so it has to be set before the steps are
        // built.
        codeLock = CodeLock(new Level103Keyboard { validValue = Code });
        foreach (var (pearls, digit) in FindAll("pearls", Code.Length).Zip(Code))
        {
            HangTentacles(pearls, digit - '0');
        }
    }

    private void HangTentacles(Node jellyfish, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Centres the row: four tentacles get -1.5, -0.5, 0.5 and 1.5, so they hang from -0.18
            // to 0.18 and turn from -6 to 6. Dividing by 2f keeps the halves for even counts.
            var side = i - ((count - 1) / 2f);
            var tentacle = Stamp(i % 2 == 0 ? "longTentacle" : "shortTentacle", jellyfish, new(side * TentacleGap, 0));
            tentacle.LocalRotation = side * TentacleFan;
        }
    }
}
