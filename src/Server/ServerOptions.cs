namespace Quillmere.Server;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
public sealed class ServerOptions
{
    /// <summary>Holds the database and the optional settings file; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content builder's "asset" folder.</summary>
    public required string AssetFolder { get; init; }

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Takes a line for each request that the server could not read or failed to answer.</summary>
    public TextWriter Log { get; init; } = Console.Error;

    /// <summary>When absent, the settings come from the data folder's settings file.</summary>
    public ServerSettings? Settings { get; init; }
}
