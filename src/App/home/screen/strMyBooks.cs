namespace Quillmere.App.GameUI;

/// <summary>An entry of the bookshelf, with its reading gauge and its heading.</summary>
public sealed class strMyBooks : HomeEntry
{
    public Node? m_barBase, m_barRead;
    public Canvas? m_canvas;
    public Node? m_text;
}
