/*
 * Finds the title folders, reads a title's staging, and gives the other builder classes one way to
 * report a fault with its file and line. FindAll yields the folders, and Read turns one into a
 * StorySource. Parse and Fault both word their positions through Place, so messages look alike.
 */
using System.Globalization;
using Quillmere.StoryEngine;

namespace Quillmere.ContentBuilder;

/// <summary>A title's folder and its staging.</summary>
internal sealed record StorySource(string Folder, Staging Staging)
{
    /// <summary>
    /// Needs a folder path that ends in a number, without a trailing separator: "titles/0012" gives
    /// 12. FindAll lets only names made of ASCII digits through.
    /// </summary>
    public int Number => int.Parse(Path.GetFileName(Folder), CultureInfo.InvariantCulture);

    public string StagingFile => StagingOf(Folder);

    public IEnumerable<Command> Commands => Staging.Sections.SelectMany(section => section.Commands);

    /// <summary>
    /// Without a titles folder there are simply no stories. A numbered folder that has no staging
    /// file is skipped, not reported.
    /// </summary>
    public static IEnumerable<string> FindAll(string sources) =>
        Path.Combine(sources, "titles") is var titles && Directory.Exists(titles)
            ? Directory.GetDirectories(titles)
                .Where(folder => Path.GetFileName(folder).All(char.IsAsciiDigit) && File.Exists(StagingOf(folder)))
            : [];

    public static StorySource Read(string folder) => new(folder, Parse(StagingOf(folder), Staging.Parse));

    /// <summary>Runs one of the engine's parsers on a file, so that the builder accepts exactly what the engine plays.</summary>
    public static T Parse<T>(string file, Func<string[], T> parse)
    {
        try
        {
            return parse(File.Exists(file) ? File.ReadAllLines(file) : throw new ContentException(file, "this file is missing"));
        }
        catch (ScriptException problem)
        {
            // The engine's exception knows only the line, so the file is added here.
            throw new ContentException(Place(file, problem.Line), problem.Message);
        }
    }

    public static string Place(string file, int line) => line > 0 ? $"{file}({line})" : file;

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, which lets it stand in a throw
    /// expression.
    /// </summary>
    public ContentException Fault(int line, string problem) => new(Place(StagingFile, line), problem);

    /// <summary>A file that a line of the staging needs.</summary>
    public string Existing(string file, int line) =>
        File.Exists(file) ? file : throw Fault(line, $"there is no {Path.GetRelativePath(Folder, file)}");

    static string StagingOf(string folder) => Path.Combine(folder, "story", StoryFiles.Script);
}
