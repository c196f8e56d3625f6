namespace Orvanta.Engine;

/// <summary>Plays one clip in a loop, at a volume that can be tweened, and the clip's calls over it.</summary>
public sealed class SoundPlayer : Component
{
    /// <summary>Calls that may overlap; one that finds them all busy is let go.</summary>
    private const int CallsAtOnce = 3;

    private readonly Bus bus = new();
    private readonly Voice?[] calls = new Voice?[CallsAtOnce];
    private Voice? voice;
    private int[]? framesToCall;

    /// <summary>Another clip unloads the player and rewinds it.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Unload();
                (field, Position, framesToCall) = (value, 0, null);
            }
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    /// <summary>Where the next <see cref="Play"/> begins, as a share of the clip.</summary>
    public float Position { get; set; }

    public bool IsPlaying => voice is not null;

    public void Play()
    {
        if (voice is null && Clip is not null)
        {
            voice = new Voice(Clip) { Loops = true, Position = Position, Bus = bus };
            World.Audio.Start(voice);
            World.Audio.Prepare(Clip);

            // Made now, so that calling allocates nothing while the level is left alone.
            for (var i = 0; i < calls.Length && Clip.Calls.Count > 0; i++)
            {
                calls[i] ??= new Voice(Clip.Calls[0].Clip) { Bus = bus };
            }

            framesToCall ??= [.. Clip.Calls.Select(call => Gap(call, first: true))];
        }
    }

    public void Stop()
    {
        if (voice is not null)
        {
            Position = voice.Position;
            voice.Stopped = true;
            voice = null;
            foreach (var call in calls)
            {
                call?.Stopped = true;
            }
        }
    }

    /// <summary>Stops, and frees the samples of the clip and its calls until it is played again.</summary>
    private void Unload()
    {
        Stop();
        Clip?.Forget();
        foreach (var call in Clip?.Calls ?? [])
        {
            call.Clip.Forget();
        }
    }

    protected override void Update()
    {
        if (voice is null || Clip is null || framesToCall is null)
        {
            return;
        }

        for (var i = 0; i < framesToCall.Length; i++)
        {
            if (--framesToCall[i] <= 0)
            {
                var call = Clip.Calls[i];
                framesToCall[i] = Gap(call, first: false);
                Sound(call);
            }
        }
    }

    protected override void OnDestroyed() => Stop();

    // Even gaps would be heard as a rhythm, and pure chance would bunch calls together.
    private int Gap(Call call, bool first) =>
        World.Frames(call.Every * (first ? World.Cosmetics.Between(0.1f, 1) : World.Cosmetics.Between(0.5f, 1.5f)));

    private void Sound(Call call)
    {
        var (take, pitch, gain) = call.Clip.Vary(World.Cosmetics);
        var pan = World.Cosmetics.Between(-call.Width, call.Width);
        var free = Array.FindIndex(calls, static playing => playing is not { InMixer: true });
        if (free < 0 || calls[free] is not { } caller)
        {
            return;
        }

        caller.Reuse(call.Clip);
        (caller.Take, caller.Pitch, caller.Gain, caller.Pan) = (take, pitch, gain * call.Gain, pan);
        World.Audio.Start(caller);
    }

    private void ApplyGain() => bus.Gain = Mute ? 0 : Volume;
}
