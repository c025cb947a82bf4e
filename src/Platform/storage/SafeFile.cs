namespace Quillmere.Platform;

/// <summary>File handling that survives a killed process and does not trust outside names.</summary>
public static class SafeFile
{
    const int LongestName = 128;
    const string TemporaryEnding = ".tmp";
    const int RandomLength = 32;

    // Marks a temporary file as Write's own, so that a start can tell its leftovers from another program's.
    const string Mark = ".unfinished";

    // A writer holds its temporary file from a moment after it makes it. Only a file that has stood unchanged for longer
    // than that moment can be one that nobody holds because nobody writes it any more.
    static readonly TimeSpan Settled = TimeSpan.FromSeconds(2);

    /// <summary>Whether a name from outside is one plain path segment on every system.</summary>
    public static bool IsPlainName(string? name) =>
        name is { Length: > 0 and <= LongestName } && name[0] != '.' && name[^1] != '.'
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>
    /// Whether a name has the shape of a temporary file of a write under way: a name, a dot, 32 hexadecimal digits and the
    /// ending. <see cref="Write"/>'s have it, as had those of its earlier versions, which bore no mark, and so have many
    /// other programs'.
    /// </summary>
    public static bool LooksTemporary(string name)
    {
        int random = name.Length - TemporaryEnding.Length - RandomLength;
        return random > 1 && name[random - 1] == '.' && name.EndsWith(TemporaryEnding, StringComparison.Ordinal)
            && name.AsSpan(random, RandomLength).ContainsAnyExcept("0123456789abcdef") is false;
    }

    /// <summary>
    /// Writes to a temporary name, flushes, then renames over the old file: readers see all or nothing. A write that fails
    /// takes its temporary file with it.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        using var write = new SafeWrite(path, ownerOnly);
        write.Append(bytes);
        write.Finish();
    }

    /// <summary>
    /// Removes from these folders, not below them, the temporary files that writes of <see cref="Write"/> left when a kill
    /// cut them short. A file without the mark stays, however like one its name looks, as does one that is still being
    /// written or has only just been made.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int ClearLeftovers(params IReadOnlyCollection<string> folders) =>
        folders.Distinct().Sum(folder => Clear(folder, IsTemporary, SearchOption.TopDirectoryOnly));

    /// <summary>
    /// Removes anywhere below a folder, such as the cache, the temporary files that writes of <see cref="Write"/> left when
    /// a kill cut them short. A file without the mark stays here too, as the user may keep files below it. One that
    /// another program sharing the folder is still writing, or has only just made, stays.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int ClearLeftoversBelow(string folder) => Clear(folder, IsTemporary, SearchOption.AllDirectories);

    /// <summary>
    /// Removes anywhere below a folder that holds nothing but this program's downloads the temporary files that earlier
    /// versions of <see cref="Write"/>, which bore no mark, left when a kill cut them short. Only there can no other
    /// program's file of that shape lie. One that is still being written, or has only just been made, stays.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int ClearEarlierLeftoversBelow(string folder) =>
        Clear(folder, name => LooksTemporary(name) && !IsTemporary(name), SearchOption.AllDirectories);

    /// <summary>A file's bytes; null when it is missing or cannot be read.</summary>
    public static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <returns>Whether the file is gone.</returns>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return !File.Exists(path);
        }
    }

    /// <summary>
    /// Whether a name is that of one of <see cref="Write"/>'s temporary files: the file's name, <c>.unfinished.</c>, 32
    /// hexadecimal digits and the ending. The mark is this program's own.
    /// </summary>
    static bool IsTemporary(string name) =>
        LooksTemporary(name) && name.AsSpan(0, name.Length - RandomLength - TemporaryEnding.Length - 1) is var file
        && file.Length > Mark.Length && file.EndsWith(Mark, StringComparison.Ordinal);

    /// <summary>A temporary name for a write of that file, unique, as other threads and programs may write it at once.</summary>
    internal static string TemporaryFor(string path) => $"{path}{Mark}.{Guid.NewGuid():N}{TemporaryEnding}";

    static int Clear(string folder, Func<string, bool> isLeftover, SearchOption depth)
    {
        var walk = new EnumerationOptions
        {
            RecurseSubdirectories = depth == SearchOption.AllDirectories,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        int cleared = 0;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + TemporaryEnding, walk))
            {
                if (isLeftover(file.Name) && DateTime.UtcNow - file.LastWriteTimeUtc >= Settled && TryClear(file.FullName))
                {
                    cleared++;
                }
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // A folder that went away, or cannot be read, holds nothing to clear.
        }

        return cleared;
    }

    /// <summary>Removes a file unless another opener holds it; the file goes when the handle that holds it closes.</summary>
    static bool TryClear(string path)
    {
        try
        {
            var held = new FileStreamOptions
            {
                Mode = FileMode.Open,

                // Some network file systems lock only what is open for writing.
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
                Options = FileOptions.DeleteOnClose,
            };
            new FileStream(path, held).Dispose();
            return !File.Exists(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
