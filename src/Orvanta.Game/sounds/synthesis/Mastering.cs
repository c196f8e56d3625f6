namespace Orvanta.Game.Sounds;

/// <summary>The last step of every clip: an even loudness, safe peaks and clean ends. Levels are in dBFS.</summary>
internal static class Mastering
{
    private const double Ceiling = -1.5;
    private const double RumbleHertz = 45;
    private const double InaudibleBelowPeak = -54;

    // The ear sums a sound over about this long, so a click needs a higher peak than a chord to seem as loud.
    private const double EarSeconds = 0.15;

    /// <summary>A clip that plays once, from silence to silence, with its loudest moment at a given level.</summary>
    public static float[] ToOneShot(this Signal signal, double loudness)
    {
        signal.HighPass([RumbleHertz]);
        return signal.Truncate(AudibleLength(signal)).Fade(attack: 0.0005, release: 0.02).Level(loudness, EarSeconds);
    }

    /// <summary>A clip that repeats every so many seconds, at a given average level.</summary>
    public static float[] ToLoop(this Signal signal, double seconds, double loudness)
    {
        // Whatever rings on past the end is heard over the beginning, just as if the players had gone round again.
        int length = Signal.SamplesIn(seconds);
        Span<float> samples = signal.HighPass([RumbleHertz]).Samples;
        for (int i = length; i < samples.Length; i++)
        {
            samples[i % length] += samples[i];
        }

        return signal.Truncate(length).StartAtZeroCrossing().Level(loudness, seconds);
    }

    // A loop cannot fade in, but it can be turned a little so that starting it does not click.
    private static Signal StartAtZeroCrossing(this Signal loop)
    {
        double quiet = loop.Peak * Amplitude(InaudibleBelowPeak);
        int start = 0;
        while (Math.Abs(loop.Samples[start]) > quiet)
        {
            start++;
        }

        Span<float> samples = loop.Samples;
        samples[..start].Reverse();
        samples[start..].Reverse();
        samples.Reverse();
        return loop;
    }

    private static float[] Level(this Signal signal, double loudness, double windowSeconds)
    {
        double wanted = Amplitude(loudness) / LoudestRms(signal.Samples, Signal.SamplesIn(windowSeconds));
        return signal.Gain(Math.Min(wanted, Amplitude(Ceiling) / signal.Peak)).Samples.ToArray();
    }

    private static double LoudestRms(ReadOnlySpan<float> samples, int window)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double leaving = i < window ? 0 : samples[i - window];
            energy += (samples[i] * samples[i]) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }

    private static int AudibleLength(Signal signal)
    {
        double floor = signal.Peak * Amplitude(InaudibleBelowPeak);
        Span<float> samples = signal.Samples;
        int length = samples.Length;
        while (Math.Abs(samples[length - 1]) < floor)
        {
            length--;
        }

        return length;
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}
