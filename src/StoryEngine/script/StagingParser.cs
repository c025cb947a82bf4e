/*
 * Parse reads staging line by line: Read takes the first word and sets the title, opens a section,
 * notes a label or hands the rest to CommandParser. The fields commands and labels are the very
 * collections inside the newest Section, so filling them fills a section that is already in the
 * list. Checking waits until all lines are read, because a jump may name a label further down.
 * Nothing is reset, so a parser serves for one Parse.
 */
namespace Quillmere.StoryEngine;

/// <summary>Gathers commands into sections, and sees to it that every way through a section reaches an end.</summary>
sealed class StagingParser
{
    readonly List<Section> sections = [];
    List<Command> commands = [];
    Dictionary<string, int> labels = [];
    string title = "";

    public Staging Parse(IEnumerable<string> lines)
    {
        foreach (var (text, line) in SourceLines.Numbered(lines))
        {
            var words = new Words(text, line);
            Read(words, line);
            words.ExpectEnd();
        }

        sections.ForEach(Check);
        return new Staging(title, sections);
    }

    void Read(Words words, int line)
    {
        string verb = words.Next("a command");
        if (verb == "title")
        {
            title = words.Rest();
        }
        else if (verb == "section")
        {
            string name = words.Name("the section's name");
            if (sections.Any(section => section.Name == name)) throw words.Wrong($"there already is a section {name}");
            sections.Add(new Section(name, line, commands = [], labels = []));
        }
        else if (sections.Count == 0)
        {
            throw words.Wrong("a command before the first section");
        }
        else if (verb == "label")
        {
            string name = words.Name("the label's name");
            // A label stands for the index of the command that follows it: 2 after two commands.
            // At the end of a section that equals the command count, which Check refuses as a
            // place to go.
            if (!labels.TryAdd(name, commands.Count)) throw words.Wrong($"there already is a label \"{name}\"");
        }
        else
        {
            Add(CommandParser.Parse(verb, words) with { Line = line });
        }
    }

    void Add(Command command)
    {
        // Menus on neighbouring lines become one, which keeps the first one's line number. A label
        // in between has stored the current count, so the next menu then stands alone and can be
        // jumped to.
        if (command is MenuCommand more && commands is [.., MenuCommand menu] && !labels.ContainsValue(commands.Count))
        {
            commands[^1] = menu with { Options = [.. menu.Options, .. more.Options] };
        }
        else
        {
            commands.Add(command);
        }
    }

    static void Check(Section section)
    {
        if (section.Commands.Count == 0) throw new ScriptException(section.Line, $"section {section.Name} is empty");

        foreach (var (index, command) in section.Commands.Index())
        {
            // Successors also throws for a jump to an unknown label. With 3 commands, index 3 lies
            // past the end, so a last command that simply continues fails here.
            if (section.Successors(index).Contains(section.Commands.Count))
            {
                throw new ScriptException(command.Line, $"section {section.Name} runs past its last command");
            }

            if (command is MenuCommand { Options.Count: < 2 or > Layout.MostOptions })
            {
                throw new ScriptException(command.Line, $"a menu has 2 to {Layout.MostOptions} options");
            }

            if (command is MenuCommand menu && menu.Options.All(option => option.Price > 0))
            {
                throw new ScriptException(command.Line, "a menu needs a free option");
            }
        }

        // The server keeps one premium payment for a chapter.
        if (section.Options().Count(option => option.Price > 0) > 1)
        {
            throw new ScriptException(section.Line, $"section {section.Name} has more than one premium choice");
        }
    }
}
