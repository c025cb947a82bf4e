namespace Quillmere.App;

/// <summary>What the program fixes before the app starts.</summary>
/// <param name="ServerUrl">The base address of the game server, the assets and the web pages. It ends in "/".</param>
public sealed record AppSettings(string ServerUrl)
{
    public static AppSettings Current => World.Current.Service<AppSettings>();

    public string Version { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    public SdkKeys SdkKeys { get; init; } = new();

    /// <summary>Where the app can be reviewed. Unset, the server's page about the app takes its place.</summary>
    public string? StorePage { get; init; }

    /// <summary>The app's page on each social network; the server's page about the app stands in for those left out.</summary>
    public IReadOnlyDictionary<eCommu, string> SocialPages { get; init; } = new Dictionary<eCommu, string>();
}
