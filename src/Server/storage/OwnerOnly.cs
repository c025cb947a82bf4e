using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using static System.IO.UnixFileMode;

namespace Quillmere.Server;

/// <summary>
/// Keeps the server's folder and files to the user who runs it, as they hold every login ID and the key that signs
/// receipts. An earlier version left them open to all, so what exists is narrowed too. What the server may not change,
/// such as a folder that another user shares with all, stays as it is, and the server starts with one warning of why.
/// Windows keeps a user's application data to that user by itself.
/// </summary>
sealed partial class OwnerOnly
{
    const UnixFileMode FolderMode = UserRead | UserWrite | UserExecute;
    const UnixFileMode FileMode = UserRead | UserWrite;
    const string Kept = "the server cannot keep it to this user, and what it lets others do stays as it is.";

    // What statx is asked, and what it tells, of a file.
    const int RelativeToWorkingFolder = -100;
    const uint OwnerWanted = 0x8;
    const ulong ImmutableAttribute = 0x10, AppendOnlyAttribute = 0x20;

    readonly List<(string Path, Refusal Why)> refused = [];

    enum Refusal { AnotherOwner, Immutable, AppendOnly, Unexplained }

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

    /// <summary>Writes a line for each reason why a mode stayed as it was, if any did.</summary>
    public void Warn(TextWriter log)
    {
        foreach (var paths in refused.GroupBy(refusal => refusal.Why, refusal => refusal.Path))
        {
            string list = string.Join(", ", paths);
            log.WriteLine(paths.Key switch
            {
                Refusal.AnotherOwner => $"Another user owns {list}: {Kept}",
                Refusal.Immutable => $"The mode of {list} cannot be changed, as it is marked immutable: {Kept}",
                Refusal.AppendOnly => $"The mode of {list} cannot be changed, as it is marked append-only: {Kept}",
                _ => $"The system refused to change the mode of {list}: {Kept}",
            });
        }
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
            // Whoever may write in the folder may still use it.
            refused.Add((path, WhyRefused(path)));
        }
    }

    /// <summary>Only the owner may change a mode, and nobody that of a file that is marked to stay as it is.</summary>
    static Refusal WhyRefused(string path)
    {
        if (!OperatingSystem.IsLinux()) return Refusal.Unexplained;
        try
        {
            if (statx(RelativeToWorkingFolder, path, flags: 0, OwnerWanted, out var status) != 0) return Refusal.Unexplained;
            if ((status.Filled & OwnerWanted) != 0 && status.Owner != geteuid()) return Refusal.AnotherOwner;
            if ((status.Attributes & ImmutableAttribute) != 0) return Refusal.Immutable;
            return (status.Attributes & AppendOnlyAttribute) != 0 ? Refusal.AppendOnly : Refusal.Unexplained;
        }
        catch (Exception problem) when (problem is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without statx tells nothing.
            return Refusal.Unexplained;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint wanted, out FileStatus status);

    [LibraryImport("libc")]
    private static partial uint geteuid();

    /// <summary>The fields of Linux's struct statx that are read here; its layout is the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct FileStatus
    {
        [FieldOffset(0)]
        public uint Filled;

        [FieldOffset(8)]
        public ulong Attributes;

        [FieldOffset(20)]
        public uint Owner;
    }
}
