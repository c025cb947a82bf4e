namespace Quillmere.Platform;

/// <summary>A bundle on its way from the cache or the server. Disposing it before the end gives the bundle up.</summary>
public sealed class BundleRequest : IDisposable
{
    Outcome? outcome;

    public bool IsDone => outcome is not null;

    public float Progress => IsDone ? 1 : Transfer.Progress;

    /// <summary>The bundle, which the caller must unload; null after a failure.</summary>
    public Bundle? Bundle => outcome?.Bundle;

    public int StatusCode => outcome?.Status ?? 0;

    /// <summary>0 when the bundle came from the cache.</summary>
    public int DownloadedBytes => outcome?.Downloaded ?? 0;

    public string? Error => outcome?.Error;

    /// <summary>Whether the bundle came but the cache could not keep it; <see cref="Error"/> says why.</summary>
    public bool CacheUnwritable => outcome?.CacheUnwritable ?? false;

    internal Transfer Transfer { get; } = new();

    public void Dispose() => Transfer.Cancel();

    internal void Finish(Outcome result)
    {
        if (Transfer.IsCancelled) result.Bundle?.Unload();
        else outcome = result;
    }

    internal sealed record Outcome(
        Bundle? Bundle, int Status = 0, int Downloaded = 0, string? Error = null, bool CacheUnwritable = false);
}
