using System.Globalization;

namespace Quillmere.App;

/// <summary>A title's catalogue entry: the "info" text of its bundle.</summary>
[Serializable]
[StoredAs("Configuration.titleRead")]
public sealed class titleRead
{
    /// <summary>One letter followed by the title id; also the bundle's name.</summary>
    public string m_title = "";

    /// <summary>The last route's number; route 0 is the opening.</summary>
    public int m_route;
    public int m_chapter;

    /// <summary>Chapters per route.</summary>
    public int m_max;
    public int m_page;
    public bool m_complete;
    public bool m_dirty;

    /// <summary>The title id in a title's name; 0 when the name holds none.</summary>
    public static int IdOf(string? name) =>
        name is { Length: > 1 } && int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? id
            : 0;
}
