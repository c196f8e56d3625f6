namespace Orvanta.Game.Locations;

/// <summary>The tiger's ring. A dove flies well ahead of the hoop, which gives the player time to see it come.</summary>
public sealed class Location110 : Location
{
    private const int Lamps = 4;

    /// <summary>Where the hoop is when the dove ahead of it has left the picture.</summary>
    private const float DoveGone = -1.5f;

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

        // The moment to leap is short, and a leap is judged as the tiger springs, not as he lands. The dove flies well
        // ahead of the hoop on its ribbon, so that it waits in sight at the edge and sets off with the hoop: two
        // glances at it tell how soon the hoop will be in reach. As the hoop comes in from the right the lantern over
        // its mark lights; the mark then blazes, with the tiger's drum, from the moment a leap counts until it no longer
        // does, with no fade either side. A leap through rings the hoop out in gold as it flies on; a leap too soon or
        // too late flashes the mark red and crosses out the hoop itself, so that it never reads as a leap through it; a
        // hoop let by shows an hourglass on the mark, for the next. Each lit lamp put out puts out a curl of smoke.
        // Out of sight on the left the dove goes, and it comes back gently to wait at the edge for the next pass.
        Add("dove", new Cue { when = () => tiger.ring.Point.X > DoveGone, fade = Motions.Beat });
        Add("coming", new Cue { when = () => tiger.IsHoopComing });
        Add("inReach", new Cue { when = () => tiger.IsHoopInReach, fade = 0 });
        Add("ready", new Cue { when = () => tiger.IsHoopInReach, fade = 0 });
        Add("missed", Cue.OnEach(() => tiger.misses, 0.7f));
        Add("letPass", Cue.OnEach(() => tiger.passesLet, 0.8f));
        Add("hoopMissed", Cue.OnEach(() => tiger.misses, 0.8f, at: () => tiger.ring.Point));
        Add("hoopHit", Cue.OnEach(() => tiger.count, 0.8f, at: () => tiger.ring.Point));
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
