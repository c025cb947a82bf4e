/*
 * Synthesises single notes in three ways. Struck adds up sines that die away by themselves, Held
 * adds up steady sines for as long as the note lasts, and Noise filters random samples around the
 * note's pitch. Play picks the way and its parameters by the voice's name. All three finish in
 * Shape, which fades the ends so that a note starts and stops without a click.
 */
namespace Quillmere.ContentBuilder;

/// <summary>The instruments. Each turns a note into mono samples that start and end in silence.</summary>
internal static class Voices
{
    const int Rate = Wave.SampleRate;
    /// <summary>
    /// 14400 Hz, a little under half the sample rate. A sine above half the rate would fold back as
    /// a false lower tone, and the filter's tangent in Noise would blow up on reaching it.
    /// </summary>
    const double HighestFrequency = Rate * 0.45;

    /// <summary>A ring is over after this many time constants, at about -55 dB.</summary>
    const double RingSpan = 6.3;

    /// <summary>One sine of a tone: its frequency as a multiple of the note's, its strength, and its share of the ring.</summary>
    readonly record struct Partial(double Ratio, double Gain, double Ring = 1);

    public static float[] Play(Note note, Random random) => note.Voice switch
    {
        "bell" => Struck(note, 0.7, 0.003,
            [new(1, 0.8), new(1.002, 0.2), new(2, 0.3, 0.6), new(3.01, 0.12, 0.35), new(4.17, 0.07, 0.2), new(5.43, 0.04, 0.1)]),
        "chime" => Struck(note, 0.35, 0.001, [new(1, 1), new(2, 0.1, 0.5), new(5.4, 0.12, 0.12), new(8.9, 0.04, 0.05)]),
        "pluck" => Struck(note, 0.5 * Math.Pow(262 / note.Frequency, 0.4), 0.003,
            [.. Enumerable.Range(1, 10).Select(n => new Partial(n, Math.Sin(n * 0.9) / Math.Pow(n, 1.5), Math.Pow(n, -0.8)))]),
        "mallet" => Struck(note, 0.14, 0.002, [new(1, 1), new(3.98, 0.25, 0.25), new(9.2, 0.05, 0.08)]),
        "drop" => Struck(note with { Length = 0.07 * note.Decay, Slide = note.Slide + 10 }, 0.035, 0.002, [new(1, 1)]),
        "thud" => Struck(note with { Length = 0.1, Slide = note.Slide - 10 }, 0.07, 0.002, [new(1, 1.2), new(2.3, 0.4, 0.4)]),
        "flute" => Held(note, 0.06, 0.18, 0.004, [new(1, 0.55), new(2, 0.14), new(3, 0.05), new(4, 0.015)]),
        "pad" => Held(note, 0.9, 1.4, 0.001,
        [
            new(1, 0.2), new(0.997, 0.08), new(1.004, 0.08), new(2.003, 0.07), new(1.996, 0.04), new(3.002, 0.03), new(4, 0.01),
        ]),
        "bass" => Held(note, 0.02, 0.3, 0, [new(1, 0.55), new(2, 0.2), new(3, 0.06)]),
        "paper" => Noise(note, random, 0.02, 0.05, damping: 1.2, flutter: 140, wander: 0.3),
        "water" => Noise(note, random, 0.5, 0.5, damping: 0.35, flutter: 11, wander: 0.7),
        "wind" => Noise(note, random, 1.2, 1.2, damping: 0.45, flutter: 0.7, wander: 0.4),
        _ => throw new FormatException($"there is no voice \"{note.Voice}\""),
    };

    /// <summary>
    /// The ring alone sets how long the sound is: a bell with decay 1 rings for 0.7 * 6.3, about
    /// 4.4 s, however short the note is written.
    /// </summary>
    static float[] Struck(Note note, double ring, double attack, Partial[] partials)
    {
        ring *= note.Decay;
        float[] samples = new float[Math.Max(1, (int)(ring * RingSpan * Rate))];
        foreach (var partial in partials)
        {
            // The factor for one sample, chosen so that the partial falls to 1/e after ring *
            // partial.Ring seconds. A share of 0.5 thus fades twice as fast as the tone's main
            // partial.
            AddSine(samples, note, partial, Math.Exp(-1 / (ring * partial.Ring * Rate)), vibrato: 0);
        }

        return Shape(samples, attack, ring);
    }

