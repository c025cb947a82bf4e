namespace Quillmere.StoryEngine;

/// <summary>A story in one language, as it is downloaded: the staging, and every text that the staging needs.</summary>
public sealed record Script(Staging Staging, LineTable Lines)
{
    /// <exception cref="ScriptException">At the first line that is wrong.</exception>
    public static Script Parse(string[] file)
    {
        int heading = Array.IndexOf(file, StoryFiles.LinesHeading);
        if (heading < 0) throw new ScriptException(file.Length, $"\"{StoryFiles.LinesHeading}\" is missing");

        var staging = Staging.Parse(file[..heading]);
        var lines = LineTable.Parse(file[(heading + 1)..], firstLine: heading + 2);
        var needed = staging.Texts().Select(text => (text.Key, text.Line)).Concat(LineTable.EngineKeys.Select(key => (key, 0)));
        foreach (var (key, line) in needed)
        {
            if (!lines.Contains(key)) throw new ScriptException(line, $"there is no text \"{key}\"");
        }

        return new Script(staging, lines);
    }

    internal static Script Load(string folder)
    {
        try
        {
            return Parse(File.ReadAllLines(Path.Combine(folder, StoryFiles.Script)));
        }
        catch (Exception problem) when (StoryFiles.IsFileProblem(problem))
        {
            throw new ScriptException(0, problem.Message);
        }
    }
}
