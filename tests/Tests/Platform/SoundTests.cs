/*
 * Mixes real sources into a recorder in place of a sound device. The recorder keeps the fill
 * callback and calls it by hand, so sound time moves only as far as a test asks.
 */
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

public sealed class SoundTests
{
    [Fact]
    public void Many_sources_never_clip_and_muted_or_paused_ones_are_silent()
    {
        var output = new Recorder();
        using var stage = Stage.Empty(setup => setup with { SoundOutput = output });
        var clip = stage.World.BuiltIn.Sound("sfx/ok");
        var sources = Enumerable.Range(0, 12).Select(_ => new Node("Sound").Add(new SoundSource { Clip = clip })).ToList();
        sources.ForEach(source => source.Play());

        // Twelve equal clips at once would add up far beyond 1, so the mix must be held down yet
        // stay loud.
        Assert.InRange(output.PeakOfNext(seconds: 0.1f), 0.8f, 1);

        stage.World.SetPaused(true);
        Assert.Equal(0, output.PeakOfNext(seconds: 5));
        stage.World.SetPaused(false);

        sources[0].Pause();
        sources.Skip(1).ToList().ForEach(source => source.Muted = true);
        Assert.Equal(0, output.PeakOfNext(seconds: 5));
        // Muted sources ran on to their end in those five seconds, while the paused one kept its
        // place and can resume.
        Assert.False(sources[1].IsPlaying);

        sources[0].Resume();
        Assert.True(output.PeakOfNext(seconds: 0.1f) > 0);
    }

    sealed class Recorder : ISoundOutput
    {
        Action<Span<Vector2>>? fill;

        public void Start(Action<Span<Vector2>> fill) => this.fill = fill;

        public float PeakOfNext(float seconds)
        {
            var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
            fill!(frames);
            return frames.Max(frame => MathF.Abs(frame.X));
        }
    }
}
