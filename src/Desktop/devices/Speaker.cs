using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>The default sound device.</summary>
sealed unsafe class Speaker : ISoundOutput, IDisposable
{
    // Enough to ride out a slow frame, and still too little to be heard as a delay.
    const int QueuedFrames = Mixer.SampleRate * 80 / 1000;

    readonly SDL_AudioStream* stream;

    Speaker(SDL_AudioStream* stream) => this.stream = stream;

    public int FramesWanted => QueuedFrames - SDL_GetAudioStreamQueued(stream) / sizeof(Vector2);

    /// <returns>Null when there is no sound device, which means silence.</returns>
    public static Speaker? TryOpen()
    {
        // On a machine without a sound card, ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is not null && SDL_ResumeAudioStreamDevice(stream) ? new Speaker(stream) : null;
    }

    public void Write(ReadOnlySpan<Vector2> frames)
    {
        fixed (Vector2* samples = frames) SDL_PutAudioStreamData(stream, (nint)samples, frames.Length * sizeof(Vector2));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
