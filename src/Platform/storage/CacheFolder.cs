namespace Quillmere.Platform;

/// <summary>A folder of files that can all be fetched again, so that whatever stands in its way is cleared, not obeyed.</summary>
public static class CacheFolder
{
    /// <summary>Makes the root, in place of a file that stands where it belongs.</summary>
    /// <param name="warn">Hears what was removed, if anything.</param>
    /// <returns>The root's full path.</returns>
    public static string Open(string root, Action<string> warn)
    {
        if (RemoveFile(Path.GetFullPath(root)) is { } removed) warn(InTheWay(removed));
        return Directory.CreateDirectory(root).FullName;
    }

    /// <summary>
    /// Makes room for a file below the root: removes a file that stands where the root or a folder on the way belongs, or a
    /// folder where the file belongs, and creates the file's folder.
    /// </summary>
    /// <param name="warn">Hears what was removed, if anything.</param>
    public static void MakeRoom(string root, string path, Action<string> warn)
    {
        if (Clear(root, path) is { } removed) warn(InTheWay(removed));
    }

    static string InTheWay(string removed) => $"{removed} stood in the cache's way, and is gone.";

    static string? Clear(string root, string path)
    {
        string way = Path.GetFullPath(root), folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string? removed = RemoveFile(way);
        foreach (string step in Path.GetRelativePath(way, folder).Split(Path.DirectorySeparatorChar).Where(step => step != "."))
        {
            way = Path.Combine(way, step);
            removed ??= RemoveFile(way);
        }

        Directory.CreateDirectory(folder);
        if (!Directory.Exists(path)) return removed;
        Directory.Delete(path, recursive: true);
        return path;
    }

    static string? RemoveFile(string path)
    {
        if (!File.Exists(path)) return null;
        File.Delete(path);
        return path;
    }
}
