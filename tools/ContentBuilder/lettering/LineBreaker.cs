namespace Quillmere.ContentBuilder;

/// <summary>Wraps a text: at spaces and hyphens, and between Japanese or Chinese characters where their rules allow.</summary>
internal sealed class LineBreaker
{
    const string NeverFirst = "、。，．・：；？！ー〜～…）」』】〉》”’々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;!?)%»";
    const string NeverLast = "（「『【〈《“‘(«¿¡";

    readonly Word[][] paragraphs;

    public LineBreaker(string text, Func<string, float> measure) => paragraphs =
    [
        .. text.Split('\n').Select(paragraph =>
            Words(paragraph).Select(word => new Word(word, measure(word.TrimEnd(' ')), measure(word))).ToArray()),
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
                    lines.Add(line.TrimEnd(' '));
                    (line, used) = ("", 0f);
                }

                line += word.Text;
                used += word.Advance;
            }

            lines.Add(line.TrimEnd(' '));
        }

        return lines;
    }

    static IEnumerable<string> Words(string paragraph)
    {
        int start = 0;
        for (int i = 1; i <= paragraph.Length; i++)
        {
            if (i < paragraph.Length && !MayBreak(paragraph[i - 1], paragraph[i])) continue;
            yield return paragraph[start..i];
            start = i;
        }
    }

    static bool MayBreak(char before, char after)
    {
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before)) return false;
        return before == ' ' || (before == '-' && char.IsLetter(after)) || IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>Kana, ideographs and their punctuation. Korean is written with spaces and breaks at them.</summary>
    static bool IsUnspaced(char character) => character is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF')
        or (>= '\uFF00' and <= '\uFF60');
}
