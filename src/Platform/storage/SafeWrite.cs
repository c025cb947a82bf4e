namespace Quillmere.Platform;

/// <summary>
/// One of <see cref="SafeFile.Write"/>'s writes under way. Its temporary file is held against every other opener until it
/// has the file's name, so that <see cref="SafeFile.ClearLeftovers"/> in another program passes it by. A write that is
/// not finished takes its temporary file with it.
/// </summary>
sealed class SafeWrite : IDisposable
{
    readonly string path;
    readonly FileStream file;
    bool finished;

    public SafeWrite(string path, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        this.path = path;
        Temporary = SafeFile.TemporaryFor(path);
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,

            // Shared with nobody, it is locked on network file systems too, where a writer that shares may take no lock.
            // Windows renames an open file only when its opener lets it be deleted.
            Share = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None,
        };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            file = new FileStream(Temporary, options);
        }
        catch
        {
            SafeFile.TryDelete(Temporary);
            throw;
        }
    }

    public string Temporary { get; }

    public void Append(ReadOnlySpan<byte> bytes) => file.Write(bytes);

    /// <summary>Flushes to the disk, then renames over the old file, still holding it.</summary>
    public void Finish()
    {
        file.Flush(flushToDisk: true);
        File.Move(Temporary, path, overwrite: true);
        finished = true;
    }

    public void Dispose()
    {
        try
        {
            file.Dispose();
        }
        finally
        {
            if (!finished) SafeFile.TryDelete(Temporary);
        }
    }
}
