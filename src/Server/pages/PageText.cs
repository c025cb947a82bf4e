using System.Net;

namespace Quillmere.Server;

/// <summary>The words of one support page.</summary>
sealed record PageText(string File, string Title, string Html)
{
    /// <summary>
    /// Reads a language's pages. "@file Title" begins a page, "# " a heading, and any other line is a paragraph.
    /// </summary>
    public static PageText[] Parse(string source) => [.. ("\n" + source).Split("\n@").Skip(1).Select(ParsePage)];

    static PageText ParsePage(string source)
    {
        string[] lines = source.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string[] head = lines[0].Split(' ', 2);
        return new PageText(head[0], head[1], string.Join('\n', lines.Skip(1).Select(ToHtml)));
    }

    static string ToHtml(string line) =>
        line.StartsWith('#') ? $"<h2>{WebUtility.HtmlEncode(line[2..])}</h2>" : $"<p>{WebUtility.HtmlEncode(line)}</p>";
}
