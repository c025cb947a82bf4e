/*
 * Joins four text sources, read when the object is constructed, into finished levels. MakeAll
 * builds the table of move limits at once but makes the levels lazily, so a fault in a design
 * surfaces only while the result is enumerated. For each design, Make lays out the board, checks
 * that pieces can reach its cells, deals them and then counts the goals.
 */
namespace Quillmere.ContentBuilder;

/// <summary>Makes the puzzle's levels from a folder of designs, and refuses one that could not be played.</summary>
internal sealed class LevelDesigns(string folder)
{
    /// <summary>
    /// Goals fill the colours from 1 up, and this is no more than FewestColours, so no goal names a
    /// colour beyond the level's own.
    /// </summary>
    const int MostGoals = 4;
    const int LargestCount = 99;
    const int FirstId = 10001, LastId = 39999;
    const int FewestColours = 4, MostColours = 6;

    readonly Dictionary<string, string> shapes = new LevelText(Path.Combine(folder, "shapes.txt")).ReadDrawings();
    readonly Dictionary<string, string> patterns = new LevelText(Path.Combine(folder, "patterns.txt")).ReadDrawings();
    readonly LevelText designs = new(Path.Combine(folder, "levels.txt"));
    readonly LevelText moves = new(Path.Combine(folder, "moves.txt"));

    /// <summary>
    /// The line "10001 30 25" gives level 10001 the limit 30 and level 10002 the limit 25.
    /// ToDictionary throws if two entries share an id.
    /// </summary>
    public IEnumerable<Level> MakeAll()
    {
        // A line of the move table is a level's id, then the limits of that level and those after it.
        var limits = moves.Lines
            .SelectMany(words => words[1..]
                .Select((word, i) => (Id: Id(moves, words[0]) + i, Limit: moves.Number(word, 1, LargestCount))))
            .ToDictionary();
        return designs.Lines.Select(words => Make(words, limits));
    }

    static int Id(LevelText source, string word) => source.Number(word, FirstId, LastId);

    Level Make(string[] words, Dictionary<int, int> limits)
    {
        int id = Id(designs, words[0]);
        if (words is not [_, var shape, var overlays, var colourCount, _, ..])
        {
            throw Error(id, "needs a shape, patterns, a number of colours and a goal");
        }

        if (!limits.TryGetValue(id, out int limit))
        {
            throw moves.Error($"level {id} has no move limit");
        }

        LevelBoard board = LayOut(id, shape, overlays == "-" ? [] : overlays.Split('+'));
        // The pattern matches only if a cell was found. Columns and rows count from 0.
        if (board.FindUnfedCell() is var (x, y))
        {
            throw Error(id, $"no piece can fall into column {x}, row {y}");
        }

        int colours = designs.Number(colourCount, FewestColours, MostColours);
        // The id as seed gives an unchanged design the same deal whenever it is made.
        if (!board.TryDeal(colours, new Random(id)))
        {
            throw Error(id, "has no room for a first move");
        }

        return new Level(id, board, colours, ReadGoals(id, words[4..], board), limit);
    }

    LevelBoard LayOut(int id, string shapeName, string[] patternNames)
    {
        string shape = shapes.GetValueOrDefault(shapeName) ?? throw Error(id, $"there is no shape \"{shapeName}\"");
        string[] layers = [.. patternNames.Select(name =>
            patterns.GetValueOrDefault(name) ?? throw Error(id, $"there is no pattern \"{name}\""))];

        var board = new LevelBoard();
        foreach (var (index, (x, y)) in LevelBoard.Positions.Index().Where(cell => shape[cell.Index] != '.'))
        {
            // The last pattern named wins where several draw on a cell, and '.' lets the one
            // before show through. Letters over a hole in the shape are never looked at.
            char letter = layers.Select(layer => layer[index]).LastOrDefault(drawn => drawn != '.', '.');
            board[x, y] = letter == '.'
                ? new Cell(Panel.Plain)
                : Cell.Of(letter) ?? throw Error(id, $"a pattern holds the unknown letter '{letter}'");
        }

        return board;
    }

    /// <summary>
    /// The words "panels 20 15" set goal 0 to the panels still to light, goal 1 to 20 and goal 2 to
    /// 15. The word "panels" counts towards MostGoals, and since a count is at least 1, no colour
    /// can be skipped.
    /// </summary>
    int[] ReadGoals(int id, string[] words, LevelBoard board)
    {
        bool panels = words[0] == "panels";
        string[] counts = panels ? words[1..] : words;
        if (words.Length > MostGoals)
        {
            throw Error(id, $"has more than {MostGoals} goals");
        }

        if (!panels && board.Cells.Any(cell => cell.Panel == Panel.Lit))
        {
            throw Error(id, "has lit panels but no goal to light the rest");
        }

        int[] goals = new int[Level.GoalKinds];
        goals[0] = panels ? board.Cells.Count(cell => cell.Conducts && cell.Panel != Panel.Lit) : 0;
        foreach (var (index, count) in counts.Index())
        {
            goals[1 + index] = designs.Number(count, 1, LargestCount);
        }

        return goals;
    }

    ContentException Error(int id, string problem) => designs.Error($"level {id}: {problem}");
}
