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

        // The moment to leap is short, and a leap is judged as the tiger springs, not as he lands. The outline, dim
        // at rest, blazes with the tiger's drum for as long as the moment lasts. At every miss, a leap too soon or too
        // late or a hoop let pass, the outline flashes red and the hoop itself is crossed out red as it flies on, so
        // that a leap out of time never reads as a leap through it; each lit lamp puts out a curl of smoke.
        Add("inReach", new Cue { when = () => tiger.IsHoopInReach });
        Add("ready", new Cue { when = () => tiger.IsHoopInReach });
        Add("missed", Cue.OnEach(() => tiger.misses, 0.7f));
        Add("hoopMissed", Cue.OnEach(() => tiger.misses, 0.8f, at: () => tiger.ring.Point));
        for (var lamp = 0; lamp < Lamps; lamp++)
        {
            var (index, wasLit) = (lamp, false);
            Add($"snuff{lamp + 1}", Cue.After(
                () =>
                {
                    var (lit, wasLitBefore) = (tiger.count > index, wasLit);
                    wasLit = lit;
                    return wasLitBefore && !lit;
                },
                0.7f));
        }

        Add("cheer", Cue.OnEach(() => tiger.count, 0.6f, at: () => tiger.lamps[Math.Max(tiger.count - 1, 0)].Node.Point));
    }
}
