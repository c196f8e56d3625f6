using static Orvanta.Game.Sounds.Sources;
using static Orvanta.Game.Sounds.Score;

namespace Orvanta.Game.Sounds;

/// <summary>The band. Each member is a <see cref="Voice"/>; the struck ones ring on past the written note.</summary>
internal static class Instruments
{
    /// <summary>A steel bar over a sound box, struck with felt.</summary>
    public static Signal Celesta(double hertz, double seconds) =>
        Ring(hertz, 0.8 + seconds, attack: 0.003, [new(1, 1, 1), new(2, 0.16, 0.5), new(4, 0.07, 0.2)]);

    /// <summary>A rosewood bar, carved so that its first overtone lies two octaves up.</summary>
    public static Signal Marimba(double hertz, double seconds) =>
        Ring(hertz, 0.25 + seconds, attack: 0.003, [new(1, 1, 1), new(4, 0.22, 0.3), new(9.9, 0.04, 0.1)]);

    /// <summary>A handbell; the near twin of its lowest partial makes it shimmer.</summary>
    public static Signal Bell(double hertz, double seconds) =>
        Ring(hertz, 1.4 + seconds, attack: 0.0015, [
            new(1, 1, 1), new(1.003, 0.3, 0.9), new(2, 0.3, 0.6), new(3.01, 0.25, 0.45),
            new(4.17, 0.1, 0.25), new(5.43, 0.07, 0.15), new(6.8, 0.03, 0.08)]);

    /// <summary>A gut string plucked with the fingertip.</summary>
    public static Signal Harp(double hertz, double seconds) =>
        Ring(hertz, 1.3 + seconds, attack: 0.004, [
            new(1, 1, 1), new(2, 0.5, 0.65), new(3, 0.24, 0.45),
            new(4, 0.1, 0.32), new(5, 0.06, 0.22), new(6, 0.03, 0.15)]);

    /// <summary>Two stiff strings a hair out of tune with each other, and the thump of their hammer.</summary>
    public static Signal Piano(double hertz, double seconds)
    {
        const double Stiffness = 0.0004;
        const double HammerPosition = 0.12;
        var modes = new List<Mode>();
        for (int n = 1; n <= 14; n++)
        {
            double ratio = n * Math.Sqrt(1 + (Stiffness * ((n * n) - 1)));
            double level = Math.Sin(Math.PI * n * HammerPosition) / (n * n) * Math.Exp(-hertz * ratio / 6000);
            double life = 1 / (0.85 + (0.15 * n));

            // One string gives its energy up quickly and the other sings on: the piano's two-stage decay.
            modes.Add(new(ratio, level, life * 0.35));
            modes.Add(new(ratio * 1.0008, level * 0.6, life));
        }

        return Ring(hertz, 1.6 + seconds, attack: 0.002, [.. modes]).Add(Foley.Thud(110), gain: 0.1);
    }

    /// <summary>A wooden flute, with the breath that blows it.</summary>
    public static Signal Flute(double hertz, double seconds) =>
        Tone(seconds + 0.05, [hertz], harmonics: [1, 0.22, 0.1, 0.025], vibrato: 0.004)
            .Add(Noise(seconds + 0.05, seed: (int)hertz).Through(q: 8, [hertz], [2 * hertz]), gain: 0.06)
            .Shape([0.75, 1, 0.9, 0.65])
            .Fade(attack: 0.05, release: 0.1);

    /// <summary>A short-breathed pipe of a fairground organ.</summary>
    public static Signal Organ(double hertz, double seconds) =>
        Tone(seconds * 0.85, [hertz], harmonics: [1, 0.4, 0.35, 0.12, 0.1], vibrato: 0.006)
            .Fade(attack: 0.02, release: 0.06);

    /// <summary>A soft hum that swells and ebbs, overlapping the note that follows.</summary>
    public static Signal Pad(double hertz, double seconds) =>
        Tone(seconds * 1.5, [hertz], harmonics: [1, 0.25, 0.08]).Shape([0, 1, 0.8, 0]);

    /// <summary>A great bronze gong under a padded beater.</summary>
    public static Signal Gong(double hertz, double seconds) =>
        Ring(hertz, 6 + seconds, attack: 0.025, [
            new(1, 1, 1), new(1.011, 0.5, 1), new(2, 0.7, 0.8), new(2.017, 0.4, 0.8),
            new(2.98, 0.45, 0.6), new(3.76, 0.25, 0.5), new(5.1, 0.15, 0.35), new(6.7, 0.07, 0.25)]);

    /// <summary>A hand drum, with the modes of a round skin.</summary>
    public static Signal Drum(double hertz, double seconds) =>
        Ring(hertz, 0.2 + seconds, attack: 0.002, [
            new(1, 1, 1), new(1.59, 0.45, 0.5), new(2.14, 0.3, 0.35), new(2.65, 0.15, 0.2)]);

    /// <summary>A snare rolled to a crescendo, and the cymbal that ends it.</summary>
    public static Signal DrumRoll(double seconds)
    {
        var roll = new Signal();
        for (int stroke = 0; stroke * 0.045 < seconds; stroke++)
        {
            roll.Add(Noise(0.06, seed: stroke).BandPass([2400], q: 0.8).Decay(), at: stroke * 0.045);
        }

        // The cymbal is mostly a hiss that fades, over a few of its deep, clashing modes.
        Signal modes = Ring(Hertz("E5"), 1.6, 0.001, [new(1, 0.5, 1), new(1.47, 0.6, 0.8), new(2.09, 0.5, 0.6)]);
        Signal crash = Noise(1.6, seed: 99).BandPass([6000, 4000], q: 0.7).Decay().Add(modes, gain: 0.15);
        return roll.Shape([0.2, 0.5, 1]).Add(crash, at: seconds);
    }
}
