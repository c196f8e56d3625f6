namespace Orvanta.Engine;

/// <summary>A world's sound. With no mixer nothing is synthesised or heard, and all else is the same.</summary>
public sealed class Audio(Mixer? mixer)
{
    /// <summary>Raised for every one-shot.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Plays a clip once, in a take and at a pitch and level that the dice choose within its spreads.</summary>
    public void PlayOnce(SoundClip clip, Dice dice)
    {
        Played?.Invoke(clip);
        var (take, pitch, gain) = clip.Vary(dice);
        Start(new Voice(clip) { Take = take, Pitch = pitch, Gain = gain });
    }

    /// <summary>Has a clip, and what is called over it, ready before it is first played.</summary>
    public void Prepare(SoundClip clip)
    {
        if (mixer is not null)
        {
            clip.Prepare();
            foreach (var call in clip.Calls)
            {
                call.Clip.Prepare();
            }
        }
    }

    internal void Start(Voice voice) => mixer?.Add(voice);
}
