/*
 * Holds the move limits in memory, sorted by level id, from one read of the file at construction.
 * Set changes only the memory, so a caller must end with Save to keep its changes.
 */
using System.Globalization;

namespace Quillmere.Bench;

/// <summary>The file of move limits: on each line a level's id, then the limits of that level and the nine after it.</summary>
internal sealed class MoveTable(string path)
{
    const string Heading =
        "// Move limits, ten levels to a line, each line led by its first level. Written by \"./bench limits\".";
    const int LevelsPerLine = 10;

    readonly SortedDictionary<int, int> limits = new(Read(path));

    public void Set(int level, int limit) => limits[level] = limit;

    /// <summary>
    /// Only the first id of a line is written, so the ids in each chunk of ten must be consecutive
    /// to read back right.
    /// </summary>
    public void Save() => File.WriteAllLines(path,
    [
        Heading,
        .. limits.Chunk(LevelsPerLine)
            .Select(line => $"{line[0].Key}  {string.Concat(line.Select(level => $"{level.Value,3}"))}"),
    ]);

    /// <summary>
    /// A line "10001   12 15" gives 12 to level 10001 and 15 to 10002; an id that comes twice makes
    /// ToDictionary throw.
    /// </summary>
    static Dictionary<int, int> Read(string path) => File.ReadLines(path)
        .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Select(words => Array.ConvertAll(words, word => int.Parse(word, CultureInfo.InvariantCulture)))
        .SelectMany(numbers => numbers.Skip(1).Select((limit, i) => (numbers[0] + i, limit)))
        .ToDictionary();
}
