namespace Quillmere.StoryEngine;

/// <summary>
/// A line in a chapter, told as the way there: so many commands from the top, taking these turns at the choices
/// and tests. Walking that way again brings back the stage and the music, so nothing else needs saving.
/// </summary>
sealed record Position(string Section, int ScriptVersion, int Steps, int[] Turns)
{
    const int LongestWalk = 100_000;

    /// <summary>The indexes of the commands on the way, the line's being the last; null if it leads to no line.</summary>
    public List<int>? Walk(Section section)
    {
        if (Steps is < 0 or > LongestWalk) return null;

        var turns = new Queue<int>(Turns);
        List<int> way = [0];
        while (way.Count <= Steps)
        {
            int[] successors = section.Successors(way[^1]);
            int turn = 0;
            if (successors.Length > 1 && !turns.TryDequeue(out turn)) return null;
            if (turn < 0 || turn >= successors.Length) return null;
            way.Add(successors[turn]);
        }

        return turns.Count == 0 && section.Commands[way[^1]] is SayCommand ? way : null;
    }
}