    /// <summary>
    /// The release is added after the note's length, so the sound outlasts the written note.
    /// Capping the attack at half the length lets a short note reach full strength before its
    /// release begins.
    /// </summary>
    static float[] Held(Note note, double attack, double release, double vibrato, Partial[] partials)
    {
        release *= note.Decay;
        float[] samples = new float[Math.Max(1, (int)((note.Length + release) * Rate))];
        foreach (var partial in partials) AddSine(samples, note, partial, fall: 1, vibrato);
        return Shape(samples, Math.Min(attack, note.Length / 2), release);
    }

    static void AddSine(float[] samples, Note note, Partial partial, double fall, double vibrato)
    {
        const double VibratoRate = 5, Inaudible = 1e-5;
        // A partial that would go too high at the note's start or at its length is left out whole:
        // 8.9 times 2000 Hz is 17800 Hz, over the limit.
        if (Math.Max(note.Frequency, note.FrequencyAt(note.Length)) * partial.Ratio > HighestFrequency) return;

        var (phase, gain) = (0.0, partial.Gain);
        // Stopping at an inaudible gain saves work on fast-fading partials. The absolute value
        // matters because some of the pluck's gains are negative.
        for (int i = 0; i < samples.Length && Math.Abs(gain) > Inaudible; i++, gain *= fall)
        {
            double time = (double)i / Rate;
            double waver = vibrato == 0 ? 1 : 1 + vibrato * Math.Min(1, time) * Math.Sin(Math.Tau * VibratoRate * time);
            samples[i] += (float)(gain * Math.Sin(phase));
            // The phase is summed step by step, not computed from the time, so a sliding or
            // wavering pitch bends the sine without a jump.
            phase += Math.Tau * note.FrequencyAt(time) * partial.Ratio * waver / Rate;
        }
    }

    /// <summary>Band-passed noise whose loudness and pitch drift <paramref name="flutter"/> times a second.</summary>
    static float[] Noise(Note note, Random random, double attack, double release, double damping, double flutter, double wander)
    {
        const double Strength = 0.25;
        release *= note.Decay;
        float[] samples = new float[Math.Max(1, (int)((note.Length + release) * Rate))];
        // Random points that the loop blends between. The two extra ones keep position + 1 inside
        // the array at the last sample. They are drawn before the noise from the same generator,
        // so changing their number alters the noise as well.
        double[] drift = Enumerable.Range(0, (int)(samples.Length * flutter / Rate) + 2).Select(_ => random.NextDouble())
            .ToArray();
        double band = 0, low = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double position = i * flutter / Rate;
            double swell = double.Lerp(drift[(int)position], drift[(int)position + 1], Ease(position % 1));
            // A swell from 0 to 1 moves the pitch by up to wander octaves either way: 0.7 gives
            // factors from about 0.62 to 1.62.
            double centre = Math.Min(
                HighestFrequency, note.FrequencyAt((double)i / Rate) * Math.Pow(2, wander * (2 * swell - 1)));

            // A state-variable filter in its trapezoidal form, which stays stable at any pitch.
            double tuning = Math.Tan(Math.PI * centre / Rate);
            double passed = (band + tuning * (2 * random.NextDouble() - 1 - low)) / (1 + tuning * (tuning + damping));
            (band, low) = (2 * passed - band, low + 2 * tuning * passed);
            samples[i] = (float)(passed * (0.35 + swell));
        }

        // How much noise passes the filter depends on pitch and damping, so the result is scaled
        // to a root mean square of 0.25. This comes before Shape, so the fades don't count in the
        // average.
        float gain = (float)(Strength / Math.Sqrt(samples.Average(sample => sample * sample)));
        return Shape([.. samples.Select(sample => sample * gain)], Math.Min(attack, note.Length / 2), release);
    }

    /// <summary>
    /// Works in place and returns the same array. Attack and release must be above zero, or the
    /// first or last sample would divide zero by zero.
    /// </summary>
    static float[] Shape(float[] samples, double attack, double release)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)(Ease(i / (attack * Rate)) * Ease((samples.Length - 1 - i) / (release * Rate)));
        }

        return samples;
    }

    /// <summary>
    /// A smooth step with no slope at either end: 0.25 gives about 0.16, 0.5 gives 0.5, and from 1
    /// on it stays at 1.
    /// </summary>
    static double Ease(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
