/*
 * Works out the data, cache and content paths. Choose puts everything under a given folder, or
 * else picks per-user folders, with a separate cache location on Linux; the server and asset paths
 * are derived from these.
 */
namespace Quillmere.Desktop;

/// <summary>Where the program keeps its data and finds its content.</summary>
public sealed record Folders(string Data, string Cache)
{
    /// <summary>
    /// A relative setting is resolved against the program's own directory, not the current one; an
    /// absolute path is kept.
    /// </summary>
    public static string Content { get; } =
        Path.GetFullPath(AppContext.GetData("Quillmere.ContentFolder") as string ?? "content", AppContext.BaseDirectory);

    public static string Assets => Path.Combine(Content, "asset");

    public string Server => Path.Combine(Data, "server");

    /// <summary>Everything in one folder.</summary>
    public static Folders Under(string folder) => new(folder, Path.Combine(folder, "cache"));

    /// <summary>The given folder, or else the user's data and cache folders.</summary>
    public static Folders Choose(DirectoryInfo? given)
    {
        if (given is not null) return Under(given.FullName);
        string data = Path.Combine(Of(Environment.SpecialFolder.LocalApplicationData), QuillmereApp.Name);
        if (!OperatingSystem.IsLinux()) return Under(data);

        // An empty variable counts as unset and falls back to .cache in the user's profile.
        string caches = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } set
            ? set
            : Path.Combine(Of(Environment.SpecialFolder.UserProfile), ".cache");
        return new Folders(data, Path.Combine(caches, QuillmereApp.Name));

        // DoNotVerify returns the path even when the folder does not exist yet; the default would
        // give an empty string.
        static string Of(Environment.SpecialFolder folder) =>
            Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
    }
}
