/*
 * Records each path that is written, then deletes whatever else lies under the root.
 * RemoveStaleFiles must therefore run after the last Write, or it would delete files from an
 * earlier build that are still to be written.
 */
using System.Collections.Concurrent;
using Quillmere.Platform;

namespace Quillmere.ContentBuilder;

/// <summary>The builder's output. Unchanged files are left untouched, and files that no step wrote are removed.</summary>
internal sealed class OutputFolder(string root)
{
    readonly ConcurrentDictionary<string, bool> written = new();

    public void Write(string relativePath, byte[] bytes)
    {
        // The full path gives one file one key however it was spelled, and matches the paths that
        // RemoveStaleFiles lists.
        string path = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!written.TryAdd(path, true)) throw new ContentException(path, "is written by two sources");
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) SafeFile.Write(path, bytes);
    }

    public void RemoveStaleFiles()
    {
        foreach (string file in Directory.GetFiles(Path.GetFullPath(root), "*", SearchOption.AllDirectories))
        {
            if (!written.ContainsKey(file)) File.Delete(file);
        }
    }
}
