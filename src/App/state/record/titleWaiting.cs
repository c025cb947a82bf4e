namespace Quillmere.App;

/// <summary>A read-flag upload that the server has not accepted yet.</summary>
[Serializable]
[StoredAs("Configuration.titleWaiting")]
public sealed class titleWaiting
{
    public const int Begin = 1;
    public const int End = 2;
    public const int Premium = 4;

    public int m_title;
    public int m_route;
    public int m_chapter;

    /// <summary>The bits of all of this chapter's waiting uploads.</summary>
    public int m_page;

    internal bool IsWellFormed =>
        m_title >= 0 && m_route >= 0 && m_chapter >= 0 && m_page is >= Begin and <= (Begin | End | Premium);
}
