namespace Orvanta.Engine;

/// <summary>
/// A stereo sound, in one or more takes of 16-bit frames, synthesised when it is first needed. Each playing may stray
/// a little from it in pitch and level, and picks one of its takes, so that a sound heard often never sounds the same.
/// </summary>
public sealed class SoundClip(string name, Func<short[][]> synthesise, int rate = SoundClip.SampleRate)
{
    /// <summary>The rate of the sound device, and of every clip that does not say otherwise.</summary>
    public const int SampleRate = 44100;

    /// <summary>Left and right, interleaved.</summary>
    public const int Channels = 2;

    private readonly Lock gate = new();
    private Task<short[][]>? takes;

    public string Name { get; } = name;

    /// <summary>The clip's frames a second; a slower rate is a bed that has no treble to lose.</summary>
    public int Rate { get; } = rate;

    /// <summary>How far a playing may stray in pitch, as a share either way.</summary>
    public float PitchSpread { get; init; }

    /// <summary>How far a playing may stray in level, in decibels either way.</summary>
    public float LevelSpread { get; init; }

    /// <summary>What is heard now and then over this clip while it loops.</summary>
    public IReadOnlyList<Call> Calls { get; init; } = [];

    /// <summary>The takes; waits for them if they are not ready.</summary>
    public short[][] Takes => Prepare().GetAwaiter().GetResult();

    /// <summary>The first take.</summary>
    public short[] Samples => Takes[0];

    /// <summary>Begins the synthesis on another thread, unless that has been done.</summary>
    internal Task<short[][]> Prepare()
    {
        lock (gate)
        {
            return takes ??= Synthesis.Run(synthesise);
        }
    }

    /// <summary>Lets go of the samples; a voice that is playing them keeps its own hold.</summary>
    internal void Forget()
    {
        lock (gate)
        {
            takes = null;
        }
    }

    /// <summary>Draws how one playing strays: always three draws, whether or not the clip varies.</summary>
    internal (float Take, float Pitch, float Gain) Vary(Dice dice)
    {
        var take = dice.Between(0, 1);
        var pitch = 1 + dice.Between(-PitchSpread, PitchSpread);
        var decibels = dice.Between(-LevelSpread, LevelSpread);
        return (take, pitch, MathF.Pow(10, decibels / 20));
    }
}

/// <summary>
/// A sound heard now and then over a loop, on average every <paramref name="Every"/> seconds, from anywhere within
/// <paramref name="Width"/> of the middle (1 is all the way to either side), at the loop's level times
/// <paramref name="Gain"/>.
/// </summary>
public sealed record Call(SoundClip Clip, float Every, float Width = 0.6f, float Gain = 1);
