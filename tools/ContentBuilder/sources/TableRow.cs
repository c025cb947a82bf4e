using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Quillmere.ContentBuilder;

/// <summary>One row of a table, with the table's defaults filled in.</summary>
internal sealed partial record TableRow(string File, string Name)
{
    const int DeepestReference = 8;

    ImmutableDictionary<string, string[]> Cells { get; init; } = [];

    public bool IsTranslated => Cells.Values.Any(cells => cells.Length > 1);

    public bool Has(string key) => Cells.ContainsKey(key);

    public string Get(string key, Language language = Language.English) =>
        Expand(Find(key, language) ?? throw new ContentException(File, $"[{Name}] has no {key}"), language);

    /// <summary>All values in one language, as a picture's parameters.</summary>
    public Dictionary<string, string> Parameters(Language language) =>
        Cells.Keys.Union(["name", "lang"]).ToDictionary(key => key, key => Get(key, language));

    public TableRow With(string name, IEnumerable<KeyValuePair<string, string[]>> values) =>
        this with { Name = name, Cells = Cells.SetItems(values) };

    /// <summary>Puts in the row's own values for each {key}; other braces are left to whoever reads the text.</summary>
    public string Expand(string text, Language language)
    {
        for (int depth = 0; depth < DeepestReference && text.Contains('{'); depth++)
        {
            text = Reference().Replace(text, match => Find(match.Groups[1].Value, language) ?? match.Value);
        }

        return text;
    }

    string? Find(string key, Language language)
    {
        if (Cells.TryGetValue(key, out string[]? cells)) return cells[cells.Length > 1 ? (int)language : 0];
        return key switch
        {
            "name" => Name,
            "lang" => language.Code(),
            _ => null,
        };
    }

    [GeneratedRegex(@"\{([\w-]+)\}")]
    private static partial Regex Reference();
}
