/*
 * Splits a text at its [code] lines and returns one text for each language, indexed by the
 * language's number whatever the order in the file.
 */
namespace Quillmere.ContentBuilder;

/// <summary>Reads a text that has one section for each language.</summary>
internal static class TextFile
{
    /// <summary>The nine texts, in language order.</summary>
    public static string[] Read(string file)
    {
        var sections = new Dictionary<Language, List<string>>();
        List<string>? section = null;
        foreach (string line in File.ReadLines(file))
        {
            if (line is ['[', .. var code, ']'] && Languages.TryParse(code, out var language))
            {
                if (!sections.TryAdd(language, section = [])) throw new ContentException(file, $"{line} comes twice");
            }
            else
            {
                // Lines before the first section are dropped. A bracketed line that names no
                // language is ordinary text.
                section?.Add(line);
            }
        }

        // Blank lines at the end are cut, so a section holding only those counts as missing.
        return Languages.All.Select(language =>
            string.Join('\n', sections.GetValueOrDefault(language, [])).TrimEnd('\n') is { Length: > 0 } text
                ? text
                : throw new ContentException(file, $"the language {language.Code()} is missing")).ToArray();
    }
}
