namespace Orvanta.Game.Locations;

/// <summary>The tea room under the clock tower. Its sign gives the hour at which tea is served.</summary>
public sealed class Location026 : Location
{
    private const int Hours = 12;

    private Level026Clock clock = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap(clock);
        yield return WaitUntil(() => clock.parts[0].Collider.Enabled, "the dial is shuffled");
        do
        {
            // Any neighbours in the wrong order; a dial that the shuffle left sorted must be disturbed first.
            var slot = Enumerable.Range(0, Hours - 1).FirstOrDefault(i => clock.parts[i].n > clock.parts[i + 1].n);
            yield return Tap(clock.parts[slot]) with { Beat = 0.15f };
            yield return Tap(clock.parts[slot + 1]);
        }
        while (!clock.arrow.Collider.Enabled);

        yield return Look("sign");
        yield return Turn(clock.arrow, Level026Arrow.TeaTime * Level026Clock.SectorAngle, from: new Vector2(0, 0.7f));
    }

    protected override void Wire()
    {
        LabelOf("teaTime").Text = $"{Level026Arrow.TeaTime}:00";
        clock = Add("clock", new Level026Clock { star = Star("clock"), controller = Controller });
        clock.parts = AddAll(
            "sector", Hours, (_, slot) => new Level026Part { n = (byte)slot, clock = clock }, touchable: false);
        clock.arrow = Add(
            "hand",
            new Level026Arrow { arrow = SpriteOf("hand"), ready = Picture("goldenHand"), clock = clock },
            touchable: false);
    }
}
