namespace Quillmere.Platform;

/// <summary>What the program, or a test, hands to a world: everything that differs between machines and runs.</summary>
public sealed record HostSetup
{
    public required IDevice Device { get; init; }

    /// <summary>The folder of what must last.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of what can be fetched again.</summary>
    public required string CacheFolder { get; init; }

    /// <summary>The bundle file of the built-in resources, if the app has any.</summary>
    public string? BuiltInBundle { get; init; }

    /// <summary>The clock and its time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    /// <summary>Carries HTTP requests; null for the real network.</summary>
    public HttpMessageHandler? Transport { get; init; }

    /// <summary>Where sound goes; null for silence.</summary>
    public ISoundOutput? SoundOutput { get; init; }
}
