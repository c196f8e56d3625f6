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

/// <summary>Reverberation, as a network of delay lines that feed one another, heard differently by each ear.</summary>
internal static class Reverb
{
    // Primes, so that the echoes of different lines never keep step and ring.
    private static ReadOnlySpan<int> Delays => [709, 887, 1103, 1361, 1657, 1993, 2377, 2803];

    // Each ear sums the lines with signs of its own. The two patterns are at right angles to each other, so the ears
    // hear unlike echoes of one room, as a head between walls does.
    private static ReadOnlySpan<float> LeftEar => [1, -1, 1, -1, 1, -1, 1, -1];

    private static ReadOnlySpan<float> RightEar => [1, 1, -1, -1, 1, 1, -1, -1];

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
        signal.Extend(space.Seconds).ToStereo();
        Span<float> left = signal.Samples;
        Span<float> right = signal.Right;

        // Taken once: a build without optimisation makes a constant span anew at each reading, gigabytes a bed.
        ReadOnlySpan<float> leftEar = LeftEar;
        ReadOnlySpan<float> rightEar = RightEar;
        for (int i = 0; i < left.Length; i++)
        {
            float echoes = 0;
            float toLeft = 0;
            float toRight = 0;
            for (int j = 0; j < lines.Length; j++)
            {
                float output = lines[j].Output;
                echoes += output;
                toLeft += leftEar[j] * output;
                toRight += rightEar[j] * output;
            }

            // A Householder reflection: every line feeds every other, and no energy is gained or lost.
            float shared = (0.5f * (left[i] + right[i])) + Filters.DenormalGuard - (echoes * spread);
            foreach (DelayLine line in lines)
            {
                line.Push(line.Output + shared);
            }

            left[i] += toLeft * wetness;
            right[i] += toRight * wetness;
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
