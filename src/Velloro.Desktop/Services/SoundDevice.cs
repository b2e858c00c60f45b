/*
 * Opens an SDL audio stream whose callback, Feed, pulls samples from AudioMixer.Output and pushes
 * them into the stream. Feed is static and has no instance to use, so it reaches the mixer through
 * that static property. Pausing the application pauses the device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velloro.Desktop;

/// <summary>Plays the engine's mix on the default output.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>
    /// A multiple of the channel count, so that no chunk ends between the samples of one moment.
    /// </summary>
    const int FloatsPerChunk = 1024 * AudioMixer.Channels;

    readonly SDL_AudioStream* stream;

    /// <summary>With no output to open, the game stays silent.</summary>
    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // Null both when audio could not be initialised and when no device could be opened.
        if (stream is null)
        {
            Log.Info($"There is no sound: {SDL_GetError()}");
            return;
        }
        AudioMixer.Output = new AudioMixer();
        Application.PauseChanged += SetPaused;
        // SDL opens the device paused, so this starts playback, once the mixer is in place.
        SetPaused(false);
    }

    public void Dispose()
    {
        Application.PauseChanged -= SetPaused;
        // Destroyed before the mixer is taken away, and this also closes the device opened with
        // it.
        if (stream is not null) SDL_DestroyAudioStream(stream);
        AudioMixer.Output = null;
    }

    void SetPaused(bool paused)
    {
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[FloatsPerChunk];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= FloatsPerChunk)
        {
            // The last chunk may be shorter: a request for two and a half chunks is mixed as full,
            // full, half.
            var count = Math.Min(left, FloatsPerChunk);
            AudioMixer.Output?.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
