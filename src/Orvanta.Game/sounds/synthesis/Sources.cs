namespace Orvanta.Game.Sounds;

/// <summary>One way a body vibrates: its frequency, level and ringing time, relative to the body's own.</summary>
internal readonly record struct Mode(double Ratio, double Level, double Life);

/// <summary>The raw materials of every sound. A span of numbers is a <see cref="Curve"/> unless noted.</summary>
internal static class Sources
{
    // Safely under half the sample rate, above which a partial would fold back as a false note.
    private const double HighestPartial = 16_000;

    /// <summary>A struck or plucked body, as decaying partials. A slower attack is a softer mallet.</summary>
    public static Signal Ring(double hertz, double seconds, double attack, ReadOnlySpan<Mode> modes)
    {
        var signal = new Signal(seconds);
        Span<float> samples = signal.Samples;
        foreach (Mode mode in modes)
        {
            if (hertz * mode.Ratio < HighestPartial)
            {
                AddDampedSine(samples, hertz * mode.Ratio, mode.Level, seconds * mode.Life);
            }
        }

        return signal.Fade(attack, seconds / 10).Normalise();
    }

    /// <summary>A sustained tone, given the levels of its harmonics and its vibrato as a share of the pitch.</summary>
    public static Signal Tone(
        double seconds, ReadOnlySpan<double> hertz, ReadOnlySpan<double> harmonics, double vibrato = 0)
    {
        const double VibratoHertz = 5.2;
        var signal = new Signal(seconds);
        Span<float> samples = signal.Samples;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Each harmonic follows from the two below it, which saves a sine apiece.
            (double sine, double cosine) = Math.SinCos(phase);
            double below = 0;
            foreach (double level in harmonics)
            {
                samples[i] += (float)(level * sine);
                (below, sine) = (sine, (2 * cosine * sine) - below);
            }

            double bend = vibrato == 0 ? 1 : 1 + (vibrato * Math.Sin(Math.Tau * VibratoHertz * i / Signal.Rate));
            phase += Math.Tau * Curve.At(hertz, (double)i / samples.Length) * bend / Signal.Rate;
        }

        return signal.Normalise();
    }

    /// <summary>A pure gliding tone.</summary>
    public static Signal Whistle(double seconds, ReadOnlySpan<double> hertz) => Tone(seconds, hertz, harmonics: [1]);

    /// <summary>White noise.</summary>
    public static Signal Noise(double seconds, int seed)
    {
        var dice = new Chance(seed);
        var signal = new Signal(seconds);
        foreach (ref float sample in signal.Samples)
        {
            sample = (float)dice.Between(-1, 1);
        }

        return signal;
    }

    /// <summary>A train of clicks: vocal folds or a sticking hinge when steady, crackle when rough (up to 1).</summary>
    public static Signal Pulses(double seconds, ReadOnlySpan<double> perSecond, double roughness, int seed)
    {
        var dice = new Chance(seed);
        var signal = new Signal(seconds);
        Span<float> samples = signal.Samples;
        double position = 0;
        while (position < samples.Length - 1)
        {
            // Sharing a click between two samples keeps a high pitch from being rounded to the sample grid.
            int index = (int)position;
            double late = position - index;
            double level = 1 - dice.Between(0, roughness);
            samples[index] += (float)(level * (1 - late));
            samples[index + 1] += (float)(level * late);

            double period = Signal.Rate / Curve.At(perSecond, position / samples.Length);
            position += period * (1 + dice.Between(-roughness, roughness));
        }

        return signal;
    }

    /// <summary>Many small sounds spread unevenly over a time, each at a level of its own.</summary>
    public static Signal Scatter(double seconds, int count, int seed, Func<Chance, Signal> grain)
    {
        var dice = new Chance(seed);
        var signal = new Signal(seconds);
        for (int i = 0; i < count; i++)
        {
            // One to each slot of time: pure chance would leave clumps and holes. The first starts at once.
            double slot = i + dice.Between(0, 0.9);
            signal.Add(grain(dice), at: i == 0 ? 0 : slot * seconds / count, gain: dice.Between(0.35, 1));
        }

        return signal.Normalise();
    }

    private static void AddDampedSine(Span<float> samples, double hertz, double level, double secondsToFall60Db)
    {
        // A two-pole resonator costs two multiplications a sample, where a sine and an exponential cost dozens.
        double angle = Math.Tau * hertz / Signal.Rate;
        double radius = Math.Pow(0.001, 1 / (secondsToFall60Db * Signal.Rate));
        double pull = 2 * radius * Math.Cos(angle);
        double drag = radius * radius;
        double current = 0;
        double next = level * radius * Math.Sin(angle);
        int audible = Math.Min(samples.Length, Signal.SamplesIn(1.5 * secondsToFall60Db));
        foreach (ref float sample in samples[..audible])
        {
            sample += (float)current;
            (current, next) = (next, (pull * next) - (drag * current));
        }
    }
}
