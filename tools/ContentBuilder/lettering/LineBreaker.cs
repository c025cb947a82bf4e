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
            var (line, used) = ("", 0f);
            foreach (var word in paragraph)
            {
                if (word.Width > width) return null;
                if (used + word.Width > width)
                {
                    lines.Add(WithoutEndSpaces(line));
                    (line, used) = ("", 0f);
                }

                line += word.Text;
                used += word.Advance;
            }

            lines.Add(WithoutEndSpaces(line));
        }

        return lines;
    }

    static IEnumerable<string> Words(string paragraph)
    {
        int start = 0;
        for (int i = 1; i <= paragraph.Length; i++)
        {
            if (i < paragraph.Length && !LineBreaking.MayBreakBetween(paragraph[i - 1], paragraph[i])) continue;
            yield return paragraph[start..i];
            start = i;
        }
    }

    static string WithoutEndSpaces(string text)
    {
        int end = text.Length;
        while (end > 0 && LineBreaking.IsSpace(text[end - 1])) end--;
        return text[..end];
    }
}
