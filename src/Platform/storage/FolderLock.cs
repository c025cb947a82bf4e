namespace Quillmere.Platform;

/// <summary>Keeps a second process off a data folder. The system lets go of it when the process dies.</summary>
public static class FolderLock
{
    /// <returns>The lock, or null when another process holds it.</returns>
    public static IDisposable? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
