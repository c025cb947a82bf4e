using Quillmere.Desktop;

namespace Quillmere.Tests.WindowTests;

/// <summary>A test of the real program. These run on the real clock, so they wait until the other tests are done.</summary>
[Collection(nameof(WindowTest))]
public abstract class WindowTest : IDisposable
{
    /// <summary>Neither the design size nor its shape, so that clicks must be scaled and shifted.</summary>
    protected static readonly WindowSize Size = new(500, 704);

    readonly TemporaryFolder folder = new();

    protected VirtualDisplay Display { get; } = new(new WindowSize(1024, 1024));

    /// <summary>The program's data folder, which does not exist yet.</summary>
    protected string Data => PathOf("data");

    public void Dispose()
    {
        Display.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected string PathOf(string name) => Path.Combine(folder.Path, name);

    [CollectionDefinition(nameof(WindowTest), DisableParallelization = true)]
    public sealed class Alone;
}
