using static System.IO.UnixFileMode;

namespace Quillmere.Server;

/// <summary>
/// Keeps the server's folder and files to the user who runs it, as they hold every login ID and the key that signs
/// receipts. An earlier version left them open to all, so what exists is narrowed too. Windows keeps a user's
/// application data to that user by itself.
/// </summary>
static class OwnerOnly
{
    const UnixFileMode FolderMode = UserRead | UserWrite | UserExecute;
    const UnixFileMode FileMode = UserRead | UserWrite;

    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, FolderMode);
        File.SetUnixFileMode(path, FolderMode);
    }

    /// <summary>Creates the first file, empty, when it is missing; the others only where they exist.</summary>
    public static void Files(string first, params IEnumerable<string> others)
    {
        if (OperatingSystem.IsWindows()) return;

        File.Open(first, new FileStreamOptions { Mode = System.IO.FileMode.OpenOrCreate, UnixCreateMode = FileMode }).Dispose();
        foreach (string path in others.Prepend(first).Where(File.Exists)) File.SetUnixFileMode(path, FileMode);
    }
}
