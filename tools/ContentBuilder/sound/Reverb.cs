namespace Quillmere.ContentBuilder;

/// <summary>A soft hall for one channel: damped comb filters side by side, then all-pass filters in a row.</summary>
internal sealed class Reverb(int channel)
{
    public const double TailSeconds = 2.5;
    const float Feedback = 0.86f;
    const float Damping = 0.35f;
    const float Gain = 0.16f;

    /// <summary>The right channel's delays are this much longer, which spreads the sound.</summary>
    const int Spread = 19;

    static readonly int[] CombLengths = [853, 947, 1031, 1109, 1193, 1277, 1361];

    readonly float[][] combs = Delays(channel, CombLengths);
    readonly float[][] diffusers = Delays(channel, [409, 307, 173]);
    readonly float[] damped = new float[CombLengths.Length];
    int time;

    public float Next(float input)
    {
        float output = 0f;
        for (int i = 0; i < combs.Length; i++)
        {
            ref float echo = ref combs[i][time % combs[i].Length];
            output += echo * Gain;
            damped[i] = float.Lerp(echo, damped[i], Damping);
            echo = input + damped[i] * Feedback;
        }

        foreach (float[] diffuser in diffusers)
        {
            ref float delayed = ref diffuser[time % diffuser.Length];
            float stored = output + delayed / 2;
            (output, delayed) = (delayed - stored / 2, stored);
        }

        time++;
        return output;
    }

    static float[][] Delays(int channel, int[] lengths) => [.. lengths.Select(length => new float[length + channel * Spread])];
}
