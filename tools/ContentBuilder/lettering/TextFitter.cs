using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>Finds the largest size, and the line breaks, at which words fit a box.</summary>
internal sealed record TextFitter(SKSize Box, float Size, float LeastSize, int MostLines, float LineHeight)
{
    const float ShrinkStep = 0.97f;
    const float NarrowStep = 0.96f;

    /// <summary>The height of a block of lines, from the top of the first em square to the bottom of the last.</summary>
    public float HeightOf(int lines, float size) => size * (1 + (lines - 1) * LineHeight);

    /// <summary>Null if the words cannot fit. Balanced lines are of about equal length, which suits centred text.</summary>
    public (float Size, List<string> Lines)? Fit(LineBreaker words, bool balanced)
    {
        for (float size = Size; ; size = Math.Max(LeastSize, size * ShrinkStep))
        {
            float width = Box.Width / size;
            if (words.Wrap(width) is { } lines && lines.Count <= MostLines && HeightOf(lines.Count, size) <= Box.Height)
            {
                return (size, balanced ? Balance(words, lines, width) : lines);
            }

            if (size <= LeastSize) return null;
        }
    }

    static List<string> Balance(LineBreaker words, List<string> lines, float width)
    {
        while ((width *= NarrowStep) > 1 && words.Wrap(width) is { } narrower && narrower.Count == lines.Count) lines = narrower;
        return lines;
    }
}
