namespace Quillmere.Platform;

/// <summary>File handling that survives a killed process and does not trust outside names.</summary>
public static class SafeFile
{
    const int LongestName = 128;
    const string TemporaryEnding = ".tmp";
    const int RandomLength = 32;

    // A writer holds its temporary file from a moment after it makes it. Only a file that has stood unchanged for longer
    // than that moment can be one that nobody holds because nobody writes it any more.
    static readonly TimeSpan Settled = TimeSpan.FromSeconds(2);

    /// <summary>Whether a name from outside is one plain path segment on every system.</summary>
    public static bool IsPlainName(string? name) =>
        name is { Length: > 0 and <= LongestName } && name[0] != '.' && name[^1] != '.'
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>
    /// Whether a name is that of one of <see cref="Write"/>'s temporary files: the file's name, a dot, 32 hexadecimal digits
    /// and the ending.
    /// </summary>
    public static bool IsTemporary(string name)
    {
        int random = name.Length - TemporaryEnding.Length - RandomLength;
        return random > 1 && name[random - 1] == '.' && name.EndsWith(TemporaryEnding, StringComparison.Ordinal)
            && name.AsSpan(random, RandomLength).ContainsAnyExcept("0123456789abcdef") is false;
    }

    /// <summary>
    /// Writes to a temporary name, flushes, then renames over the old file: readers see all or nothing. The temporary file
    /// is held against every other opener until it has its name, so that <see cref="ClearLeftovers"/> in another program
    /// passes it by. A write that fails takes its temporary file with it.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Unique, as other threads and other processes, such as two builds, may write the same file at once.
        string temporary = $"{path}.{Guid.NewGuid():N}{TemporaryEnding}";
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,

            // Windows renames an open file only when its opener lets it be deleted.
            Share = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None,
        };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var file = new FileStream(temporary, options);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Removes below these folders the temporary files that writers killed in the middle of a write left behind. One that
    /// another program is writing, or has only just made, stays: a program may share its cache with another.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int ClearLeftovers(params IReadOnlyCollection<string> folders)
    {
        var walk = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        int cleared = 0;
        foreach (string folder in folders.Where(folder => !folders.Any(other => IsBelow(folder, other))).Distinct())
        {
            try
            {
                foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + TemporaryEnding, walk))
                {
                    if (IsTemporary(file.Name) && DateTime.UtcNow - file.LastWriteTimeUtc >= Settled && TryClear(file.FullName))
                    {
                        cleared++;
                    }
                }
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // A folder that went away, or cannot be read, holds nothing to clear.
            }
        }

        return cleared;
    }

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

    static bool IsBelow(string folder, string other) => Path.GetFullPath(folder).StartsWith(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(other)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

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
