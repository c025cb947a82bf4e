namespace Quillmere.StoryEngine;

/// <summary>One chapter's commands, and the place of each of its labels among them.</summary>
public sealed record Section(string Name, int Line, IReadOnlyList<Command> Commands, IReadOnlyDictionary<string, int> Labels)
{
    /// <summary>The picture files that the section's commands name, each with the line that names it.</summary>
    public IEnumerable<(string File, int Line)> Pictures()
    {
        foreach (var command in Commands)
        {
            string? file = command switch
            {
                SceneCommand scene => StoryFiles.Background(scene.Background),
                ShowCommand show => StoryFiles.Character(show.Who, show.Expression),
                SayCommand { Who: { } who, Expression: { } expression } => StoryFiles.Character(who, expression),
                OverlayCommand { Name: { } name } => StoryFiles.Overlay(name),
                _ => null,
            };
            if (file is not null) yield return (file, command.Line);
        }
    }

    public IEnumerable<Option> Options() => Commands.OfType<MenuCommand>().SelectMany(menu => menu.Options);

    /// <summary>Where reading can go after a command: a choice or a test picks among them.</summary>
    internal int[] Successors(int index) => Commands[index] switch
    {
        EndCommand => [],
        GotoCommand jump => [Find(jump.Label, jump)],
        IfCommand test => [index + 1, Find(test.Label, test)],
        MenuCommand menu => [.. menu.Options.Select(option => Find(option.Label, menu))],
        _ => [index + 1],
    };

    int Find(string label, Command user) => Labels.TryGetValue(label, out int index)
        ? index
        : throw new ScriptException(user.Line, $"section {Name} has no label \"{label}\"");
}
