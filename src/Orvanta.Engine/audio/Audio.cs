namespace Orvanta.Engine;

/// <summary>A world's sound. With no mixer nothing is synthesised or heard, and all else is the same.</summary>
public sealed class Audio(Mixer? mixer)
{
    private int making;

    /// <summary>Raised for every one-shot.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Plays a clip once, in the take, pitch and level that the dice choose within its spreads.</summary>
    public void PlayOnce(SoundClip clip, Dice dice)
    {
        Played?.Invoke(clip);
        var (take, pitch, gain) = clip.Vary(dice);
        Start(new Voice(clip) { Take = take, Pitch = pitch, Gain = gain });
    }

    /// <summary>Whether clips that were asked for are still being made, which leaves litter on the heap.</summary>
    public bool IsMaking => Volatile.Read(ref making) > 0;

    /// <summary>Has a clip, and what is called over it, ready before it is first played.</summary>
    public void Prepare(SoundClip clip)
    {
        if (mixer is not null)
        {
            Track(clip.Prepare());
            foreach (var call in clip.Calls)
            {
                Track(call.Clip.Prepare());
            }
        }
    }

    internal void Start(Voice voice) => mixer?.Add(voice);

    private void Track(Task made)
    {
        if (!made.IsCompleted)
        {
            Interlocked.Increment(ref making);
            made.ContinueWith(_ => Interlocked.Decrement(ref making), TaskScheduler.Default);
        }
    }
}
