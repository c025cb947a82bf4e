namespace Quillmere.App.GameUI;

/// <summary>An entry of the title list with its banner; a banner from the server is one without a frame.</summary>
public sealed class strTitles : HomeEntry
{
    public Node? m_newIcon, m_banner;

    /// <summary>The downloaded picture of a banner from the server.</summary>
    public Sprite? m_sprite;
}
