/*
 * Parses a table into rows in three stages. Sections splits the lines into named groups of raw
 * entries, Values turns each entry into one cell or nine, and Read merges them over the defaults
 * and multiplies rows that have "each" entries. References such as {key} in values stay as
 * written, to be expanded when TableRow is asked for them; only row names are expanded here.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmere.ContentBuilder;

/// <summary>Reads a table: named rows of values, each value single or in nine languages.</summary>
internal static partial class Table
{
    const string Defaults = "*";
    const string Each = "each ";

    public static IReadOnlyList<TableRow> Read(string file)
    {
        var rows = new List<TableRow>();
        var defaults = new TableRow(file, Defaults);
        foreach (var (name, entries) in Sections(file))
        {
            // Defaults reach only the rows below their [*], and a later [*] adds to the earlier
            // one. A row's entry replaces the default's cells as a whole, in all languages.
            var row = defaults.With(name, Values(file, name, entries.Where(entry => !IsLoop(entry))));
            // Each loop multiplies the rows so far, the first one varying slowest: "each n = 1..3"
            // and "each side = l r" give six rows, 1 l, 1 r, 2 l and so on.
            if (name == Defaults) defaults = row;
            else rows.AddRange(entries.Where(IsLoop).Aggregate((IEnumerable<TableRow>)[row], Repeat).Select(Named));
        }

        return rows;
    }

    static bool IsLoop(KeyValuePair<string, string> entry) => entry.Key.StartsWith(Each, StringComparison.Ordinal);

    /// <summary>
    /// Runs after the loops so that the name can use their values: [card_{n}] with n = 01 becomes
    /// card_01. English is used so that the name is the same in each language.
    /// </summary>
    static TableRow Named(TableRow row) => row.With(row.Expand(row.Name, Language.English), []);

    static IEnumerable<TableRow> Repeat(IEnumerable<TableRow> rows, KeyValuePair<string, string> loop) =>
        from row in rows
        from word in loop.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        from value in Range(word)
        select row.With(row.Name, [new(loop.Key[Each.Length..].Trim(), [value])]);

    /// <summary>"1..3" counts, and "01..12" keeps its leading zero; any other word stands for itself.</summary>
    static IEnumerable<string> Range(string word)
    {
        if (word.Split("..") is not [var from, var to] || !int.TryParse(from, out int first) || !int.TryParse(to, out int last))
        {
            return [word];
        }

        // The start's width sets the padding. A range that runs backwards, such as "3..1", is
        // empty, so the row that uses it disappears.
        return Enumerable.Range(first, Math.Max(0, last - first + 1))
            .Select(number => number.ToString(CultureInfo.InvariantCulture).PadLeft(from.Length, '0'));
    }

    static List<(string Name, OrderedDictionary<string, string> Entries)> Sections(string file)
    {
        var sections = new List<(string Name, OrderedDictionary<string, string> Entries)>();
        string? key = null;
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            string text = line.Trim();
            // The "#" is looked for in the untrimmed line, so an indented one isn't a comment and
            // can continue a value.
            if (text.Length == 0 || line[0] == '#') continue;
            // An indented line continues the last value. Right after a [row] there is no key yet,
            // so there an indented line is read as an entry.
            if (char.IsWhiteSpace(line[0]) && key != null)
            {
                var entries = sections[^1].Entries;
                entries[key] += entries[key].Length == 0 ? text : "\n" + text;
            }
            else if (text is ['[', .. var name, ']'])
            {
                sections.Add((name, []));
                key = null;
            }
            else if (sections.Count > 0 && text.Split('=', 2, StringSplitOptions.TrimEntries) is [var left, var right])
            {
                key = left;
                if (!sections[^1].Entries.TryAdd(key, right)) throw new ContentException(file, $"line {index + 1} repeats {key}");
            }
            else
            {
                throw new ContentException(file, $"line {index + 1} is neither a [row] nor a row's \"key = value\"");
            }
        }

        return sections;
    }

    static Dictionary<string, string[]> Values(string file, string row, IEnumerable<KeyValuePair<string, string>> entries)
    {
        var values = new Dictionary<string, string[]>();
        foreach (var (key, written) in entries)
        {
            string text = written.Replace("\\n", "\n");
            // Only a known language code after a single dot makes an entry for one language;
            // otherwise the dot is part of the key.
            if (key.Split('.') is [var name, var code] && Languages.TryParse(code, out var language))
            {
                // Languages that have no line of their own keep the row's single value, if it has one.
                string[] cells = values.GetValueOrDefault(name, [""]);
                // "title = Hi" followed by "title.ja = X" gives X for Japanese and "Hi" for the
                // other eight. The single value has to come first, since a later one replaces the
                // whole array.
                values[name] = cells = cells.Length == 1 ? [.. Languages.All.Select(_ => cells[0])] : cells;
                cells[(int)language] = text;
            }
            else
            {
                values[key] = CellSeparator().Split(text);
            }
        }

        // A single value may be empty, but a translated one needs nine filled cells, because
        // TableRow picks a cell by the language's number.
        foreach (var (key, cells) in values.Where(value => value.Value.Length > 1))
        {
            if (cells.Length != Languages.All.Count)
            {
                throw new ContentException(file, $"[{row}] {key} has {cells.Length} languages instead of nine");
            }

            if (Array.IndexOf(cells, "") is >= 0 and var missing)
            {
                throw new ContentException(file, $"[{row}] {key}: the language {((Language)missing).Code()} is missing");
            }
        }

        return values;
    }

    [GeneratedRegex(@"\s*\|\s*")]
    private static partial Regex CellSeparator();
}
