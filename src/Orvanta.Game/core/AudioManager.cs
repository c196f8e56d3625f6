/*
 * Drives two players, one for the menu tune and one for a level's ambience, and plays one-off
 * effects beside them. Starting a player goes through FadeIn, which sets its mute flag, plays it
 * and raises it to LoopVolume; stopping goes through FadeOut, which stops it only when the fade
 * has ended. Both replace a running fade by way of Fade. The saved switch is read whenever a sound
 * starts, and SetState passes a change on to both players at once.
 */
using AudioState = Orvanta.Game.PreferencesManager.AudioState;

namespace Orvanta.Game;

/// <summary>Plays effects by name, the menu tune and a level's ambience. One saved switch mutes them all.</summary>
public sealed class AudioManager : Component
{
    private const float LoopVolume = 0.3f;

    public required SoundPlayer menuAudioSource;
    public required SoundPlayer environmentAudioSource;

    private IReadOnlyList<SoundClip> soundsCache = [];

    public static AudioManager Instance => World.Current.Get<AudioManager>();

    private static PreferencesManager prefManager => PreferencesManager.Instance;

    public bool SoundsEnbled() => prefManager.GetSoundState() == AudioState.NORMAL;

    public SoundClip? GetSound(string sound) => soundsCache.FirstOrDefault(clip => clip.Name == sound);

    /// <summary>
    /// Plays each cached clip of that name, so two that share one sound together and an unknown
    /// name is silent. The cache is empty until Start, so a name asked for earlier is silent too.
    /// </summary>
    public void PlaySound(string sound)
    {
        foreach (var clip in soundsCache.Where(clip => clip.Name == sound))
        {
            PlaySound(clip);
        }
    }

    public void PlaySound(SoundClip clip)
    {
        if (SoundsEnbled())
        {
            World.Audio.PlayOnce(clip, World.Cosmetics);
        }
    }

    public void PlayMenuSound() => FadeIn(menuAudioSource, 1);

    public void StopMenuSound() => FadeOut(menuAudioSource, then: menuAudioSource.Stop);

    public void PlayEnvironmentSound(SoundClip clip)
    {
        if (environmentAudioSource.Clip != clip)
        {
            environmentAudioSource.Clip = clip;
            environmentAudioSource.Position = World.Cosmetics.Between(0, 1);
        }

        // A clip that is already set keeps its position and only a new one gets a random start,
        // but both rise from silence. The menu tune instead rises from whatever volume it has.
        environmentAudioSource.Volume = 0;
        FadeIn(environmentAudioSource, 3);
    }

    public void StopEnvironmentSound() => FadeOut(environmentAudioSource, then: environmentAudioSource.Stop);

    public void Mute() => SetState(AudioState.MUTE);

    public void UnMute() => SetState(AudioState.NORMAL);

    public void ToggleMute() => SetState(SoundsEnbled() ? AudioState.MUTE : AudioState.NORMAL);

    protected override void OnCreated() => World.ProvideFirst(this);

    protected override void Start()
    {
        soundsCache = SoundBank.Effects;
        PlayMenuSound();
        foreach (var clip in soundsCache)
        {
            World.Audio.Prepare(clip);
        }
    }

    private static Tween Fade(SoundPlayer source, float volume, float seconds)
    {
        // A fade-out that is still running would otherwise stop what has just been started.
        source.KillTweens();
        return source.Animate(() => source.Volume, value => source.Volume = value, volume, seconds);
    }

    private static void FadeOut(SoundPlayer source, Action then)
    {
        if (source.IsPlaying)
        {
            Fade(source, 0, 1).Then(then);
        }
    }

    private void FadeIn(SoundPlayer source, float seconds)
    {
        source.Mute = !SoundsEnbled();
        source.Play();
        Fade(source, LoopVolume, seconds);
    }

    private void SetState(AudioState state)
    {
        prefManager.SetSoundState(state);
        // Only the mute flags change, so fades and their stops run on unheard.
        menuAudioSource.Mute = environmentAudioSource.Mute = state == AudioState.MUTE;
    }
}
