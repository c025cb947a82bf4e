namespace Quillmere.App;

/// <summary>How the jackpot comes about, and what it pays.</summary>
public sealed class HelpJackpot : PagedHelp
{
    protected override IReadOnlyList<string> help_img { get; } = ["UI_05_6_page1", "UI_05_6_page2"];

    protected override bool IsPopup => false;
}
