namespace Quillmere.Platform;

/// <summary>
/// A folder of files that can all be fetched again. Whatever stands in its way is not obeyed, but set aside beside its
/// place with its bytes, as it may be the user's: the cache can lie in a folder of the user's.
/// </summary>
public static class CacheFolder
{
    // A damaged record is set aside under the same ending.
    const string Aside = ".damaged";

    // More names than earlier set-asides that a person leaves lying; once all are taken, what stands in the way stays.
    const int MostAsides = 100;

    /// <summary>
    /// Makes the root, in place of a file that stands where it belongs. A root that cannot be made is told, and downloads
    /// into it fail.
    /// </summary>
    /// <param name="warn">Hears what was set aside, if anything, or why there is no root.</param>
    /// <returns>The root's full path.</returns>
    public static string Open(string root, Action<string> warn)
    {
        string full = Path.GetFullPath(root);
        try
        {
            if (File.Exists(full)) SetAside(full, folder: false, warn);
            Directory.CreateDirectory(full);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            warn($"The cache cannot be made at {full}: {problem.Message}");
        }

        return full;
    }

    /// <summary>
    /// Makes room for a file below the root: sets aside a file that stands where the root or a folder on the way belongs,
    /// or a folder where the file belongs, and creates the file's folder.
    /// </summary>
    /// <param name="warn">Hears what was set aside, if anything.</param>
    /// <exception cref="IOException">Something in the way cannot be set aside, or the folder cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, in a folder that may not be written.</exception>
    public static void MakeRoom(string root, string path, Action<string> warn)
    {
        string way = Path.GetFullPath(root), folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (File.Exists(way)) SetAside(way, folder: false, warn);
        foreach (string step in Path.GetRelativePath(way, folder).Split(Path.DirectorySeparatorChar).Where(step => step != "."))
        {
            way = Path.Combine(way, step);
            if (File.Exists(way)) SetAside(way, folder: false, warn);
        }

        Directory.CreateDirectory(folder);
        if (Directory.Exists(path)) SetAside(Path.GetFullPath(path), folder: true, warn);
    }

    /// <summary>
    /// Renames the file or folder that was found to the first free one of its name with the ending, then with a number
    /// too. A rename keeps the bytes at one name or the other whenever a kill comes, and takes no name that is taken. Once
    /// what stands there is no longer of the kind found, another has set it aside meanwhile and may have made what belongs
    /// there, which stays.
    /// </summary>
    internal static void SetAside(string path, bool folder, Action<string> warn)
    {
        for (int tried = 1; tried <= MostAsides; tried++)
        {
            string aside = tried == 1 ? path + Aside : $"{path}{Aside}.{tried}";
            if (Path.Exists(aside)) continue;
            try
            {
                // A folder's move would take a file too.
                if (!folder) File.Move(path, aside, overwrite: false);
                else if (Directory.Exists(path)) Directory.Move(path, aside);
                else return;
            }
            catch (IOException) when (Path.Exists(aside) && IsThere(path, folder))
            {
                // Another took the name meanwhile.
                continue;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException && !IsThere(path, folder))
            {
                // Another set it aside meanwhile.
                return;
            }

            warn($"{path} stood in the cache's way, and is kept as {aside}.");
            return;
        }

        throw new IOException($"{path} stands in the cache's way, and every name to keep it under is taken.");
    }

    static bool IsThere(string path, bool folder) => folder ? Directory.Exists(path) : File.Exists(path);
}
