namespace Orvanta.Engine;

/// <summary>A mono sound, synthesised when it is first needed.</summary>
public sealed class SoundClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lock gate = new();
    private Task<float[]>? samples;

    public string Name { get; } = name;

    /// <summary>The samples; waits for them if they are not ready.</summary>
    public float[] Samples => Prepare().GetAwaiter().GetResult();

    /// <summary>Begins the synthesis on another thread, unless that has been done.</summary>
    internal Task<float[]> Prepare()
    {
        lock (gate)
        {
            return samples ??= Task.Run(synthesise);
        }
    }

    /// <summary>Lets go of the samples; a voice that is playing them keeps its own hold.</summary>
    internal void Forget()
    {
        lock (gate)
        {
            samples = null;
        }
    }
}
