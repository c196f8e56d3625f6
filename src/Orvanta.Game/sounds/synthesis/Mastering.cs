namespace Orvanta.Game.Sounds;

/// <summary>
/// The last step of every clip: an even loudness, safe peaks and clean ends, as interleaved 16-bit stereo. Levels are
/// in dBFS.
/// </summary>
internal static class Mastering
{
    /// <summary>Enough for music, beds and far-off calls, which have little above a few kilohertz.</summary>
    public const int HalfRate = Signal.Rate / 2;

    private const double Ceiling = -1.5;
    private const double RumbleHertz = 45;
    private const double InaudibleBelowPeak = -54;
    private const double QuietestStartWithin = 2;

    // The ear sums a sound over about this long, so a click needs a higher peak than a chord to seem as loud.
    private const double EarSeconds = 0.15;

    /// <summary>
    /// A clip that plays once, from silence to silence, with its loudest moment at a given level, kept at
    /// <paramref name="rate"/> frames a second.
    /// </summary>
    public static short[] ToOneShot(this Signal signal, double loudness, int rate = Signal.Rate)
    {
        int everyNth = signal.ToStereo().HighPass([RumbleHertz]).ReadyFor(rate);
        int audible = AudibleLength(signal);
        signal.Truncate(audible - (audible % everyNth)).Fade(attack: 0.0005, release: 0.02);
        return signal.Level(loudness, EarSeconds).ToFrames(everyNth);
    }

    /// <summary>A clip that repeats every so many seconds at a given average level and frames a second.</summary>
    public static short[] ToLoop(this Signal signal, double seconds, double loudness, int rate = Signal.Rate)
    {
        int everyNth = signal.ToStereo().HighPass([RumbleHertz]).ReadyFor(rate);

        // Whatever rings on past the end is heard over the beginning, just as if the players had gone round again.
        int length = Signal.SamplesIn(seconds);
        for (int channel = 0; channel < 2; channel++)
        {
            Span<float> samples = signal.Channel(channel);
            for (int i = length; i < samples.Length; i++)
            {
                samples[i % length] += samples[i];
            }
        }

        return signal.Truncate(length).StartQuietly().Level(loudness, seconds).ToFrames(everyNth);
    }

    // Returns how many samples make one frame at the rate.
    private static int ReadyFor(this Signal signal, int rate)
    {
        int everyNth = Signal.Rate / rate;
        if (everyNth > 1)
        {
            // What lies above the new rate's half would fold back as a false hiss.
            double edge = 0.36 * rate;
            signal.LowPass([edge]).LowPass([edge]).LowPass([edge]);
        }

        return everyNth;
    }

    // A loop cannot fade in, but it can be turned a little so that starting it does not click.
    private static Signal StartQuietly(this Signal loop)
    {
        Span<float> left = loop.Samples;
        Span<float> right = loop.Right;
        int start = 0;
        for (int i = 0; i < Math.Min(left.Length, Signal.SamplesIn(QuietestStartWithin)); i++)
        {
            if (Loudest(left[i], right[i]) < Loudest(left[start], right[start]))
            {
                start = i;
            }
        }

        for (int channel = 0; channel < 2; channel++)
        {
            Span<float> samples = loop.Channel(channel);
            samples[..start].Reverse();
            samples[start..].Reverse();
            samples.Reverse();
        }

        return loop;
    }

    private static Signal Level(this Signal signal, double loudness, double windowSeconds)
    {
        double wanted = Amplitude(loudness) / LoudestRms(signal, Signal.SamplesIn(windowSeconds));
        return signal.Gain(Math.Min(wanted, Amplitude(Ceiling) / signal.Peak));
    }

    private static short[] ToFrames(this Signal signal, int everyNth)
    {
        Span<float> left = signal.Samples;
        Span<float> right = signal.Right;
        var frames = new short[2 * (left.Length / everyNth)];
        for (int i = 0; i < frames.Length / 2; i++)
        {
            frames[2 * i] = ToShort(left[i * everyNth]);
            frames[(2 * i) + 1] = ToShort(right[i * everyNth]);
        }

        return frames;
    }

    private static short ToShort(float sample) => (short)Math.Clamp(Math.Round(sample * 32767), -32767, 32767);

    private static double LoudestRms(Signal signal, int window)
    {
        Span<float> left = signal.Samples;
        Span<float> right = signal.Right;
        double energy = 0;
        double most = 0;
        for (int i = 0; i < left.Length; i++)
        {
            double leaving = i < window ? 0 : Power(left[i - window], right[i - window]);
            energy += Power(left[i], right[i]) - leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }

    private static double Power(float left, float right) => 0.5 * ((left * left) + (right * right));

    private static int AudibleLength(Signal signal)
    {
        double floor = signal.Peak * Amplitude(InaudibleBelowPeak);
        Span<float> left = signal.Samples;
        Span<float> right = signal.Right;
        int length = left.Length;
        while (Loudest(left[length - 1], right[length - 1]) < floor)
        {
            length--;
        }

        return length;
    }

    private static float Loudest(float left, float right) => Math.Max(Math.Abs(left), Math.Abs(right));

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}
