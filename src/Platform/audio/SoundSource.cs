namespace Quillmere.Platform;

/// <summary>Plays one clip at a time. It falls silent when it is disabled or destroyed.</summary>
public sealed class SoundSource : Component
{
    // The output's thread moves the position on, and ends the playing.
    readonly Lock gate = new();
    double position;
    volatile Playback state;

    enum Playback { Stopped, Playing, Paused }

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool Muted { get; set; }

    public bool IsPlaying => state == Playback.Playing;
    public bool IsPaused => state == Playback.Paused;

    internal bool HasEnded => state == Playback.Stopped;

    /// <summary>Plays the clip from its beginning; without a clip, nothing.</summary>
    public void Play()
    {
        bool plays = Clip is not null && IsLive;
        lock (gate) (position, state) = (0, plays ? Playback.Playing : Playback.Stopped);
        if (plays) World.Mixer.Start(this);
    }

    public void Stop() => state = Playback.Stopped;

    public void Pause() => Change(from: Playback.Playing, to: Playback.Paused);

    public void Resume() => Change(from: Playback.Paused, to: Playback.Playing);

    /// <summary>Advances by <paramref name="frames"/> of the output, adding itself to as many of them as are given.</summary>
    internal void MixInto(Span<Vector2> output, int frames)
    {
        using var held = gate.EnterScope();
        if (Clip is not { } clip) Stop();
        else if (IsPlaying)
        {
            double step = Math.Max(0, Pitch) * clip.SampleRate / Mixer.SampleRate;
            float volume = Math.Clamp(Volume, 0, 1);
            int length = clip.FrameCount;
            for (int i = 0; i < output.Length && !Muted; i++)
            {
                double at = position + i * step;
                if (at >= length - 1 && !Loops) break;
                int frame = (int)at;
                output[i] += Vector2.Lerp(clip[frame % length], clip[(frame + 1) % length], (float)(at - frame)) * volume;
            }

            position += frames * step;
            if (Loops) position %= length;
            else if (position >= length) Stop();
        }
    }

    protected override void OnDisable() => Stop();

    void Change(Playback from, Playback to)
    {
        lock (gate)
        {
            if (state == from) state = to;
        }
    }
}
