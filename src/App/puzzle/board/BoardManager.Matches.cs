using static Quillmere.App.Puzzle.eItem;

namespace Quillmere.App.Puzzle;

// Which pieces match, and what a match makes.
public sealed partial class BoardManager
{
    /// <summary>What <see cref="calc_CheckVanish"/> answers for a piece that matches nothing.</summary>
    public const eItem NoMatch = (eItem)1;

    /// <summary>What <see cref="calc_CheckVanish"/> answers for a cell that holds a special.</summary>
    public const eItem HoldsSpecial = (eItem)2;

    const int ShortestRun = 3, LineRun = 4, VanishRun = 5;

    /// <summary>Whether a cell counts as a neighbour of that kind, once the planned moves are made.</summary>
    public bool calc_subEraseCheck(int x, int y, eItem item, List<strAnimation>? ls) => Joins(x, y, item, new PlannedBoard(ls));

    /// <summary>
    /// The <see cref="MatchBits"/> of a kind, were it on that cell. <paramref name="luonly"/> looks only left and up.
    /// </summary>
    public int calc_EraseCheck(int x, int y, eItem item, bool luonly, List<strAnimation>? ls) =>
        MatchesOf(x, y, item, new PlannedBoard(ls), luonly);

    /// <summary>
    /// The special that the match through a cell makes, <see cref="ITEM_BLANK"/> for a plain match, <see cref="NoMatch"/> or
    /// <see cref="HoldsSpecial"/>. The list receives the other cells of its runs, and all four of each square.
    /// </summary>
    public eItem calc_CheckVanish(int x1, int y1, List<strPoint>? ls)
    {
        if (!InArea(x1, y1)) return NoMatch;
        var kind = GetItem(x1, y1);
        if (IsItemGimmick(kind)) return HoldsSpecial;
        if (kind == ITEM_BLANK) return NoMatch;

        List<strPoint> row = [.. RunFrom(x1, y1, -1, 0), .. RunFrom(x1, y1, 1, 0)];
        List<strPoint> column = [.. RunFrom(x1, y1, 0, -1), .. RunFrom(x1, y1, 0, 1)];
        List<strPoint> squares = [.. MatchBits.Squares.SelectMany(corner => SquareFrom(x1, y1, corner.X, corner.Y))];
        int across = 1 + row.Count, down = 1 + column.Count;

        if (across >= ShortestRun) ls?.AddRange(row);
        if (down >= ShortestRun) ls?.AddRange(column);
        ls?.AddRange(squares);

        return (across, down) switch
        {
            ( >= VanishRun, _) or (_, >= VanishRun) => ITEM_VANISH,
            ( >= ShortestRun, >= ShortestRun) => ITEM_BOMB,
            (LineRun, _) or (_, LineRun) => usr_GetLineGimmick(),
            _ when squares.Count > 0 => ITEM_LETTER,
            (ShortestRun, _) or (_, ShortestRun) => ITEM_BLANK,
            _ => NoMatch,
        };
    }

    /// <summary>The <see cref="MatchBits"/> that exchanging two cells would bring about. The board does not change.</summary>
    public int calc_SwapCheck(int x1, int y1, eItem item, int x2, int y2, List<strAnimation>? ls)
    {
        var other = new PlannedBoard(ls).KindAt(x2, y2) ?? GetItem(x2, y2);
        if (!IsItemNormal(item) || !IsItemNormal(other)) return 0;

        var plan = new PlannedBoard(ls, new(x1, y1, other), new(x2, y2, item));
        return MatchesOf(x2, y2, item, plan) | MatchesOf(x1, y1, other, plan);
    }

    /// <summary>Finds the uncovered cell of a frozen piece's match, where its erase starts and its special appears.</summary>
    public bool SearchGimmickPopPoint(int sx, int sy, int dir, out int dx, out int dy)
    {
        var kind = GetItem(sx, sy);
        (int X, int Y)? Walk(int x, int y, int stepX, int stepY, int reach)
        {
            for (; reach > 0 && InArea(x, y) && GetItem(x, y) == kind; reach--, x += stepX, y += stepY)
            {
                if (IsOpen(x, y)) return (x, y);
            }

            return null;
        }

        (int X, int Y)? found = null;
        foreach (var (bit, stepX, stepY) in MatchBits.Runs)
        {
            if ((dir & bit) != 0) found ??= Walk(sx, sy, stepX, stepY, panel_height);
        }

        foreach (var (bit, stepX, stepY) in MatchBits.Squares)
        {
            if ((dir & bit) != 0) found ??= Walk(sx, sy + stepY, stepX, 0, 2) ?? Walk(sx, sy, stepX, 0, 2);
        }

        (dx, dy) = found ?? (sx, sy);
        return found is not null;
    }

    /// <summary>A chain of letters has already claimed the cell.</summary>
    public bool IsRensa(int x, int y) => m_rensa.Exists(point => point.IsAt(x, y));

    public bool EntryRensa(int x, int y)
    {
        if (IsRensa(x, y) || !IsOpen(x, y)) return false;
        m_rensa.Add(new strPoint(x, y));
        return true;
    }

    public void DisposeRensa(int x, int y) => m_rensa.RemoveAll(point => point.IsAt(x, y));

    bool Joins(int x, int y, eItem kind, in PlannedBoard plan) =>
        kind != ITEM_BLANK && InArea(x, y)
        && (plan.KindAt(x, y) ?? calc_subGetItem(x, y)) == kind
        && Cell(x, y) is { IsReserved: false, m_moved: false };

    int MatchesOf(int x, int y, eItem kind, in PlannedBoard plan, bool leftAndUpOnly = false)
    {
        if (!IsItemNormal(kind) || !IsPanelErasable(GetPanel(x, y))) return 0;

        bool up = Joins(x, y - 1, kind, plan), down = !leftAndUpOnly && Joins(x, y + 1, kind, plan);
        bool left = Joins(x - 1, y, kind, plan), right = !leftAndUpOnly && Joins(x + 1, y, kind, plan);
        int bits = 0;
        if (up && (down || Joins(x, y - 2, kind, plan))) bits |= MatchBits.Up;
        if (down && (up || Joins(x, y + 2, kind, plan))) bits |= MatchBits.Down;
        if (left && (right || Joins(x - 2, y, kind, plan))) bits |= MatchBits.Left;
        if (right && (left || Joins(x + 2, y, kind, plan))) bits |= MatchBits.Right;
        if (up && left && Joins(x - 1, y - 1, kind, plan)) bits |= MatchBits.UpperLeft;
        if (up && right && Joins(x + 1, y - 1, kind, plan)) bits |= MatchBits.UpperRight;
        if (down && left && Joins(x - 1, y + 1, kind, plan)) bits |= MatchBits.LowerLeft;
        if (down && right && Joins(x + 1, y + 1, kind, plan)) bits |= MatchBits.LowerRight;
        return bits;
    }

    IEnumerable<strPoint> RunFrom(int x, int y, int stepX, int stepY)
    {
        var kind = GetItem(x, y);
        while (calc_subGetItem(x += stepX, y += stepY) == kind) yield return new strPoint(x, y, kind);
    }

    strPoint[] SquareFrom(int x, int y, int stepX, int stepY)
    {
        var kind = GetItem(x, y);
        int left = Math.Min(x, x + stepX), top = Math.Min(y, y + stepY);
        strPoint[] square =
            [new(left, top, kind), new(left + 1, top, kind), new(left, top + 1, kind), new(left + 1, top + 1, kind)];
        return square.All(point => calc_subGetItem(point.m_x, point.m_y) == kind) ? square : [];
    }
}
