namespace Quillmere.ContentBuilder;

/// <summary>The 9 by 11 cells of a level while it is laid out and dealt.</summary>
internal sealed class LevelBoard
{
    public const int Width = 9;
    public const int Height = 11;

    readonly Cell[] cells = new Cell[Width * Height];

    /// <summary>Every position, row by row from the top left.</summary>
    public static IEnumerable<(int X, int Y)> Positions =>
        Enumerable.Range(0, Width * Height).Select(i => (i % Width, i / Width));

    public IReadOnlyList<Cell> Cells => cells;

    public Cell this[int x, int y]
    {
        get => x is >= 0 and < Width && y is >= 0 and < Height ? cells[x + Width * y] : default;
        set => cells[x + Width * y] = value;
    }

    /// <summary>The first cell that no falling piece can ever reach, if there is one.</summary>
    public (int X, int Y)? FindUnfedCell()
    {
        var fed = new HashSet<(int, int)>();
        foreach (var (x, y) in Positions.Where(p => this[p.X, p.Y].Conducts))
        {
            bool topOfColumn = Enumerable.Range(0, y).All(row => this[x, row].Panel == Panel.None);
            if (!topOfColumn && !fed.Contains((x, y - 1)) && !fed.Contains((x - 1, y - 1)) && !fed.Contains((x + 1, y - 1)))
            {
                return (x, y);
            }

            fed.Add((x, y));
        }

        return null;
    }

    /// <summary>
    /// Fills the empty cells so that nothing matches yet and a first move exists; false when no such deal turns up.
    /// </summary>
    public bool TryDeal(int colours, Random random)
    {
        const int Attempts = 200;
        var empty = Positions.Where(p => this[p.X, p.Y] is { Panel: not Panel.None, Piece: 0 }).ToList();
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            foreach (var (x, y) in empty)
            {
                Put(x, y, 0);
            }

            foreach (var (x, y) in empty)
            {
                // Left, up and the square between rule out three colours at most, and a level has at least four.
                do Put(x, y, random.Next(1, colours + 1));
                while (Matches(x, y, throughChains: true));
            }

            if (Positions.Any(p => SwapMatches(p.X, p.Y, p.X + 1, p.Y) || SwapMatches(p.X, p.Y, p.X, p.Y + 1)))
            {
                return true;
            }
        }

        return false;
    }

    void Put(int x, int y, int piece) => this[x, y] = this[x, y] with { Piece = piece };

    bool SwapMatches(int x1, int y1, int x2, int y2)
    {
        Cell first = this[x1, y1], second = this[x2, y2];
        if (!first.IsSwappable || !second.IsSwappable || first.HoldsSpecial || second.HoldsSpecial)
        {
            return false;
        }

        (this[x1, y1], this[x2, y2]) = (second, first);
        bool matches = Matches(x1, y1, throughChains: false) || Matches(x2, y2, throughChains: false);
        (this[x1, y1], this[x2, y2]) = (first, second);
        return matches;
    }

    /// <summary>The piece is one of three in a line or four in a square.</summary>
    bool Matches(int x, int y, bool throughChains)
    {
        bool Same(int dx, int dy) => this[x + dx, y + dy] is var other && other.Piece == this[x, y].Piece
            && (throughChains || other.Panel is not (Panel.Chains or Panel.Bars));
        bool Line(int dx, int dy) => Same(dx, dy) && (Same(2 * dx, 2 * dy) || Same(-dx, -dy));
        bool Square(int dx, int dy) => Same(dx, 0) && Same(0, dy) && Same(dx, dy);

        return Line(-1, 0) || Line(1, 0) || Line(0, -1) || Line(0, 1)
            || Square(-1, -1) || Square(1, -1) || Square(-1, 1) || Square(1, 1);
    }
}
