namespace Quillmere.App;

/// <summary>How to play; opened from the title and from the settings of a game.</summary>
public sealed class HelpPlay : PagedHelp
{
    protected override IReadOnlyList<string> help_img { get; } =
        ["UI_05_7_page1", "UI_05_7_page2", "UI_05_7_page3", "UI_05_7_page4", "UI_05_7_page5", "UI_05_7_page6"];

    protected override bool IsPopup => true;
}
