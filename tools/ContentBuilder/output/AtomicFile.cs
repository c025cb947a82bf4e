namespace Quillmere.ContentBuilder;

internal static class AtomicFile
{
    /// <summary>Another build or a running game sees the old file or the new one, never a part.</summary>
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
