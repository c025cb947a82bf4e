using System.IO.Hashing;

namespace Quillmere.Platform;

/// <summary>Downloaded bundles on disk, one file a version. Only a bundle whose CRC is right gets in.</summary>
public sealed class BundleCache
{
    /// <summary>The version of a bundle that no catalogue lists. It is fetched anew each time.</summary>
    public const string NoHash = "00000000000000000000000000000000";

    readonly string folder;
    readonly WebClient http;
    readonly OutsideWork outside;
    readonly DebugLog log;

    // Bundles are fetched side by side, and two may find the same thing in their way.
    readonly Lock makingRoom = new();

    internal BundleCache(string folder, WebClient http, OutsideWork outside, DebugLog log) =>
        (this.folder, this.http, this.outside, this.log) = (folder, http, outside, log);

    /// <summary>Opens that version from the cache, or else downloads it. A name or hash that is unfit for a path fails.</summary>
    /// <param name="hash">32 hexadecimal digits.</param>
    /// <param name="crc">The CRC-32 of the file; 0 for no check.</param>
    public BundleRequest Fetch(string url, string name, string hash, uint crc)
    {
        var request = new BundleRequest();
        outside.Start(
            () => FetchAsync(request, url, name, hash, crc), request.Finish, failed: fault => new(null, Error: fault.Message));
        return request;
    }

    /// <summary>
    /// Keeps one version of a bundle. One fetched under <see cref="NoHash"/> is none, and takes no other's place. A version
    /// still being written, perhaps by another program that shares the cache or an earlier version of this one, is not yet
    /// one.
    /// </summary>
    public void RemoveOtherVersions(string name, string hash)
    {
        if (hash == NoHash || PathOf(name, hash) is not { } kept || !File.Exists(kept)) return;
        var others = Directory.GetFiles(Path.GetDirectoryName(kept)!)
            .Where(file => file != kept && !SafeFile.LooksTemporary(Path.GetFileName(file)));
        foreach (string other in others)
        {
            SafeFile.TryDelete(other);
        }
    }

    string? PathOf(string name, string hash) =>
        SafeFile.IsPlainName(name) && hash.Length == NoHash.Length && hash.All(char.IsAsciiHexDigit)
            ? Path.Combine(folder, name, hash.ToLowerInvariant())
            : null;

    async Task<BundleRequest.Outcome> FetchAsync(BundleRequest request, string url, string name, string hash, uint crc)
    {
        if (PathOf(name, hash) is not { } path) return new(null, Error: "The bundle's name or hash is not valid.");
        if (hash != NoHash && Open(path) is { } cached) return new(cached);

        var reply = await http.SendAsync(HttpMethod.Get, url, form: null, new WebOptions(), request.Transfer);
        if (reply.Error is not null) return new(null, reply.Status, Error: reply.Error);
        if (crc != 0 && Crc32.HashToUInt32(reply.Body) != crc)
        {
            return new(null, reply.Status, reply.Body.Length, "The bundle's CRC is wrong.");
        }

        try
        {
            MakeRoom(path);
            SafeFile.Write(path, reply.Body);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return new(null, reply.Status, reply.Body.Length, problem.Message, CacheUnwritable: true);
        }

        if (Open(path) is { } bundle) return new(bundle, reply.Status, reply.Body.Length);
        SafeFile.TryDelete(path);
        return new(null, reply.Status, reply.Body.Length, "The file is not a bundle.");
    }

    Bundle? Open(string path) => Bundle.OpenCached(path, outside, log);

    void MakeRoom(string path)
    {
        lock (makingRoom)
        {
            CacheFolder.MakeRoom(folder, path, warn: message => outside.Post(() => log.Warning(message)));
        }
    }
}
