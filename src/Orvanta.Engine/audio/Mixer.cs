namespace Orvanta.Engine;

/// <summary>
/// Sums the playing voices into stereo frames, left and right interleaved. The game's thread adds them and the sound
/// device's thread reads.
/// </summary>
public sealed class Mixer
{
    /// <summary>Below this level the sum passes untouched; above it, it bends towards 1 instead of clipping.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly List<Mixer> inputs = [];

    /// <summary>A paused mixer is silent and keeps its place.</summary>
    public bool Paused { get; set; }

    /// <summary>A mixer that plays through this one until it is disconnected.</summary>
    public Mixer Connect()
    {
        lock (gate)
        {
            inputs.Add(new Mixer());
            return inputs[^1];
        }
    }

    public void Disconnect(Mixer input)
    {
        lock (gate)
        {
            inputs.Remove(input);
        }
    }

    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        MixInto(buffer);
        foreach (ref var sample in buffer)
        {
            var over = MathF.Abs(sample) - Knee;
            if (over > 0)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(over / (1 - Knee))), sample);
            }
        }
    }

    internal void Add(Voice voice)
    {
        voice.Prepare();
        lock (gate)
        {
            voice.InMixer = true;
            voices.Add(voice);
        }
    }

    private void MixInto(Span<float> buffer)
    {
        if (Paused)
        {
            return;
        }

        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.MixInto(buffer);
            }

            foreach (var input in inputs)
            {
                input.MixInto(buffer);
            }

            voices.RemoveAll(LetGo);
        }
    }

    private static bool LetGo(Voice voice)
    {
        var stopped = voice.Stopped;
        if (stopped)
        {
            voice.InMixer = false;
        }

        return stopped;
    }
}
