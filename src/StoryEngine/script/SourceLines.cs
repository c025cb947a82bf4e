namespace Quillmere.StoryEngine;

static class SourceLines
{
    /// <summary>The lines that are neither blank nor comments, trimmed, with their numbers.</summary>
    public static IEnumerable<(string Text, int Line)> Numbered(IEnumerable<string> lines, int first = 1) => lines
        .Select((text, index) => (Text: text.Trim(' ', '\t', '\r'), Line: first + index))
        .Where(line => line.Text is not ("" or ['#', ..]));
}
