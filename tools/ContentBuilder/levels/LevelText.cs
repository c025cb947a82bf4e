/*
 * Reads a text file once, at construction, into lines split at spaces, dropping comments and blank
 * lines. Callers take the words from Lines, check numbers with Number, or have the whole file read
 * as drawings; the exceptions made here carry the file's path.
 */
using System.Globalization;

namespace Quillmere.ContentBuilder;

/// <summary>A level source: lines of words, with "//" comments.</summary>
internal sealed class LevelText(string path)
{
    public IReadOnlyList<string[]> Lines { get; } =
    [
        .. File.ReadLines(path)
            .Select(line => line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length > 0),
    ];

    public ContentException Error(string problem) => new(path, problem);

    /// <summary>
    /// Both bounds are allowed. Bad input throws and is never clamped.
    /// </summary>
    public int Number(string word, int min, int max) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw Error($"\"{word}\" is not a number from {min} to {max}");

    /// <summary>Reads boards drawn side by side under their names, each as one letter a cell, row by row.</summary>
    public Dictionary<string, string> ReadDrawings()
    {
        var drawings = new Dictionary<string, string>();
        // A band is one line of names and 11 rows. Blank lines are already gone, so they cannot
        // shift the count.
        foreach (string[][] band in Lines.Chunk(1 + LevelBoard.Height))
        {
            foreach (var (column, name) in band[0].Index())
            {
                // A missing word becomes an empty row, which the length check below refuses. The
                // joined rows put cell (x, y) at x + 9 * y, the order of LevelBoard.Positions.
                string[] rows = [.. band.Skip(1).Select(words => words.ElementAtOrDefault(column) ?? "")];
                if (rows.Length != LevelBoard.Height || rows.Any(row => row.Length != LevelBoard.Width))
                {
                    throw Error($"\"{name}\" is not {LevelBoard.Width} cells by {LevelBoard.Height}");
                }

                if (!drawings.TryAdd(name, string.Concat(rows)))
                {
                    throw Error($"\"{name}\" is drawn twice");
                }
            }
        }

        return drawings;
    }
}
