using System.Buffers.Binary;
using Quillmere.Platform;

namespace Quillmere.App.Puzzle;

/// <summary>The level being played: its layout as loaded, and the moves and goals that are left.</summary>
public sealed class strLevel
{
    /// <summary>Goals exist for opened panels (0) and the six colours.</summary>
    public const int GoalKinds = 7;

    public const int MostColours = 6;

    const int ItemKinds = (int)eItem.ITEM_MAX;
    const int OrderExchanges = 500;

    // Where the header keeps what. Every number in the file is 16 bits wide, but most use only the low byte.
    const int WidthAt = 0, HeightAt = 2, LimitAt = 4, TypesAt = 6, PanelsAt = 8, ItemsAt = 12, GoalsAt = 16;
    const int HeaderSize = 18;
    const int EntrySize = 2;

    /// <summary>How many colours are in play.</summary>
    public int m_types;
    public int m_limit;
    public int[] m_norma = new int[ItemKinds];
    public int m_turn;
    public int[] m_left = new int[ItemKinds];
    public int[] m_panel = [];
    public int[] m_item = [];

    /// <summary>For each column, the row where new pieces enter; -1 for a column without cells.</summary>
    public int[] m_droppos = [];
    public int m_level;
    public byte[] m_stage_data = [];
    public int m_width;
    public int m_height;

    /// <summary>The colour, from 1, in which each kind is shown in this game.</summary>
    public int[] m_order = [.. Enumerable.Range(0, ItemKinds)];

    /// <summary>Loads a built-in level. When it is missing or malformed the result is false, and no level is held.</summary>
    public bool Init(int lv)
    {
        m_level = lv;
        DrawColourOrder();
        return Load(World.Current.BuiltIn.FindData(GetResourceName()) ?? []);
    }

    /// <summary>Takes the layout, moves and goals from a level file's bytes.</summary>
    public bool Load(byte[] data)
    {
        m_norma = new int[ItemKinds];
        m_left = new int[ItemKinds];
        if (!IsWellFormed(data))
        {
            (m_stage_data, m_panel, m_item, m_droppos) = ([], [], [], []);
            m_width = m_height = m_limit = m_turn = m_types = 0;
            return false;
        }

        m_stage_data = data;
        m_width = data[WidthAt];
        m_height = data[HeightAt];
        m_limit = m_turn = Word(data, LimitAt);
        m_types = data[TypesAt];
        for (int kind = 0; kind < GoalKinds; kind++)
        {
            m_norma[kind] = m_left[kind] = Word(data, Word(data, GoalsAt) + EntrySize * kind);
        }

        m_panel = CellTable(data, PanelsAt);
        m_item = CellTable(data, ItemsAt);
        m_droppos = [.. Enumerable.Range(0, m_width).Select(FirstUsedRow)];
        return true;
    }

    public string GetResourceName() => $"mg_{m_level}";

    public int GetPanel(int x, int y) => Holds(x, y) ? m_panel[x + m_width * y] : (int)ePanel.PANEL_UNUSED;

    public int GetItem(int x, int y) => Holds(x, y) ? m_item[x + m_width * y] : (int)eItem.ITEM_BLANK;

    static bool IsWellFormed(byte[] data)
    {
        if (data.Length < HeaderSize) return false;

        bool Fits(int offsetAt, int entries) => Word(data, offsetAt) + EntrySize * entries <= data.Length;
        int cells = data[WidthAt] * data[HeightAt];
        return data[WidthAt] == BoardManager.panel_width
            && data[HeightAt] is > 0 and <= BoardManager.panel_height
            && data[TypesAt] is > 0 and <= MostColours
            && Fits(GoalsAt, GoalKinds) && Fits(PanelsAt, cells) && Fits(ItemsAt, cells)
            && CellTable(data, PanelsAt).Zip(CellTable(data, ItemsAt)).All(cell => IsKnownCell(cell.First, cell.Second));
    }

    static bool IsKnownCell(int panel, int item) =>
        panel == (int)ePanel.PANEL_UNUSED || (panel <= (int)ePanel.PANEL_BLOCKED2 && item < ItemKinds);

    static int Word(byte[] data, int offset) => BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(offset));

    static int[] CellTable(byte[] data, int offsetAt) =>
        [.. Enumerable.Range(0, data[WidthAt] * data[HeightAt]).Select(cell => data[Word(data, offsetAt) + EntrySize * cell])];

    bool Holds(int x, int y) => x >= 0 && x < m_width && y >= 0 && y < m_height;

    int FirstUsedRow(int x) => Enumerable.Range(0, m_height).FirstOrDefault(y => GetPanel(x, y) != (int)ePanel.PANEL_UNUSED, -1);

    void DrawColourOrder()
    {
        m_order = [.. Enumerable.Range(0, ItemKinds)];
        for (int i = 0; i < OrderExchanges; i++)
        {
            int a = BoardManager.GetRandom(1, MostColours + 1);
            int b = BoardManager.GetRandom(1, MostColours + 1);
            (m_order[a], m_order[b]) = (m_order[b], m_order[a]);
        }
    }
}
