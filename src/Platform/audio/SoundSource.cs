namespace Quillmere.Platform;

/// <summary>Plays one clip at a time. It falls silent when it is disabled or destroyed.</summary>
public sealed class SoundSource : Component
{
    double position;

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool Muted { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Plays the clip from its beginning; without a clip, nothing.</summary>
    public void Play()
    {
        (position, IsPlaying, IsPaused) = (0, Clip is not null && IsLive, false);
        if (IsPlaying) World.Mixer.Start(this);
    }

    public void Stop() => (IsPlaying, IsPaused) = (false, false);

    public void Pause()
    {
        if (IsPlaying) (IsPlaying, IsPaused) = (false, true);
    }

    public void Resume()
    {
        if (IsPaused) (IsPlaying, IsPaused) = (true, false);
    }

    /// <summary>Advances by <paramref name="frames"/> of the output, adding itself to as many of them as are given.</summary>
    internal void MixInto(Span<Vector2> output, int frames)
    {
        if (Clip is not { } clip) Stop();
        else if (IsPlaying)
        {
            double step = Math.Max(0, Pitch) * clip.SampleRate / Mixer.SampleRate;
            int length = clip.FrameCount;
            for (int i = 0; i < output.Length && !Muted; i++)
            {
                double at = position + i * step;
                if (at >= length - 1 && !Loops) break;
                int frame = (int)at;
                var sample = Vector2.Lerp(clip[frame % length], clip[(frame + 1) % length], (float)(at - frame));
                output[i] += sample * Math.Clamp(Volume, 0, 1);
            }

            position += frames * step;
            if (Loops) position %= length;
            else if (position >= length) Stop();
        }
    }

    protected override void OnDisable() => Stop();
}
