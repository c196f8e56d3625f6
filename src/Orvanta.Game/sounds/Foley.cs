using static Orvanta.Game.Sounds.Sources;

namespace Orvanta.Game.Sounds;

/// <summary>The small noises of wood, metal, water and air that effects and ambiences are put together from.</summary>
internal static class Foley
{
    /// <summary>Wood, struck: a few unrelated partials that are gone at once.</summary>
    public static Signal Knock(double hertz, double seconds) =>
        Ring(hertz, seconds, attack: 0.001, [
            new(1, 1, 1), new(1.58, 0.5, 0.6), new(2.57, 0.4, 0.45), new(3.9, 0.2, 0.3), new(5.6, 0.1, 0.2)]);

    /// <summary>Metal, struck: the modes of a free bar, two of them split by its imperfections.</summary>
    public static Signal Clink(double hertz, double seconds) =>
        Ring(hertz, seconds, attack: 0.0005, [
            new(1, 1, 1), new(1.013, 0.4, 0.8), new(2.76, 0.6, 0.6), new(2.8, 0.3, 0.5),
            new(5.4, 0.25, 0.35), new(8.93, 0.08, 0.2)]);

    /// <summary>A weight landing; the pitch sags as the blow is absorbed.</summary>
    public static Signal Thud(double hertz) =>
        Tone(0.2, [hertz * 1.5, hertz, hertz * 0.9, hertz * 0.85], harmonics: [1, 0.3])
            .Decay()
            .Fade(attack: 0.002, release: 0.02);

    /// <summary>The instant of contact or breaking: a burst of noise around a frequency.</summary>
    public static Signal Snap(double hertz, double seconds) =>
        Noise(seconds, seed: (int)hertz).Through(q: 1.2, [hertz]).Decay().Normalise();

    /// <summary>A part of a mechanism clicking into place.</summary>
    public static Signal Latch(double hertz) =>
        Clink(hertz, 0.09).Add(Snap(hertz * 2, 0.03), gain: 0.8).Add(Knock(hertz / 3, 0.07), gain: 0.6).Normalise();

    /// <summary>A bubble, whose pitch rises as it nears the surface; small ones are higher and briefer.</summary>
    public static Signal Bubble(double hertz) =>
        Whistle(0.03 + (55 / hertz), [hertz, hertz * 1.5, hertz * 1.9]).Decay().Fade(attack: 0.002, release: 0.005);

    /// <summary>Running water, which is little else than bubbles.</summary>
    public static Signal Trickle(double seconds, int bubbles, int seed) =>
        Scatter(seconds, bubbles, seed, dice => Bubble(420 * Math.Pow(2, dice.Between(0, 2))));

    /// <summary>Coins falling on coins.</summary>
    public static Signal Jingle(double seconds, int coins, int seed) =>
        Scatter(seconds, coins, seed, dice => Clink(dice.Between(1900, 3100), dice.Between(0.15, 0.35)))
            .LowPass([7000]);

    /// <summary>Timber under strain: it sticks and slips so many times a second, and the plank rings.</summary>
    public static Signal Creak(double seconds, ReadOnlySpan<double> slipsPerSecond, int seed) =>
        Pulses(seconds, slipsPerSecond, roughness: 0.08, seed)
            .Through(q: 14, [290, 330], [560, 640], [930, 1020], [1500, 1650])
            .Shape([0, 0.8, 1, 0.7, 0.9, 0]);

    /// <summary>Fibres, twigs or embers giving way one by one.</summary>
    public static Signal Crackle(double seconds, ReadOnlySpan<double> perSecond, double hertz, int seed) =>
        Pulses(seconds, perSecond, roughness: 1, seed).Through(q: 3.5, [hertz * 0.45], [hertz], [hertz * 1.9]);

    /// <summary>Rushing air or water: a broad band of noise whose middle follows a curve.</summary>
    public static Signal Rush(double seconds, ReadOnlySpan<double> hertz, int seed) =>
        Noise(seconds, seed).BandPass(hertz, q: 1).LowPass([2 * hertz.ToArray().Max()]).Normalise();
}
