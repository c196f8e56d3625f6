namespace Orvanta.Engine;

/// <summary>A world's sound. With no mixer nothing is synthesised or heard, and all else is the same.</summary>
public sealed class Audio(Mixer? mixer)
{
    /// <summary>Raised for every one-shot.</summary>
    public event Action<SoundClip>? Played;

    public void PlayOnce(SoundClip clip)
    {
        Played?.Invoke(clip);
        Start(new Voice(clip));
    }

    /// <summary>Has a clip ready before it is first played.</summary>
    public void Prepare(SoundClip clip)
    {
        if (mixer is not null)
        {
            clip.Prepare();
        }
    }

    internal void Start(Voice voice) => mixer?.Add(voice);
}
