/*
 * Runs a timing puzzle in which the hedgehog is dropped twice, first into a gondola and then onto
 * the bed. Wire adds the wheel first, because the hedgehog and the small cloud both hold it; the
 * position tests then read everything through the hedgehog. Those tests serve both the hint cues
 * and the walkthrough's drops, so a changed range moves both together.
 */
namespace Orvanta.Game.Locations;

/// <summary>
/// A fair in the sky. The hedgehog starts beyond the wheel's reach and the bed stands under the wheel's far half, so
/// the only way down is by the big cloud and then a gondola.
/// </summary>
public sealed class Location050 : Location
{
    private const int Gondolas = 6;
    private const int Balloons = 3;

    private Level050Hedgehog hedgehog = null!;

    private bool IsInGondola => hedgehog.Node.IsWithin(hedgehog.ring.Node);

    /// <summary>
    /// The window reaches 0.7 to the left of the bed's point but only 0.4 to the right, ends
    /// excluded, and it counts only once the hedgehog is in the wheel.
    /// </summary>
    private bool IsOverTheBed => IsInGondola && (hedgehog.Node.Point.X - hedgehog.bed.Point.X) is > -0.7f and < 0.4f;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Look("dream");
        yield return Swipe("smallCloud", Direction.Left, length: 1);
        yield return Tap("wheel");
        for (var i = 0; i < Balloons; i++)
        {
            yield return Tap("balloons");
        }

        yield return TakeCoin();
        yield return Tap(hedgehog);
        // Steps are yielded one at a time, so this test is made afresh whenever the next step is
        // asked for: a drop that missed is tried again, and one that landed ends the loop.
        while (!IsInGondola)
        {
            yield return Drop("the cloud is over a gondola", () => hedgehog.ring.cloud.Any(IsJustBelow));
        }

        yield return Drop("the gondola is over the bed", () => IsOverTheBed);
    }

    protected override void Wire()
    {
        var ring = Add("wheel", new Level050Ring
        {
            star = Star("wheel"),
            ring = SpriteOf("wheel"),
            active = Picture("wheelLit"),
            inActive = Picture("wheelDark"),
            cloud = SpritesOf("gondola", Gondolas),
        }, touchable: false);
        hedgehog = Add("hedgehog", new Level050Hedgehog
        {
            star = Star("hedgehog"),
            dream = Find("dream"),
            level = Node,
            bed = Find("bed"),
            ring = ring,
            controller = Controller,
            baloons = Add("balloons", new Level050Baloons
            {
                coin = HiddenCoin(),
                baloons = SpritesOf("balloon", Balloons),
            }),
            bigCloud = Add("bigCloud", new Level050BigCloud()),
            smallCloud = Add("smallCloud", new Level050SmallCloud
            {
                star = Star("smallCloud"),
                ring = ring,
                dragAxis = DragAxis.X,
                dragTo = -1.8f,
                limit = 0.6f,
                isDisableOnComplete = true,
            }),
        });

        Add("cloudCue", new Cue { when = () => hedgehog.smallCloud.Enabled });
        Add("cloudWay", new Cue { when = () => hedgehog.smallCloud.Enabled });
        Add("wheelCue", new Cue { when = () => ring.Collider.Enabled });
        Add("bedCue", new Cue { when = () => IsOverTheBed });
        foreach (var (halo, gondola) in FindAll("halo", Gondolas).Zip(ring.cloud))
        {
            // Halos and gondolas are paired by order, and each cue keeps its own gondola from this
            // pass of the loop.
            halo.Add(new Cue { when = () => ring.IsOn && !IsInGondola && IsJustBelow(gondola) });
        }
    }

    /// <summary>Dropped now, the hedgehog would land in this gondola.</summary>
    private bool IsJustBelow(Sprite gondola) =>
        (hedgehog.Node.Point - gondola.Node.Point) is { X: > -0.25f and < 0.25f, Y: > 0.4f and < 1.1f };

    /// <summary>Follows the hedgehog with the finger, taps it at the right moment and waits for it to land.</summary>
    private Step Drop(string moment, Func<bool> isTime)
    {
        return new Step($"drop the hedgehog when {moment}", Act) { Patience = 60 };

        // The parts run lazily one after another, so the click follows as soon as Follow ends.
        // Waiting for the fall to finish lets the next step judge the hedgehog by where it came to
        // rest.
        IEnumerable<Wait> Act(Hand hand) => hand.Reach(hedgehog)
            .Concat(Follow(hand))
            .Concat(hand.Click())
            .Append(Wait.Until(() => !hedgehog.isFalling));

        IEnumerable<Wait> Follow(Hand hand)
        {
            // The hand is placed again each frame because the hedgehog keeps moving; if the time
            // is right at once, no frame is spent here.
            while (!isTime())
            {
                hand.Place(hedgehog.Node.Point);
                yield return Wait.NextFrame;
            }
        }
    }
}
