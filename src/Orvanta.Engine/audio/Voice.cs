namespace Orvanta.Engine;

/// <summary>One playing of a clip. It is silent until the clip has been synthesised.</summary>
internal sealed class Voice(SoundClip clip)
{
    private Task<float[]>? synthesis;
    private int next = -1;
    private float heardGain;

    public bool Loops { get; init; }

    public float Gain { get; set; } = 1;

    public bool Stopped { get; set; }

    /// <summary>How much of the clip has been played.</summary>
    public float Position { get; set; }

    public void Prepare() => synthesis = clip.Prepare();

    public void MixInto(Span<float> buffer)
    {
        if (Stopped || synthesis is not { IsCompletedSuccessfully: true })
        {
            return;
        }

        var samples = synthesis.Result;
        if (next < 0)
        {
            next = (int)(Position * samples.Length) % samples.Length;
            heardGain = Loops ? 0 : Gain;
        }

        // The gain glides across the buffer, so that a fade or a mute does not click.
        var glide = (Gain - heardGain) / buffer.Length;
        for (var i = 0; i < buffer.Length && !Stopped; i++)
        {
            buffer[i] += samples[next] * (heardGain += glide);
            if (++next == samples.Length)
            {
                next = 0;
                Stopped |= !Loops;
            }
        }

        Position = (float)next / samples.Length;
    }
}
