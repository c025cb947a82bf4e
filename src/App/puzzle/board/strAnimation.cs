namespace Quillmere.App.Puzzle;

/// <summary>A planned move of a piece from one cell to another, or a marker that stands on a cell.</summary>
public sealed class strAnimation(int x, int y, eItem item, Node? obj = null)
{
    public int m_x = x, m_y = y;
    public int m_dx = x, m_dy = y;
    public eItem m_item = item;
    public int m_cnt;
    public float m_delay;
    public Node? m_obj = obj;
}
