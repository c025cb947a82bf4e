/*
 * Parse turns "key: text" lines into a dictionary and stops at the first malformed or repeated
 * one. Each text is kept with its line number, so that a later error about it can name the place.
 * The indexer and LineOf throw for an absent key, so ask Contains first where one may be missing.
 */
namespace Quillmere.StoryEngine;

/// <summary>A story's texts in one language, by key.</summary>
public sealed class LineTable
{
    public const string GivenName = "reader.given";
    public const string FamilyName = "reader.family";
    internal const string NamePrompt = "engine.name_prompt";
    internal const string GivenCaption = "engine.given_name";
    internal const string FamilyCaption = "engine.family_name";
    internal const string RubyBalance = "engine.ruby_balance";

    readonly Dictionary<string, (string Text, int Line)> entries = [];

    /// <summary>The texts that the engine itself shows, whatever the staging.</summary>
    public static IReadOnlyList<string> EngineKeys { get; } =
        [GivenName, FamilyName, NamePrompt, GivenCaption, FamilyCaption, RubyBalance];

    public IEnumerable<string> Keys => entries.Keys;

    public string this[string key] => entries[key].Text;

    public static string NameOf(string character) => "name." + character;

    /// <exception cref="ScriptException">At the first line that is wrong.</exception>
    public static LineTable Parse(IEnumerable<string> lines, int firstLine = 1)
    {
        var table = new LineTable();
        foreach (var (text, line) in SourceLines.Numbered(lines, firstLine))
        {
            // Only the first colon splits, so "a: b: c" gives the key "a" and the text "b: c"; an
            // empty key or text is refused.
            if (text.Split(':', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, { Length: > 0 } value])
            {
                throw new ScriptException(line, "expected \"key: text\"");
            }

            // A backslash followed by n in the file becomes a line break in the text.
            if (!table.entries.TryAdd(key, (value.Replace("\\n", "\n"), line)))
            {
                throw new ScriptException(line, $"there already is a text \"{key}\"");
            }
        }

        return table;
    }

    public bool Contains(string key) => entries.ContainsKey(key);

    public int LineOf(string key) => entries[key].Line;
}
