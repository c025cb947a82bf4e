namespace Quillmere.Platform;

/// <summary>The limits of one request.</summary>
public sealed record WebOptions
{
    /// <summary>How long the server may stay silent.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    public long MaxBytes { get; init; } = 128 << 20;

    /// <summary>Takes the body block by block, in place of <see cref="WebRequest.Body"/>.</summary>
    public IDownloadSink? Sink { get; init; }
}
