/*
 * Opens an audio stream on the default playback device and lets SDL pull sound from the mixer
 * through Feed, which runs on SDL's audio thread. TryOpen returns a speaker only once the device
 * is running; Dispose ends the stream and then lets go of the mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>Feeds a mixer to the default sound device, in stereo.</summary>
public sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Lets native code carry a reference to the mixer as a plain pointer, and keeps the mixer from
    /// being collected meanwhile.
    /// </summary>
    private GCHandle<Mixer> handle;

    private Speaker()
    {
        handle = new GCHandle<Mixer>(Mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = SoundClip.Channels,
            freq = SoundClip.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(handle));
    }

    public Mixer Mixer { get; } = new();

    /// <summary>With no device there is no speaker, and the game plays silently.</summary>
    public static Speaker? TryOpen(Log log)
    {
        var speaker = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new Speaker() : null;
        // SDL opens such a device paused, so nothing is heard until it is resumed.
        if (speaker is not null && speaker.stream is not null && SDL_ResumeAudioStreamDevice(speaker.stream))
        {
            return speaker;
        }

        log.Info($"There is no sound device: {SDL_GetError()}");
        speaker?.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream must go before the handle, since Feed could otherwise look up the mixer
        // through a freed handle.
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Works in floats, counting both channels, and reuses one small stack buffer. A wish for
        // 12000 bytes is 3000 floats, served as 1024, 1024 and 952; a wish for 0 does nothing.
        for (var left = wantedBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
