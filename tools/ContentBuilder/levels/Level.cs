namespace Quillmere.ContentBuilder;

/// <summary>A finished level. Goal 0 counts panels to light, goals 1 to 6 pieces of each colour.</summary>
internal sealed record Level(int Id, LevelBoard Board, int Colours, int[] Goals, int Moves)
{
    public const int GoalKinds = 7;

    const int HeaderSize = 20;

    /// <summary>The form that the game loads: 16-bit words, least significant byte first.</summary>
    public byte[] ToBytes()
    {
        int goalsAt = HeaderSize;
        int panelsAt = goalsAt + sizeof(ushort) * GoalKinds;
        int piecesAt = panelsAt + sizeof(ushort) * Board.Cells.Count;
        int[] words =
        [
            LevelBoard.Width, LevelBoard.Height, Moves, Colours, panelsAt, 0, piecesAt, 0, goalsAt, 0,
            .. Goals,
            .. Board.Cells.Select(cell => (int)cell.Panel),
            .. Board.Cells.Select(cell => cell.Piece),
        ];
        return [.. words.SelectMany(word => new[] { (byte)word, (byte)(word >> 8) })];
    }
}
