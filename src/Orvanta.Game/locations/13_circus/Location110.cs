namespace Orvanta.Game.Locations;

/// <summary>The tiger's ring. A dove flies ahead of the hoop, which gives the player time to react.</summary>
public sealed class Location110 : Location
{
    private const int Lamps = 4;

    private Level110Tiger tiger = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        while (tiger.count < Lamps)
        {
            yield return Tap(tiger, when: () => tiger.IsHoopInReach && tiger.ring.Point.X > 2);
        }
    }

    protected override void Wire()
    {
        tiger = Add("tiger", new Level110Tiger
        {
            controller = Controller,
            sit = SpriteOf("tiger"),
            jump = SpriteOf("leap"),
            star = Star("tiger"),
            ring = Find("hoop"),
            lamps = SpritesOf("lamp", Lamps),
        });

        // The moment to leap is short: the outline lights for as long as it lasts, flashes red at every miss, a
        // leap too soon or too late or a hoop let pass, and a lamp that lights bursts with stars.
        Add("inReach", new Cue { when = () => tiger.IsHoopInReach });
        var missesSeen = 0;
        Add("missed", Cue.After(() => missesSeen != (missesSeen = tiger.misses), 0.7f));
        var lampsSeen = 0;
        Add("cheer", Cue.After(
            () => lampsSeen < (lampsSeen = tiger.count),
            0.6f,
            () => tiger.lamps[Math.Max(tiger.count - 1, 0)].Node.Point));
    }
}
