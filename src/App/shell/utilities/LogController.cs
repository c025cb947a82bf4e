namespace Quillmere.App;

/// <summary>Where the app's own code reports its progress. A finished build keeps none of it.</summary>
public static class LogController
{
    public static void Log(string? tag, string? msg) { }

    public static void Log(string? msg) { }
}
