namespace Orvanta.Engine;

/// <summary>A mono sound, synthesised once, when it is first needed.</summary>
public sealed class SoundClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name { get; } = name;

    /// <summary>The samples; waits for them if they are not ready.</summary>
    public float[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Begins the synthesis on another thread.</summary>
    public void Prepare()
    {
        if (!IsReady)
        {
            _ = Task.Run(() => Samples);
        }
    }
}
