namespace Quillmere.StoryEngine;

/// <summary>A script that cannot be played as it is written. Line 0 stands for the file as a whole.</summary>
public sealed class ScriptException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;

    public string Describe(string file) => Line > 0 ? $"{file}({Line}): {Message}" : $"{file}: {Message}";
}
