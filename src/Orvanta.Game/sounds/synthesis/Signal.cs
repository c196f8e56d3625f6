using System.Runtime.InteropServices;

namespace Orvanta.Game.Sounds;

/// <summary>A mono sound in the making. Operations change it in place and return it, so recipes chain.</summary>
internal sealed class Signal
{
    /// <summary>Samples per second.</summary>
    public const int Rate = SoundClip.SampleRate;

    private readonly List<float> _samples = [];

    /// <summary>Starts as silence of the given length, and grows when something is added past its end.</summary>
    public Signal(double seconds = 0) => GrowTo(SamplesIn(seconds));

    /// <summary>The samples, valid until the signal next grows.</summary>
    public Span<float> Samples => CollectionsMarshal.AsSpan(_samples);

    /// <summary>The largest distance of any sample from zero.</summary>
    public double Peak
    {
        get
        {
            float peak = 0;
            foreach (float sample in Samples)
            {
                peak = Math.Max(peak, Math.Abs(sample));
            }

            return peak;
        }
    }

    /// <summary>How many samples a span of time holds.</summary>
    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes in another sound, starting <paramref name="at"/> so many seconds.</summary>
    public Signal Add(Signal other, double at = 0, double gain = 1)
    {
        int start = SamplesIn(at);
        GrowTo(start + other.Samples.Length);
        Span<float> source = other.Samples;
        Span<float> target = Samples[start..];
        for (int i = 0; i < source.Length; i++)
        {
            target[i] += source[i] * (float)gain;
        }

        return this;
    }

    /// <summary>Mixes in the same sound at each of several moments.</summary>
    public Signal Add(Signal other, ReadOnlySpan<double> at, double gain = 1)
    {
        foreach (double moment in at)
        {
            Add(other, moment, gain);
        }

        return this;
    }

    /// <summary>Appends silence for something to ring on into.</summary>
    public Signal Extend(double seconds)
    {
        // This is usually the last growth, so the list's habit of doubling would waste megabytes on a loop.
        int length = _samples.Count + SamplesIn(seconds);
        _samples.Capacity = Math.Max(_samples.Capacity, length);
        GrowTo(length);
        return this;
    }

    /// <summary>Keeps only the first so many samples.</summary>
    public Signal Truncate(int length)
    {
        _samples.RemoveRange(length, _samples.Count - length);
        return this;
    }

    /// <summary>Multiplies every sample.</summary>
    public Signal Gain(double gain)
    {
        foreach (ref float sample in Samples)
        {
            sample *= (float)gain;
        }

        return this;
    }

    /// <summary>Scales to a peak of 1, so that the gains in a recipe compare like with like.</summary>
    public Signal Normalise() => Gain(1 / Peak);

    /// <summary>Makes the level follow a <see cref="Curve"/>.</summary>
    public Signal Shape(ReadOnlySpan<double> level)
    {
        Span<float> samples = Samples;
        double step = 1.0 / samples.Length;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)Curve.At(level, i * step);
        }

        return this;
    }

    /// <summary>Dies away like a struck thing: by 60 dB over its length.</summary>
    public Signal Decay()
    {
        double fall = Math.Pow(0.001, 1.0 / Samples.Length);
        double level = 1;
        foreach (ref float sample in Samples)
        {
            sample *= (float)level;
            level *= fall;
        }

        return this;
    }

    /// <summary>Dips the level <paramref name="hertz"/> times a second; a depth of 1 dips to silence.</summary>
    public Signal Flutter(double hertz, double depth)
    {
        Span<float> samples = Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)(1 - (depth * 0.5 * (1 + Math.Cos(Math.Tau * hertz * i / Rate))));
        }

        return this;
    }

    /// <summary>Fades both ends to zero, on a quarter sine so that crossfaded noise keeps its power.</summary>
    public Signal Fade(double attack, double release)
    {
        Span<float> samples = Samples;
        int rising = Math.Min(SamplesIn(attack), samples.Length);
        for (int i = 0; i < rising; i++)
        {
            samples[i] *= MathF.Sin(MathF.PI / 2 * i / rising);
        }

        int falling = Math.Min(SamplesIn(release), samples.Length);
        for (int i = 0; i < falling; i++)
        {
            samples[^(i + 1)] *= MathF.Sin(MathF.PI / 2 * i / falling);
        }

        return this;
    }

    private void GrowTo(int length)
    {
        int before = _samples.Count;
        if (length > before)
        {
            CollectionsMarshal.SetCount(_samples, length);
            Samples[before..].Clear();
        }
    }
}
