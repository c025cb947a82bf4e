namespace Quillmere.App.Puzzle;

/// <summary>The kinds that cells would hold after some planned moves and then one exchange. Asking allocates nothing.</summary>
internal readonly record struct PlannedBoard(
    List<strAnimation>? Moves, PlannedBoard.Placed? First = null, PlannedBoard.Placed? Second = null)
{
    public readonly record struct Placed(int X, int Y, eItem Kind);

    /// <returns>Null for a cell that the plan leaves as it is.</returns>
    public eItem? KindAt(int x, int y)
    {
        if (First is { } first && first.X == x && first.Y == y) return first.Kind;
        if (Second is { } second && second.X == x && second.Y == y) return second.Kind;
        if (Moves is null) return null;
        foreach (var move in Moves)
        {
            if (move.m_dx == x && move.m_dy == y) return move.m_item;
        }

        return null;
    }
}
