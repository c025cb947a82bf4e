namespace Quillmere.App;

/// <summary>What the program fixes before the app starts.</summary>
/// <param name="ServerUrl">The base address of the game server, the assets and the web pages. It ends in "/".</param>
public sealed record AppSettings(string ServerUrl)
{
    public static AppSettings Current => World.Current.Service<AppSettings>();

    public string Version { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    public string Identifier { get; init; } = "app.quillmere";
}
