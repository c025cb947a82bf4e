/*
 * Sums the samples of all notes into a left and a right buffer, adds reverb and then sets the
 * level, which has to come after everything that changes loudness. A looping score is treated as a
 * circle: notes wrap past the end and nothing is trimmed. Any other score gets room for the
 * reverb's tail, and its quiet end is cut off.
 */
namespace Quillmere.ContentBuilder;

/// <summary>Plays a score into two channels and brings it to the common loudness.</summary>
internal static class Mixer
{
    const int Rate = Wave.SampleRate;
    const double MusicDecibels = -23;
    const double EffectDecibels = -17;
    const float HighestPeak = 0.89f;
    const float Silence = 0.001f;

    /// <summary>An effect is as loud as its loudest tenth of a second.</summary>
    const int LoudnessWindow = Rate / 10;

    public static float[][] Play(Score score)
    {
        // Seeding by position gives a note the same random numbers on every run.
        var notes = score.Notes
            .Select((note, index) => (
                Note: note,
                Start: (int)Math.Max(0, note.Start * Rate),
                Samples: Voices.Play(note, new Random(index))))
            .ToList();
        int length = score.Loop is { } loop
            ? Math.Max(1, (int)Math.Round(loop * Rate))
            : notes.Max(played => played.Start + played.Samples.Length) + (int)(Reverb.TailSeconds * Rate);

        float[][] channels = [new float[length], new float[length]];
        foreach (var (side, channel) in channels.Index())
        {
            foreach (var (note, start, samples) in notes)
            {
                // Equal-power panning: the centre gives each side about 0.71, and a pan of 1 gives
                // 0 left and 1 right.
                float gain = (float)(note.Gain * Math.Sqrt((1 + Math.Clamp(side == 0 ? -note.Pan : note.Pan, -1, 1)) / 2));
                for (int i = 0; i < samples.Length; i++) channel[(start + i) % length] += samples[i] * gain;
            }

            Reverberate(channel, side, score);
        }

        Level(channels, score);
        return score.Loop is null ? TrimTail(channels) : channels;
    }

    static void Reverberate(float[] channel, int side, Score score)
    {
        var reverb = new Reverb(side);

        // A loop starts in a hall that still rings with its own ending.
        int lead = score.Loop is null ? 0 : (int)(2 * Reverb.TailSeconds * Rate);
        // The output is thrown away; this only fills the delays. The remainder of a negative
        // number is negative in C#, hence the second step: -1 in a length of 5 becomes 4.
        for (int i = -lead; i < 0; i++) reverb.Next(channel[(i % channel.Length + channel.Length) % channel.Length]);
        for (int i = 0; i < channel.Length; i++) channel[i] += (float)score.Reverb * reverb.Next(channel[i]);
    }

    static void Level(float[][] channels, Score score)
    {
        var power = channels[0].Zip(channels[1], (left, right) => (left * left + right * right) / 2.0);
        // A short last window is still divided by the full length, so it counts as if padded with
        // silence.
        double loudness = Math.Sqrt(score.Loop is null
            ? power.Chunk(LoudnessWindow).Max(window => window.Sum()) / LoudnessWindow
            : power.Average());
        // Written as a negation so that NaN is caught too.
        if (!(loudness > 0)) throw new FormatException("the score is silent");

        double target = Math.Pow(10, ((score.Loop is null ? EffectDecibels : MusicDecibels) + score.Level) / 20);
        // One gain for both sides keeps the balance. The peak limit may leave a spiky score below
        // its target.
        float gain = (float)Math.Min(target / loudness, HighestPeak / channels.Max(channel => channel.Max(Math.Abs)));
        foreach (float[] channel in channels)
        {
            for (int i = 0; i < channel.Length; i++) channel[i] *= gain;
        }
    }

    static float[][] TrimTail(float[][] channels)
    {
        int length = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Silence));
        return [.. channels.Select(channel => channel[..length])];
    }
}
