namespace Quillmere.App.GameUI;

/// <summary>What the entries of the bookshelf and of the title list share. All parts of an entry hang from its frame.</summary>
public abstract class HomeEntry
{
    /// <summary>The entry's hit area.</summary>
    public Node? m_frame;

    public Node? m_image;

    /// <summary>The title index; -1 for an entry that is no title and takes no taps.</summary>
    public int m_id = -1;

    public strBookSub m_achieve = new(0, 0, 0);
}
