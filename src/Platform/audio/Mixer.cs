namespace Quillmere.Platform;

/// <summary>Adds up the playing sources. Without an output they advance with the frames, unheard.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    // Above this level the sum is bent towards 1 instead of being cut off there.
    const float Knee = 0.8f;

    readonly List<SoundSource> sources = [];
    readonly Vector2[] buffer = new Vector2[SampleRate / 4];
    readonly ISoundOutput? output;

    internal Mixer(ISoundOutput? output) => this.output = output;

    /// <summary>A source has begun its clip.</summary>
    public event Action<SoundSource>? Started;

    internal void Start(SoundSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
        Started?.Invoke(source);
    }

    internal void Advance()
    {
        int frames = Math.Clamp(output?.FramesWanted ?? SampleRate / World.FrameRate, 0, buffer.Length);
        var mix = output is null ? [] : buffer.AsSpan(0, frames);
        mix.Clear();
        foreach (var source in sources) source.MixInto(mix, frames);
        sources.RemoveAll(static source => !source.IsPlaying && !source.IsPaused);
        foreach (ref var frame in mix) frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        output?.Write(mix);
    }

    static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (0.99f - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}
