namespace Quillmere.StoryEngine;

/// <summary>The names of a title's files, on which the engine and the content builder agree.</summary>
public static class StoryFiles
{
    /// <summary>A language's script: the staging, a line saying <see cref="LinesHeading"/>, then the lines.</summary>
    public const string Script = "script.txt";

    public const string LinesHeading = "[lines]";

    const string InterfacePrefix = "interface_";

    public static string Background(string name) => $"background_{name}.jpg";
    public static string Character(string name, string expression) => $"character_{name}_{expression}.png";
    public static string Overlay(string name) => $"overlay_{name}.png";
    public static string Rule(string name) => $"rule_{name}.png";
    public static string Interface(string name) => $"{InterfacePrefix}{name}.png";

    /// <summary>Picture pixels to a design pixel. A chapter holds all its scenery at once, so only fine lines get more.</summary>
    public static float DensityOf(string file) => file.StartsWith(InterfacePrefix, StringComparison.Ordinal) ? 1.5f : 1;

    internal static bool IsFileProblem(Exception problem) => problem is IOException or UnauthorizedAccessException;
}
