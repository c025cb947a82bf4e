namespace Quillmere.ContentBuilder;

/// <summary>One note. Times are in seconds, and the slide is in semitones over its length.</summary>
internal sealed record Note(
    string Voice, double Start, double Length, double Frequency, double Gain, double Pan, double Decay, double Slide)
{
    public double FrequencyAt(double time) =>
        Slide == 0 ? Frequency : Frequency * Math.Pow(2, Slide / 12 * Math.Min(1, time / Length));
}
