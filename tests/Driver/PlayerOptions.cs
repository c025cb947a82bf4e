namespace Quillmere.Driver;

/// <summary>How a <see cref="Player"/>'s machine is set up before the app first starts.</summary>
public sealed record PlayerOptions
{
    /// <summary>The system's language tag.</summary>
    public string Language { get; init; } = "en";

    public int Seed { get; init; } = 1;

    /// <summary>Another player, whose server and clock this one shares.</summary>
    public Player? SameServerAs { get; init; }

    /// <summary>The cache's folder in the data folder, in place of "cache".</summary>
    public string CacheFolder { get; init; } = "cache";

    /// <summary>A bundle file to use in place of the built-in resources.</summary>
    public string? BuiltInBundle { get; init; }

    /// <summary>Runs before the first frame: the place to spoil the network or change the server's settings.</summary>
    public Action<Player>? Prepare { get; init; }
}
