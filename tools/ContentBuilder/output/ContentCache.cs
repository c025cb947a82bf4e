using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Quillmere.Platform;

namespace Quillmere.ContentBuilder;

/// <summary>Keeps slow results under the hash of all they were made from. Several builds may share one folder.</summary>
internal sealed class ContentCache(string folder)
{
    readonly ConcurrentDictionary<string, Lazy<byte[]>> known = new();

    public byte[] Get(string recipe, Func<byte[]> make)
    {
        string key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)));
        return known.GetOrAdd(key, _ => new(() => ReadOrMake(Path.Combine(folder, key[..2], key), make))).Value;
    }

    static byte[] ReadOrMake(string path, Func<byte[]> make)
    {
        if (File.Exists(path)) return File.ReadAllBytes(path);
        byte[] bytes = make();
        SafeFile.Write(path, bytes);
        return bytes;
    }
}
