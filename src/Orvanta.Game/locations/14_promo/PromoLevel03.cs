/*
 * Sets two dials against two counts of signs. Circle stamps as many signs as its dial's valid
 * value, so picture and answer cannot disagree, and the controller receives both dials with the
 * bolts and the door.
 */
namespace Orvanta.Game.Locations;

/// <summary>An observatory: one dial counts the stars in the window above it, the other the moons.</summary>
public sealed class PromoLevel03 : PromoLevel
{
    private const int Stars = 7, Moons = 4;
    private const float WindowRing = 0.36f;

    public override IEnumerable<Step> Walkthrough() =>
        [Look("stars"), .. Dial("starDial"), Look("moons"), .. Dial("moonDial")];

    protected override void Wire() => Node.Add(new PromoLevel03Controller
    {
        leftCircle = Circle("star", start: 2, answer: Stars),
        rightCircle = Circle("moon", start: 0, answer: Moons),
        arrowLeft = Find("leftBolt"),
        arrowRight = Find("rightBolt"),
        door = Find("door"),
    });

    private PromoLevel03Circle Circle(string sign, int start, int answer)
    {
        for (var i = 0; i < answer; i++)
        {
            // The first sign is at the top and the rest are spread evenly: four moons stand 90
            // degrees apart.
            Stamp(sign, Find($"{sign}s"), Geometry.Heading(90 + (360f * i / answer)) * WindowRing);
        }

        var dial = Add($"{sign}Dial", new PromoLevel03Circle { currentValue = start, validValue = answer });
        // Turns the dial to match its starting value.
        dial.Node.LocalRotation = start * PromoLevel03Circle.Notch;
        Add($"{sign}Cue", new Cue { when = () => dial.currentValue == start && !dial.busy });
        return dial;
    }

    private IEnumerable<Step> Dial(string name)
    {
        var dial = Find(name).Get<PromoLevel03Circle>();
        // Adding Positions before the remainder keeps the count from going negative when the start
        // is past the answer. It is worked out before any tap: 7 - 2 gives five for the stars.
        var taps = (dial.validValue - dial.currentValue + PromoLevel03Circle.Positions) % PromoLevel03Circle.Positions;
        return Enumerable.Repeat(Tap(dial) with { Beat = 1.05f }, taps);
    }
}
