namespace Quillmere.App;

/// <summary>The mark of a card that the player owns.</summary>
[Serializable]
[StoredAs("Configuration.colleBookmark")]
public sealed class colleBookmark
{
    public int m_title;
    public int m_cardId;

    /// <summary>True until the collection has shown the card.</summary>
    public bool m_new;
}
