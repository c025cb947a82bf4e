/*
 * Plays stereo float sound through an SDL stream that asks for its data. TryOpen makes the object,
 * Start hands over the filler and sets the device running, and from then on SDL calls Feed when it
 * wants more. Native code can carry only a pointer to the filler, hence the GC handle; Dispose
 * destroys the stream first, so that no callback meets a freed handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmere.Desktop;

/// <summary>The default sound device.</summary>
sealed unsafe class Speaker : ISoundOutput, IDisposable
{
    readonly SDL_AudioStream* stream;
    GCHandle<Action<Span<Vector2>>> filler;

    Speaker(SDL_AudioStream* stream) => this.stream = stream;

    /// <returns>Null when there is no sound device, which means silence.</returns>
    public static Speaker? TryOpen()
    {
        // On a machine without a sound card, ALSA would fill the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd")) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new Speaker(stream);
    }

    public void Start(Action<Span<Vector2>> fill)
    {
        // The handle also keeps the delegate from being collected while only native code refers to
        // it.
        filler = new(fill);
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<Action<Span<Vector2>>>.ToIntPtr(filler));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        filler.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint filler, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int ChunkFrames = 256;
        var fill = GCHandle<Action<Span<Vector2>>>.FromIntPtr(filler).Target;
        var chunk = stackalloc Vector2[ChunkFrames];
        // Only whole chunks are put. At 8 bytes a frame a chunk is 2048 bytes, so a request for
        // 3000 gets 4096, and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= ChunkFrames * sizeof(Vector2))
        {
            fill(new Span<Vector2>(chunk, ChunkFrames));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkFrames * sizeof(Vector2));
        }
    }
}
