using System.Runtime.InteropServices;

namespace Orvanta.Game.Sounds;

/// <summary>
/// A sound in the making: mono until something places it between the ears, then stereo. Operations change it in
/// place and return it, so recipes chain.
/// </summary>
internal sealed class Signal
{
    /// <summary>Samples per second.</summary>
    public const int Rate = SoundClip.SampleRate;

    private readonly List<float> _left = [];
    private List<float>? _right;

    /// <summary>
    /// Starts as silence of the given length, and grows when something is added past its end. A long sound that is
    /// known to grow, by the echoes of a room say, is given <paramref name="room"/> seconds of space for it at once,
    /// so that it is never copied to grow.
    /// </summary>
    public Signal(double seconds = 0, double room = 0)
    {
        _left.Capacity = SamplesIn(seconds + room);
        GrowTo(SamplesIn(seconds));
    }

    public bool IsStereo => _right is not null;

    /// <summary>One for mono, two for stereo.</summary>
    public int Channels => IsStereo ? 2 : 1;

    /// <summary>The samples of a mono signal, or the left of a stereo one; valid until the signal next grows.</summary>
    public Span<float> Samples => CollectionsMarshal.AsSpan(_left);

    /// <summary>The right samples of a stereo signal, or the only ones of a mono one.</summary>
    public Span<float> Right => _right is null ? Samples : CollectionsMarshal.AsSpan(_right);

    public int Length => _left.Count;

    /// <summary>The largest distance of any sample from zero.</summary>
    public double Peak
    {
        get
        {
            float peak = 0;
            for (int channel = 0; channel < Channels; channel++)
            {
                foreach (float sample in Channel(channel))
                {
                    peak = Math.Max(peak, Math.Abs(sample));
                }
            }

            return peak;
        }
    }

    /// <summary>How many samples a span of time holds.</summary>
    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Left (0) or right (1), or the only channel of a mono signal.</summary>
    public Span<float> Channel(int channel) => channel == 0 ? Samples : Right;

    /// <summary>From now on the two ears may hear different things; so far they have heard the same.</summary>
    public Signal ToStereo()
    {
        if (_right is null)
        {
            _right = new List<float>(_left.Capacity);
            _right.AddRange(_left);
        }

        return this;
    }

    /// <summary>
    /// Mixes in another sound, starting <paramref name="at"/> so many seconds, from -1 (left) to 1 (right) of the
    /// middle.
    /// </summary>
    public Signal Add(Signal other, double at = 0, double gain = 1, double pan = 0)
    {
        if (other.IsStereo || pan != 0)
        {
            ToStereo();
        }

        int start = SamplesIn(at);
        GrowTo(start + other.Length);
        for (int channel = 0; channel < Channels; channel++)
        {
            // Constant power: a sound sent to one side is as loud there as it was in the middle on both.
            double side = channel == 0 ? -pan : pan;
            float level = (float)(gain * Math.Sqrt(1 + side));
            Span<float> source = other.Channel(channel);
            Span<float> target = Channel(channel)[start..];
            for (int i = 0; i < source.Length; i++)
            {
                target[i] += source[i] * level;
            }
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
        int length = _left.Count + SamplesIn(seconds);
        _left.Capacity = Math.Max(_left.Capacity, length);
        _right?.Capacity = Math.Max(_right.Capacity, length);
        GrowTo(length);
        return this;
    }

    /// <summary>Keeps only the first so many samples.</summary>
    public Signal Truncate(int length)
    {
        _left.RemoveRange(length, _left.Count - length);
        _right?.RemoveRange(length, _right.Count - length);
        return this;
    }

    /// <summary>Multiplies every sample.</summary>
    public Signal Gain(double gain)
    {
        for (int channel = 0; channel < Channels; channel++)
        {
            foreach (ref float sample in Channel(channel))
            {
                sample *= (float)gain;
            }
        }

        return this;
    }

    /// <summary>Scales to a peak of 1, so that the gains in a recipe compare like with like.</summary>
    public Signal Normalise() => Gain(1 / Peak);

    /// <summary>Makes the level follow a <see cref="Curve"/>.</summary>
    public Signal Shape(ReadOnlySpan<double> level)
    {
        double step = 1.0 / Length;
        for (int i = 0; i < Length; i++)
        {
            Scale(i, (float)Curve.At(level, i * step));
        }

        return this;
    }

    /// <summary>Dies away like a struck thing: by 60 dB over its length.</summary>
    public Signal Decay()
    {
        double fall = Math.Pow(0.001, 1.0 / Length);
        double level = 1;
        for (int i = 0; i < Length; i++)
        {
            Scale(i, (float)level);
            level *= fall;
        }

        return this;
    }

    /// <summary>Dips the level <paramref name="hertz"/> times a second; a depth of 1 dips to silence.</summary>
    public Signal Flutter(double hertz, double depth)
    {
        for (int i = 0; i < Length; i++)
        {
            Scale(i, (float)(1 - (depth * 0.5 * (1 + Math.Cos(Math.Tau * hertz * i / Rate)))));
        }

        return this;
    }

    /// <summary>Fades both ends to zero, on a quarter sine so that crossfaded noise keeps its power.</summary>
    public Signal Fade(double attack, double release)
    {
        int rising = Math.Min(SamplesIn(attack), Length);
        for (int i = 0; i < rising; i++)
        {
            Scale(i, MathF.Sin(MathF.PI / 2 * i / rising));
        }

        int falling = Math.Min(SamplesIn(release), Length);
        for (int i = 0; i < falling; i++)
        {
            Scale(Length - 1 - i, MathF.Sin(MathF.PI / 2 * i / falling));
        }

        return this;
    }

    private void Scale(int index, float by)
    {
        Samples[index] *= by;
        if (_right is not null)
        {
            Right[index] *= by;
        }
    }

    private void GrowTo(int length)
    {
        int before = _left.Count;
        if (length > before)
        {
            CollectionsMarshal.SetCount(_left, length);
            Samples[before..].Clear();
            if (_right is not null)
            {
                CollectionsMarshal.SetCount(_right, length);
                Right[before..].Clear();
            }
        }
    }
}
