/*
 * Builds a clock puzzle whose hands must be turned to the numerals counted out in tokens on a
 * scroll. The walkthrough drags the rock three times, reads the scroll, opens the clock, sets both
 * hands and pulls the grip down. Several objects refer to each other, so Wire creates one side
 * first and fills in the missing reference afterwards.
 */
namespace Orvanta.Game.Locations;

/// <summary>The gun deck. The scroll in the box counts out a numeral for each hand of the clock.</summary>
public sealed class Location082 : Location
{
    /// <summary>
    /// Hour and Minute are both numerals on the dial, so 9 is not nine minutes. Each feeds a tally
    /// and a hand's correct angle, which keeps clue and answer in step.
    /// </summary>
    private const int Hour = 4;
    private const int Minute = 9;
    private const int TallyColumns = 3;
    private const float TallyPitch = 0.42f;

    /// <summary>How low the bell-pull's grip has come when the clock is seen to ring: past where it hangs.</summary>
    private const float Rung = -2.2f;

    private static readonly Vector2 CloseButton = new(1.75f, 2.3f);

    private Level082Clock clock = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        for (var hit = 0; hit < 3; hit++)
        {
            yield return Drag("rock", to: "dropMark") with { Beat = 0.8f };
        }

        yield return Tap("scroll");
        yield return Look("hourTally");
        yield return Look("minuteTally");
        yield return Tap(CloseButton);
        yield return Tap("smallClock");
        // Steps are yielded lazily, so each turn is worked out from the hand's rotation when its
        // step is reached.
        yield return Set(clock.hourArrow, grip: 0.55f);
        yield return Set(clock.minArrow, grip: 1.1f);
        yield return Swipe("compas", Direction.Down);
    }

    protected override void Wire()
    {
        Tally("hourTally", Hour);
        Tally("minuteTally", Minute);
        var scroll = Add("scroll", new Level082Scroll { star = Star("scroll") }, touchable: false);
        CloseUp("hintView", z: -2.5f);
        scroll.hint = Add("hint", new Level082Hint { scroll = scroll });
        var box = Add("box", new Level082Box
        {
            star = Star("box"),
            crack1 = SpriteOf("crack1"),
            crack2 = SpriteOf("crack2"),
            scroll = scroll,
            broken = Picture("brokenBox"),
        });
        box.rock = Add("rock", new Level082Rock { star = Star("rock"), box = box });
        Add("chalkCue", new Cue { when = () => box.Enabled });

        var smallClock = Add("smallClock", new Level082SmallClock { star = Star("smallClock") });
        CloseUp("clockView");
        // The field must be assigned before Arrow is called, since Arrow passes it to each hand.
        smallClock.clock = clock = Add("clock", new Level082Clock
        {
            clock = smallClock,
            controller = Controller,
            box = box,
            rock = box.rock,
            scroll = scroll,
            handDown = Find("handDown"),
            handUp = Find("handUp"),
        });
        clock.hourArrow = Arrow("hourArrow", Hour);
        clock.minArrow = Arrow("minArrow", Minute);
        clock.compas = Add("compas", new Level082Compas { star = Star("compas"), clock = clock }, touchable: false);

        // The grip is a bell-pull: drawn down past where it hangs, it rings the clock.
        var grip = clock.compas.Node;
        Add("clockRings", new Cue { when = () => grip.LocalPoint.Y < Rung });

        // A press that just misses a hand must not close the clock.
        Find("face").Collider.Enabled = true;
    }

    /// <summary>
    /// The grab point lies grip units along the hand and is rotated with it, so it stays on the
    /// hand wherever that points.
    /// </summary>
    private static Step Set(Level082Arrow hand, float grip) => Turn(
        hand,
        -Geometry.Turn(hand.Node.Rotation, hand.correctAngle),
        new Vector2(0, grip).Rotated(hand.Node.Rotation));

    private Level082Arrow Arrow(string name, int numeral) => Add(name, new Level082Arrow
    {
        clock = clock,
        correctAngle = -Level082Arrow.Numeral * numeral,
        miniature = Find($"{name}Small"),
    });

    private void Tally(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Tokens fill rows of three from the top left, centred on the node. For i = 3, row 1
            // and column 0 give an offset of (-0.42, 0); for i = 8, row 2 and column 2 give (0.42,
            // -0.42). The 1 in each term is the middle of a three-by-three grid, so it must change
            // with TallyColumns.
            var (row, column) = Math.DivRem(i, TallyColumns);
            Stamp("token", Find(name), new Vector2(column - 1, 1 - row) * TallyPitch);
        }
    }
}
