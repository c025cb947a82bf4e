namespace Quillmere.Driver;

/// <summary>What a story is waiting for.</summary>
public enum StoryPrompt { Line, Choice, Name, ChapterEnd, Left }

/// <summary>What a reader sees of a story.</summary>
static class StoryScreen
{
    /// <returns>Null while the story goes on by itself.</returns>
    public static StoryPrompt? Prompt(this World world) =>
        world.SceneName != Scenes.Story ? StoryPrompt.Left
        : world.FindAll<Dialog_AdvEnd>() is [{ IsSelecting: true }] ? StoryPrompt.ChapterEnd
        : world.FindAll<zarn_NameEntry>().Count > 0 ? StoryPrompt.Name
        : world.StoryOptions().Count > 0 ? StoryPrompt.Choice
        : world.StoryText("message") is { Text.Length: > 0 } message && message.Node.Get<zarn_FontController>().IsFinish
            ? StoryPrompt.Line
        : null;

    public static List<Label> StoryOptions(this World world) =>
        world.FindAll<Label>().FindAll(label => label.Node.Name is "option_Text" or "premium_Text");

    public static Label? StoryText(this World world, string window) => world.FindNode(window + "_Text")?.Get<Label>();
}
