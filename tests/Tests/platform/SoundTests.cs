/*
 * Plays twelve copies of one sound into a recorder that keeps only the loudest sample, to check
 * that their mix stays within 1 and that paused or muted sources add nothing to it.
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

        stage.Step(6);
        Assert.InRange(output.Peak, 0.8f, 1);

        // The recorded peak only ever rises, so it is cleared before the silent stretch. Muted
        // sources still run to their end, which the wait relies on, while the paused one keeps
        // sound left for Resume.
        output.Peak = 0;
        sources[0].Pause();
        sources.Skip(1).ToList().ForEach(source => source.Muted = true);
        stage.WaitUntil(() => !sources[1].IsPlaying, seconds: 5);
        Assert.Equal(0, output.Peak);

        sources[0].Resume();
        stage.Step();
        Assert.True(output.Peak > 0);
    }

    sealed class Recorder : ISoundOutput
    {
        public float Peak { get; set; }

        public int FramesWanted => Mixer.SampleRate / World.FrameRate;

        public void Write(ReadOnlySpan<Vector2> frames)
        {
            foreach (var frame in frames) Peak = MathF.Max(Peak, MathF.Abs(frame.X));
        }
    }
}
