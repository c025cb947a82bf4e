namespace Quillmere.App.Puzzle;

/// <summary>A cell in a list of cells, or one end of a gesture.</summary>
public sealed class strPoint(int x = 0, int y = 0, eItem item = eItem.ITEM_BLANK)
{
    public int m_x = x;
    public int m_y = y;
    public eDir m_dir;
    public eItem m_item = item;
    public int m_point;

    public bool IsAt(int x, int y) => m_x == x && m_y == y;
}
