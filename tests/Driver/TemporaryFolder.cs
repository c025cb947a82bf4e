/*
 * Creates a uniquely named temporary folder and deletes it, contents included, on disposal.
 */
namespace Quillmere.Driver;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillmere-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
