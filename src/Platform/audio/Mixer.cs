namespace Quillmere.Platform;

/// <summary>
/// Adds up the playing sources. The output draws on it from its own thread, so a slow frame leaves no gap in the sound.
/// Without an output the sources advance with the frames, unheard.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    // Above this level the sum is bent towards 1 instead of being cut off there.
    const float Knee = 0.8f;

    readonly List<SoundSource> sources = [];
    readonly bool hasOutput;

    internal Mixer(ISoundOutput? output)
    {
        hasOutput = output is not null;
        output?.Start(Fill);
    }

    /// <summary>A source has begun its clip.</summary>
    public event Action<SoundSource>? Started;

    /// <summary>While the app is put away, all is silent and stands still.</summary>
    internal bool IsPaused { get; set; }

    internal void Start(SoundSource source)
    {
        lock (sources)
        {
            if (!sources.Contains(source)) sources.Add(source);
        }

        Started?.Invoke(source);
    }

    internal void Advance()
    {
        if (!hasOutput) Mix([], SampleRate / World.FrameRate);
    }

    static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (0.99f - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);

    void Fill(Span<Vector2> output)
    {
        output.Clear();
        if (!IsPaused) Mix(output, output.Length);
        foreach (ref var frame in output) frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    void Mix(Span<Vector2> output, int frames)
    {
        lock (sources)
        {
            foreach (var source in sources) source.MixInto(output, frames);
            sources.RemoveAll(static source => source.HasEnded);
        }
    }
}
