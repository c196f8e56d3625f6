namespace Orvanta.Engine;

/// <summary>The level of a player, which its loop and the calls over it share.</summary>
internal sealed class Bus
{
    public float Gain { get; set; }
}

/// <summary>One playing of a clip. It is silent until the clip has been synthesised.</summary>
internal sealed class Voice
{
    private const float FromShort = 1f / 32768;

    private SoundClip clip;
    private Task<short[][]>? synthesis;
    private short[]? frames;
    private double cursor;
    private float heardLeft;
    private float heardRight;

    public Voice(SoundClip clip) => this.clip = clip;

    public bool Loops { get; init; }

    public float Gain { get; set; } = 1;

    /// <summary>A share of the speed at which the clip was made: above 1 is higher and shorter.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, all left, to 1, all right.</summary>
    public float Pan { get; set; }

    /// <summary>Which take is heard, as a share of the takes.</summary>
    public float Take { get; set; }

    /// <summary>A level that this voice's own is multiplied by.</summary>
    public Bus? Bus { get; init; }

    public bool Stopped { get; set; }

    /// <summary>Whether a mixer holds the voice; until it has let go, the voice cannot be played again.</summary>
    public bool InMixer { get; set; }

    /// <summary>How much of the clip has been played.</summary>
    public float Position { get; set; }

    /// <summary>Makes a finished voice ready to play another clip from its start.</summary>
    public void Reuse(SoundClip next)
    {
        (clip, synthesis, frames, cursor, Position, Stopped) = (next, null, null, 0, 0, false);
    }

    public void Prepare() => synthesis = clip.Prepare();

    public void MixInto(Span<float> buffer)
    {
        if (Stopped || synthesis is not { IsCompletedSuccessfully: true })
        {
            return;
        }

        var (wantedLeft, wantedRight) = TargetGains();
        if (frames is null)
        {
            var takes = synthesis.Result;
            frames = takes[Math.Min((int)(Take * takes.Length), takes.Length - 1)];
            cursor = Math.Floor(Position * Length) % Length;

            // A loop may start anywhere, so it swells in over one buffer rather than clicking.
            (heardLeft, heardRight) = Loops ? (0, 0) : (wantedLeft, wantedRight);
        }

        var count = buffer.Length / SoundClip.Channels;
        var step = Pitch * clip.Rate / (double)SoundClip.SampleRate;

        // The gains glide across the buffer, so that a fade or a mute does not click.
        var (glideLeft, glideRight) = ((wantedLeft - heardLeft) / count, (wantedRight - heardRight) / count);
        for (var i = 0; i < count; i++)
        {
            var frame = (int)cursor;
            var between = (float)(cursor - frame);
            float left, right;
            if (between == 0)
            {
                (left, right) = (frames[2 * frame] * FromShort, frames[(2 * frame) + 1] * FromShort);
            }
            else if (clip.Rate < SoundClip.SampleRate)
            {
                (left, right) = Smooth(frame, between);
            }
            else
            {
                // A clip that is made at the device's rate and only strays a little in pitch needs no more than a
                // cubic through four frames.
                (left, right) = (Between(frame, 0, between), Between(frame, 1, between));
            }

            buffer[2 * i] += left * (heardLeft += glideLeft);
            buffer[(2 * i) + 1] += right * (heardRight += glideRight);
            cursor += step;
            if (cursor >= Length)
            {
                cursor -= Length;
                if (!Loops)
                {
                    Stopped = true;
                    break;
                }
            }
        }

        Position = (float)(cursor / Length);
    }

    private int Length => frames!.Length / SoundClip.Channels;

    private float Between(int frame, int channel, float t)
    {
        var (at, after) = (At(frame, channel), At(frame + 1, channel));
        var slopeAt = 0.5f * (after - At(frame - 1, channel));
        var slopeAfter = 0.5f * (At(frame + 2, channel) - at);
        var rise = after - at;
        var bend = (3 * rise) - (2 * slopeAt) - slopeAfter;
        var twist = slopeAt + slopeAfter - (2 * rise);
        return at + (t * (slopeAt + (t * (bend + (t * twist)))));
    }

    // A clip made at a lower rate is filled in by a windowed sinc, which keeps its own treble and puts nothing above
    // it: a cubic there would leave mirror images of every cricket and every click, high up in the treble.
    private (float Left, float Right) Smooth(int frame, float t)
    {
        var taps = Kernel.Taps(t);
        var first = frame - (Kernel.Width / 2) + 1;
        var (left, right) = (0f, 0f);
        if (first >= 0 && first + Kernel.Width <= Length)
        {
            ReadOnlySpan<short> near = frames.AsSpan(2 * first, 2 * Kernel.Width);
            for (var k = 0; k < taps.Length; k++)
            {
                left += taps[k] * near[2 * k];
                right += taps[k] * near[(2 * k) + 1];
            }

            return (left * FromShort, right * FromShort);
        }

        for (var k = 0; k < taps.Length; k++)
        {
            left += taps[k] * At(first + k, 0);
            right += taps[k] * At(first + k, 1);
        }

        return (left, right);
    }

    // A loop goes round; a one-shot is silent on either side of its frames.
    private float At(int frame, int channel)
    {
        if (frame < 0 || frame >= Length)
        {
            if (!Loops)
            {
                return 0;
            }

            frame = (frame + Length) % Length;
        }

        return frames![(2 * frame) + channel] * FromShort;
    }

    private (float Left, float Right) TargetGains()
    {
        var gain = Gain * (Bus?.Gain ?? 1);
        return (gain * Math.Min(1, 1 - Pan), gain * Math.Min(1, 1 + Pan));
    }
}

/// <summary>The taps of a windowed sinc for each of many points between two frames.</summary>
internal static class Kernel
{
    public const int Width = 16;

    private const int Phases = 128;

    // Kaiser's window at this shape keeps what lies beyond the clip's half rate some 60 dB down.
    private const double Shape = 6;

    private static readonly float[] Table = Build();

    /// <summary>The taps for a point a share <paramref name="t"/> of the way from one frame to the next.</summary>
    public static ReadOnlySpan<float> Taps(float t) =>
        Table.AsSpan(Math.Min((int)MathF.Round(t * Phases), Phases) * Width, Width);

    private static float[] Build()
    {
        var table = new float[(Phases + 1) * Width];
        for (var phase = 0; phase <= Phases; phase++)
        {
            var t = (double)phase / Phases;
            var sum = 0.0;
            for (var k = 0; k < Width; k++)
            {
                // The distance of this tap's frame from the point, in frames.
                var x = k - (Width / 2) + 1 - t;
                var sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var edge = x / (Width / 2.0);
                var window = Math.Abs(edge) >= 1 ? 0 : Bessel(Shape * Math.Sqrt(1 - (edge * edge))) / Bessel(Shape);
                table[(phase * Width) + k] = (float)(sinc * window);
                sum += sinc * window;
            }

            // Each row sums to one, so that a steady level stays steady.
            for (var k = 0; k < Width; k++)
            {
                table[(phase * Width) + k] /= (float)sum;
            }
        }

        return table;
    }

    private static double Bessel(double x)
    {
        var (sum, term) = (1.0, 1.0);
        for (var k = 1; k < 25; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }

        return sum;
    }
}
