namespace Quillmere.Server;

/// <summary>The built content, offered under both the normal and the sandbox address, and nothing outside it.</summary>
sealed class AssetFolder(string root)
{
    static readonly string[] Addresses = ["/Quillmere/asset/", "/Quillmere/sandbox/"];

    public FileInfo? Find(string requestPath)
    {
        string? address = Addresses.FirstOrDefault(prefix => requestPath.StartsWith(prefix, StringComparison.Ordinal));
        if (address == null) return null;

        // Story addresses hold a double slash, so empty segments mean nothing.
        string[] segments = requestPath[address.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (!segments.All(IsPlain)) return null;

        var file = new FileInfo(Path.Combine([root, .. segments]));
        return file.Exists ? file : null;
    }

    static bool IsPlain(string segment) => segment[0] != '.' && segment.IndexOfAny(['\\', ':', '\0']) < 0;
}
