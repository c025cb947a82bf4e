using static Quillmere.App.Puzzle.eItem;
using static Quillmere.App.Puzzle.ePanel;

namespace Quillmere.App.Puzzle;

// What lies where, the game's draws, and its moves and goals.
public sealed partial class BoardManager
{
    public static bool IsPanelMovable(ePanel p) => p is PANEL_NORMAL or PANEL_OPENED;

    public static bool IsPanelErasable(ePanel p) => p is >= PANEL_NORMAL and <= PANEL_LOCKED2;

    public static bool IsPanelStoped(ePanel p) => p is >= PANEL_LOCKED and <= PANEL_BLOCKED2;

    public static bool IsPanelBlocked(ePanel p) => p is PANEL_BLOCKED or PANEL_BLOCKED2;

    public static bool IsItemNormal(eItem i) => i is >= ITEM_TYPE_1 and <= ITEM_TYPE_6;

    public static bool IsItemGimmick(eItem i) => i is >= ITEM_HLINE and <= ITEM_VANISH;

    public static bool IsMixGimmick(eMixed m) => m is >= eMixed.MIX_CROSS and <= eMixed.MIX_ALL;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int GetRandom(int min, int max) => World.Current.Random.Next(min, max);

    public eItem usr_GetItem() => (eItem)GetRandom(1, Level.m_types + 1);

    public eItem usr_GetLineGimmick() => GetRandom(0, 2) == 0 ? ITEM_HLINE : ITEM_VLINE;

    /// <summary>Brings one more colour into play, which calms the cascades after a clear.</summary>
    public void usr_IncItems() => Level.m_types = Math.Min(Level.m_types + 1, strLevel.MostColours);

    public ePanel GetPanel(int x, int y) => InArea(x, y) ? m_field[GetIndex(x, y)].m_panel : PANEL_UNUSED;

    public eItem GetItem(int x, int y) => InArea(x, y) ? Cell(x, y).m_item : ITEM_BLANK;

    public bool IsPanelExist(int x, int y) => GetPanel(x, y) != PANEL_UNUSED;

    /// <summary>The cell holds a special that is not under a cover.</summary>
    public bool IsGimmick(int x, int y) => IsOpen(x, y) && IsItemGimmick(GetItem(x, y));

    /// <summary>The kind that the cell adds to a match: none while it is chained, moving or vanishing.</summary>
    public eItem calc_subGetItem(int x, int y) =>
        IsPanelErasable(GetPanel(x, y)) && Cell(x, y).IsEnable() ? Cell(x, y).m_item : ITEM_BLANK;

    /// <summary>Every special on the board, covered or not.</summary>
    public List<strPoint> GetGimmickList() => PointsWhere((x, y) => IsItemGimmick(GetItem(x, y)));

    public int DecTurn() => Rules.DecTurn();

    public int AddTurn(int add) => Rules.AddTurn(add);

    public int GetTurn() => Rules.GetTurn();

    public int GetMaxTurn() => Rules.GetMaxTurn();

    public int GetLeftItem(eItem item) => Rules.GetLeftItem(item);

    /// <summary>A goal count has gone down since <see cref="CheckedNorma"/>.</summary>
    public bool IsUpdateNorma() => m_updateNorma;

    public void CheckedNorma() => m_updateNorma = false;

    public bool IsClearNorma()
    {
        for (var kind = ITEM_BLANK; kind <= ITEM_TYPE_6; kind++)
        {
            if (Rules.GetNorma(kind) > 0 && GetLeftItem(kind) > 0) return false;
        }

        return true;
    }

    /// <summary>Not even a shuffle could bring back a move.</summary>
    public bool IsNoFuture() => m_bNoFuture;

    strItem Cell(int x, int y) => m_item[GetIndex(x, y)];

    /// <summary>The cell is on the board and has no cover.</summary>
    bool IsOpen(int x, int y) => IsPanelMovable(GetPanel(x, y));

    bool HoldsOpenPlainPiece(int x, int y) => IsOpen(x, y) && IsItemNormal(GetItem(x, y));

    List<strPoint> PointsWhere(Func<int, int, bool> test) =>
        [.. Cells.Where(cell => test(cell.X, cell.Y)).Select(cell => new strPoint(cell.X, cell.Y, GetItem(cell.X, cell.Y)))];

    static (int X, int Y)? DrawCell(int tries, Func<int, int, bool> suits)
    {
        for (int i = 0; i < tries; i++)
        {
            int x = GetRandom(0, panel_width), y = GetRandom(0, panel_height);
            if (suits(x, y)) return (x, y);
        }

        return null;
    }
}
