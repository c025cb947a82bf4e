/*
 * Renders short scores with the mixer and measures the raw samples, so loudness, tuning, looping
 * and clipping are checked without any sound file to compare against. Play turns score text into
 * one sample array per channel, and Decibels gives the mean level of a stretch of samples.
 */
using Quillmere.ContentBuilder;

namespace Quillmere.Tests.ContentBuilderTests;

public class SoundTests
{
    [Fact]
    public void A_loop_has_its_exact_length_and_no_step_at_its_seam()
    {
        foreach (var channel in Play("tempo 120\nloop 4\nreverb 0.5\npad: A2+E3:4\nbell at=3.5: C4"))
        {
            // The largest step between neighbouring samples is the limit for the jump from the
            // last sample back to the first.
            var steepest = channel.Zip(channel.Skip(1), (a, b) => Math.Abs(a - b)).Max();

            // Four beats at tempo 120 last 4 × 60 / 120 = 2 seconds.
            Assert.Equal(2 * Wave.SampleRate, channel.Length);
            Assert.True(Math.Abs(channel[^1] - channel[0]) <= steepest);
            Assert.True(Decibels(channel[..500]) > -35, "the ending rings on into the start");
        }
    }

    [Fact]
    public void Every_voice_comes_out_about_equally_loud_and_ends_in_silence()
    {
        Assert.All("bell chime pluck mallet flute pad bass drop thud paper water wind".Split(' '), voice =>
        {
            var channel = Play($"reverb 0\n{voice} gain=0.01: A4")[0];

            Assert.InRange(channel.Chunk(Wave.SampleRate / 10).Max(Decibels), -19, -15);
            Assert.InRange(channel[0], -0.01, 0.01);
            Assert.InRange(channel[^1], -0.01, 0.01);
        });
    }

    [Fact]
    public void A_score_that_asks_for_too_much_does_not_clip()
    {
        var peak = Play("level 30\nbell gain=9: C4+E4+G4+C5").Max(channel => channel.Max(Math.Abs));

        Assert.InRange(peak, 0.8, 0.9);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void Notes_are_in_tune(string note, int hertz)
    {
        var second = Play($"reverb 0\nbass: {note}:2")[0][..Wave.SampleRate];

        // Each cycle rises through zero once, so the upward crossings in one second of samples
        // give the frequency.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    static float[][] Play(string score) => Mixer.Play(ScoreReader.Read(score));

    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));
}
