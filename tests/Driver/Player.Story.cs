namespace Quillmere.Driver;

// Reading a story, by what is on the screen.
public sealed partial class Player
{
    const float MenuSettleTime = 0.8f;
    const int LongestChapter = 300;

    /// <summary>The text in the story's window.</summary>
    public string Line => World.StoryText("message")?.Text ?? "";

    public string Speaker => World.StoryText("speaker")?.Text ?? "";

    /// <summary>The labels of the open choice, from the top.</summary>
    public List<Label> Options => World.StoryOptions();

    public Label? PremiumOption => World.StoryText("premium");

    /// <summary>Waits until the story needs the reader, or has been left.</summary>
    public StoryPrompt WaitForStory()
    {
        if (World.SceneName == Scenes.StoryDownload) WaitUntil(() => World.SceneName != Scenes.StoryDownload);
        int still = 0;
        WaitUntil(() => (still = World.Prompt() is null ? 0 : still + 1) > StillFrames, what: "the story to wait for the reader");
        if (World.Prompt() == StoryPrompt.Choice) Wait(MenuSettleTime);
        return World.Prompt()!.Value;
    }

    /// <summary>Answers that many prompts as <see cref="ReadUntil"/> does, and waits for the next.</summary>
    public Player ReadLines(int count)
    {
        for (int i = 0; i < count; i++) Answer(WaitForStory());
        WaitForStory();
        return this;
    }

    /// <summary>Taps through lines, keeps the suggested name and takes free options, until a prompt is the wanted one.</summary>
    public Player ReadUntil(Func<StoryPrompt, bool> wanted)
    {
        for (int answered = 0; WaitForStory() is var prompt && !wanted(prompt); answered++)
        {
            if (answered == LongestChapter) throw new TimeoutException($"The chapter goes on for ever.\n{SceneTree()}");
            Answer(prompt);
        }

        return this;
    }

    public Player ReadToChoice() => ReadUntil(prompt => prompt == StoryPrompt.Choice);

    public Player ReadToPremiumChoice() => ReadUntil(prompt => prompt == StoryPrompt.Choice && PremiumOption is not null);

    /// <summary>Reads until the chapter end dialog is up; the opening has none and leads straight home.</summary>
    public Player ReadToEnd() => ReadUntil(prompt => prompt is StoryPrompt.ChapterEnd or StoryPrompt.Left);

    /// <summary>Reads to the end and goes on from there, to home.</summary>
    public Player FinishChapter() => ReadUntil(prompt => prompt == StoryPrompt.Left);

    /// <summary>Taps an option and waits for the menu to go.</summary>
    public Player Choose(Label option)
    {
        Tap(option.Node);
        WaitUntil(() => !option.IsAlive(), what: "the choice to be taken");
        return this;
    }

    /// <summary>Types the given name, if there is one, and confirms the name panel.</summary>
    public Player EnterName(string? given = null)
    {
        if (given is not null) Tap("InputFirstName").Type(given);
        return Tap("CheckButton");
    }

    void Answer(StoryPrompt prompt)
    {
        switch (prompt)
        {
            case StoryPrompt.Line:
                Tap(World.StoryText("message")!.Node);
                break;
            case StoryPrompt.Choice:
                Choose(Options.First(option => option != PremiumOption));
                break;
            case StoryPrompt.Name:
                EnterName();
                break;
            case StoryPrompt.ChapterEnd:
                Tap(FindAll("button_wide")[Dialog_AdvEnd.GoOn]);
                break;
            default:
                throw new InvalidOperationException($"The story has been left for {World.SceneName}.");
        }
    }
}
