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

    protected override void Wire() => tiger = Add("tiger", new Level110Tiger
    {
        controller = Controller,
        sit = SpriteOf("tiger"),
        jump = SpriteOf("leap"),
        star = Star("tiger"),
        ring = Find("hoop"),
        lamps = SpritesOf("lamp", Lamps),
    });
}
