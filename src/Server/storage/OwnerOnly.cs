using System.Runtime.Versioning;
using static System.IO.UnixFileMode;

namespace Quillmere.Server;

/// <summary>
/// Keeps the server's folder and files to the user who runs it, as they hold every login ID and the key that signs
/// receipts. An earlier version left them open to all, so what exists is narrowed too. What another user owns, such as a
/// folder shared with all, stays as it is, and the server starts with one warning of it. Windows keeps a user's
/// application data to that user by itself.
/// </summary>
sealed class OwnerOnly
{
    const UnixFileMode FolderMode = UserRead | UserWrite | UserExecute;
    const UnixFileMode FileMode = UserRead | UserWrite;

    readonly List<string> others = [];

    public void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, FolderMode);
        Narrow(path, FolderMode);
    }

    /// <summary>Creates the first file, empty, when it is missing; the others only where they exist.</summary>
    public void Files(string first, params IEnumerable<string> others)
    {
        if (OperatingSystem.IsWindows()) return;

        File.Open(first, new FileStreamOptions { Mode = System.IO.FileMode.OpenOrCreate, UnixCreateMode = FileMode }).Dispose();
        foreach (string path in others.Prepend(first).Where(File.Exists)) Narrow(path, FileMode);
    }

    /// <summary>Writes one line of what another user owns, if anything.</summary>
    public void Warn(TextWriter log)
    {
        if (others.Count == 0) return;
        log.WriteLine($"Another user owns {string.Join(", ", others)}: the server cannot keep it to this user, and what it "
            + "lets others do stays as it is.");
    }

    [UnsupportedOSPlatform("windows")]
    void Narrow(string path, UnixFileMode mode)
    {
        try
        {
            File.SetUnixFileMode(path, mode);
        }
        catch (UnauthorizedAccessException)
        {
            // Only the owner may change a mode. Whoever may write in the folder may still use it.
            others.Add(path);
        }
    }
}
