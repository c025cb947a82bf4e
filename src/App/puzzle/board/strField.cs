namespace Quillmere.App.Puzzle;

/// <summary>The floor of one cell, and the cover over it.</summary>
public sealed class strField
{
    public Node? m_rPanel;
    public Node? m_rMask;
    public ePanel m_panel;
}
