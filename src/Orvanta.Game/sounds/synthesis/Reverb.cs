namespace Orvanta.Game.Sounds;

/// <summary>A place to be heard in: how long its echoes last, and how loud they are beside the sound.</summary>
internal readonly record struct Acoustics(double Seconds, double Wetness)
{
    /// <summary>Just enough air that a sound is not glued to the ear.</summary>
    public static Acoustics Room => new(0.35, 0.16);

    /// <summary>Trees and walls some way off.</summary>
    public static Acoustics Outdoors => new(0.9, 0.25);

    /// <summary>A warm bloom for music and magic.</summary>
    public static Acoustics Hall => new(1.5, 0.3);

    /// <summary>Bare rock all round.</summary>
    public static Acoustics Cavern => new(3, 0.7);
}

/// <summary>Reverberation, as a network of delay lines that feed one another.</summary>
internal static class Reverb
{
    // Primes, so that the echoes of different lines never keep step and ring.
    private static ReadOnlySpan<int> Delays => [709, 887, 1103, 1361, 1657, 1993, 2377, 2803];

    /// <summary>Adds the echoes of a space, and the time they need to die away.</summary>
    public static Signal In(this Signal signal, Acoustics space)
    {
        var lines = new DelayLine[Delays.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new DelayLine(Delays[i], space.Seconds);
        }

        float wetness = (float)(space.Wetness / Math.Sqrt(lines.Length));
        float spread = 2f / lines.Length;
        foreach (ref float sample in signal.Extend(space.Seconds).Samples)
        {
            float echoes = 0;
            foreach (DelayLine line in lines)
            {
                echoes += line.Output;
            }

            // A Householder reflection: every line feeds every other, and no energy is gained or lost.
            float shared = sample + Filters.DenormalGuard - (echoes * spread);
            foreach (DelayLine line in lines)
            {
                line.Push(line.Output + shared);
            }

            sample += echoes * wetness;
        }

        return signal;
    }

    private sealed class DelayLine(int length, double secondsToFall60Db)
    {
        // Walls soak up treble first, so each trip round the line is a little duller.
        private const float Brightness = 0.6f;

        private readonly float[] _buffer = new float[length];
        private readonly float _loss = (float)Math.Pow(0.001, length / (secondsToFall60Db * Signal.Rate));
        private int _position;

        public float Output { get; private set; }

        public void Push(float sample)
        {
            _buffer[_position] = sample * _loss;
            _position = _position + 1 == _buffer.Length ? 0 : _position + 1;
            Output += (_buffer[_position] - Output) * Brightness;
        }
    }
}
