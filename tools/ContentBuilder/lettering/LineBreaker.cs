using System.Text;
using Quillmere.Platform;

namespace Quillmere.ContentBuilder;

/// <summary>Wraps a text where the app's labels would: the same rules, so that what fits here fits there.</summary>
internal sealed class LineBreaker
{
    readonly Word[][] paragraphs;

    public LineBreaker(string text, Func<string, float> measure) => paragraphs =
    [
        .. text.Split('\n').Select(paragraph =>
            Words(paragraph).Select(word => new Word(word, measure(WithoutEndSpaces(word)), measure(word))).ToArray()),
    ];

    /// <summary>A piece that is never broken. Its advance includes the spaces after it, and its width does not.</summary>
    readonly record struct Word(string Text, float Width, float Advance);

    /// <summary>The lines at this width, or null if a word is wider.</summary>
    public List<string>? Wrap(float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in paragraphs)
        {
            // The first word of each line.
            var starts = new List<int> { 0 };
            float used = 0;
            for (int i = 0; i < paragraph.Length; i++)
            {
                if (paragraph[i].Width > width) return null;
                if (used + paragraph[i].Width > width)
                {
                    starts.Add(i);
                    used = 0;
                }

                used += paragraph[i].Advance;
            }

            KeepLastIdeographCompany(paragraph, starts, width);
            for (int line = 0; line < starts.Count; line++)
            {
                int end = line + 1 < starts.Count ? starts[line + 1] : paragraph.Length;
                lines.Add(WithoutEndSpaces(string.Concat(paragraph[starts[line]..end].Select(word => word.Text))));
            }
        }

        return lines;
    }

    /// <summary>
    /// Carries the last word of the line before down to a paragraph's last line that holds one ideograph alone, if the
    /// two then fit the width, as the app's labels do.
    /// </summary>
    static void KeepLastIdeographCompany(Word[] paragraph, List<int> starts, float width)
    {
        if (starts.Count < 2 || starts[^1] - starts[^2] < 2) return;
        var last = paragraph[starts[^1]..];
        if (!LineBreaking.IsLoneIdeograph(CodePoints(string.Concat(last.Select(word => word.Text))))) return;

        var carried = paragraph[(starts[^1] - 1)..];
        if (carried[..^1].Sum(word => word.Advance) + carried[^1].Width <= width) starts[^1]--;
    }

    static IEnumerable<string> Words(string paragraph)
    {
        int[] text = CodePoints(paragraph);
        int start = 0, offset = 0;
        for (int i = 0; i < text.Length; offset += new Rune(text[i]).Utf16SequenceLength, i++)
        {
            if (!LineBreaking.MayBreakBefore(text, i)) continue;
            yield return paragraph[start..offset];
            start = offset;
        }

        if (start < paragraph.Length) yield return paragraph[start..];
    }

    static int[] CodePoints(string text) => [.. text.EnumerateRunes().Select(rune => rune.Value)];

    static string WithoutEndSpaces(string text)
    {
        int end = text.Length;
        while (end > 0 && LineBreaking.IsSpace(text[end - 1])) end--;
        return text[..end];
    }
}
