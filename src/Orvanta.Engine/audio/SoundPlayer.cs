namespace Orvanta.Engine;

/// <summary>Plays one clip in a loop, at a volume that can be tweened.</summary>
public sealed class SoundPlayer : Component
{
    private Voice? voice;

    /// <summary>Another clip unloads the player and rewinds it.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Unload();
                (field, Position) = (value, 0);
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
            voice = new Voice(Clip) { Loops = true, Position = Position };
            ApplyGain();
            World.Audio.Start(voice);
        }
    }

    public void Stop()
    {
        if (voice is not null)
        {
            Position = voice.Position;
            voice.Stopped = true;
            voice = null;
        }
    }

    /// <summary>Stops, and frees the clip's samples until it is played again.</summary>
    public void Unload()
    {
        Stop();
        Clip?.Forget();
    }

    protected override void OnDestroyed() => Stop();

    private void ApplyGain() => voice?.Gain = Mute ? 0 : Volume;
}
