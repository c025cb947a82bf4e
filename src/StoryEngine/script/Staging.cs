namespace Quillmere.StoryEngine;

/// <summary>A story's commands, which are the same in every language.</summary>
public sealed record Staging(string Title, IReadOnlyList<Section> Sections)
{
    /// <exception cref="ScriptException">At the first line that is wrong.</exception>
    public static Staging Parse(IEnumerable<string> lines) => new StagingParser().Parse(lines);

    /// <summary>The keys of the texts that the commands show, each with its box and the line that asks for it.</summary>
    public IEnumerable<(string Key, TextBoxStyle Style, int Line)> Texts()
    {
        foreach (var command in Sections.SelectMany(section => section.Commands))
        {
            if (command is SayCommand say)
            {
                yield return (say.Key, Layout.Message, say.Line);
                if (say.Who is not (null or SayCommand.Reader))
                {
                    yield return (LineTable.NameOf(say.Who), Layout.Speaker, say.Line);
                }
            }
            else if (command is MenuCommand menu)
            {
                foreach (var option in menu.Options)
                {
                    yield return (option.Key, option.Price > 0 ? Layout.PremiumOption : Layout.Option, menu.Line);
                }
            }
        }
    }
}
