namespace Quillmere.App;

/// <summary>How to play; opened from the title and from the settings of a game.</summary>
public sealed class HelpPlay : PagedHelp
{
    const int m_pageMax = 6;

    protected override IReadOnlyList<string> help_img { get; } =
        [.. Enumerable.Range(1, m_pageMax).Select(page => $"UI_05_7_page{page}")];

    protected override bool IsPopup => true;
}
