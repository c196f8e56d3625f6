/*
 * Turns a tween's linear time into eased progress. At settles both ends itself and picks a formula
 * for the times between; Out and InOut derive further curves by calling At again with a mirrored
 * or doubled time. Between the ends, the back and elastic curves leave the range 0 to 1.
 */
namespace Orvanta.Engine;

public enum Ease
{
    /// <summary>
    /// As the zero value, this is the curve of a Tween on which Eased was not called.
    /// </summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InOutSine,
    OutCirc,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Eases
{
    /// <summary>The progress at time <paramref name="t"/>; exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutCirc => MathF.Sqrt(t * (2 - t)),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5f ? Out(Ease.OutExpo, 2 * t) / 2 : (1 + Ease.OutExpo.At((2 * t) - 1)) / 2,
        Ease.InBack => t * t * ((2.7f * t) - 1.7f),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => 1 - (MathF.Pow(2, -10 * t) * float.CosPi(t * 20 / 3)),
        Ease.InBounce => Out(Ease.OutBounce, t),
        Ease.OutBounce => Bounce(t),
        Ease.InOutBounce => InOut(Ease.InBounce, t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    private static float Out(Ease mirrored, float t) => 1 - mirrored.At(1 - t);

    /// <summary>
    /// Runs easeIn at double speed, then mirrored: InQuad at 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - (easeIn.At(2 - (2 * t)) / 2);

    /// <summary>A fall and three hops, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        // The fall lasts 1 and the hops 1, 0.5 and 0.25, which makes 2.75.
        var time = t * 2.75f;
        var (peak, halfLength) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        // One parabola, shifted so that neighbouring pieces meet at 1; the middle of the first
        // hop, at time 1.5, gives 1 - 0.25 = 0.75.
        return 1 - (halfLength * halfLength) + ((time - peak) * (time - peak));
    }
}
