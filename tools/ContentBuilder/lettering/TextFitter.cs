using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>Finds the largest size, and the line breaks, at which words fit a box.</summary>
/// <param name="IsLabel">Whether the words are a button's or a plaque's, which its frame holds close.</param>
internal sealed record TextFitter(SKSize Box, float Size, float LeastSize, int MostLines, float LineHeight, bool IsLabel = false)
{
    const float ShrinkStep = 0.97f;
    const float NarrowStep = 0.96f;

    /// <summary>
    /// What a label's lines keep clear above and below their block once they wrap, in sizes. A label's box holds one
    /// line with room, so two lines that filled its height would press against the frame.
    /// </summary>
    const float WrapMargin = 0.4f;

    /// <summary>A label takes fewer lines at a smaller size, down to this share of the size at which it wraps more.</summary>
    const float FewerLinesShare = 0.8f;

    /// <summary>The height of a block of lines, from the top of the first em square to the bottom of the last.</summary>
    public float HeightOf(int lines, float size) => size * (1 + (lines - 1) * LineHeight);

    /// <summary>What a block of lines keeps clear above it, and below it.</summary>
    public float MarginOf(int lines, float size) => IsLabel && lines > 1 ? WrapMargin * size : 0;

    /// <summary>Null if the words cannot fit. Balanced lines are of about equal length, which suits centred text.</summary>
    public (float Size, List<string> Lines)? Fit(LineBreaker words, bool balanced)
    {
        (float Size, List<string> Lines)? best = null;
        float? largest = null;
        for (float size = Size; ; size = Math.Max(LeastSize, size * ShrinkStep))
        {
            // Text takes the first size that fits; a label shrinks on for a while, to see whether fewer lines fit.
            if (size < largest * (IsLabel ? FewerLinesShare : 1)) break;
            if (words.Wrap(Box.Width / size) is { } lines && lines.Count <= MostLines && Fits(lines.Count, size)
                && (best is not { } found || lines.Count < found.Lines.Count))
            {
                largest ??= size;
                best = (size, lines);
                if (lines.Count == 1) break;
            }

            if (size <= LeastSize) break;
        }

        return best is { } fit ? (fit.Size, balanced ? Balance(words, fit.Lines, Box.Width / fit.Size) : fit.Lines) : null;
    }

    bool Fits(int lines, float size) => HeightOf(lines, size) + 2 * MarginOf(lines, size) <= Box.Height;

    static List<string> Balance(LineBreaker words, List<string> lines, float width)
    {
        while ((width *= NarrowStep) > 1 && words.Wrap(width) is { } narrower && narrower.Count == lines.Count) lines = narrower;
        return lines;
    }
}
