namespace Quillmere.Platform;

/// <summary>The pictures, sounds, texts, data and fonts that ship with the program, by path.</summary>
public sealed class BuiltInResources : IDisposable
{
    readonly Bundle? bundle;
    readonly IReadOnlyDictionary<string, Font> fonts;

    internal BuiltInResources(string? bundlePath, IReadOnlyDictionary<string, Font> fonts)
    {
        this.fonts = fonts;
        if (bundlePath is null) return;
        bundle = Bundle.Open(bundlePath) ?? throw new FileNotFoundException("The built-in resources are missing.", bundlePath);
    }

    /// <summary>A sprite that must be there: its absence is a fault of the build.</summary>
    public Sprite Sprite(string path) => bundle?.FindSprite(path) ?? throw Missing(path);

    /// <summary>A sound that must be there.</summary>
    public SoundClip Sound(string path) => bundle?.FindSound(path) ?? throw Missing(path);

    public byte[]? FindData(string path) => bundle?.FindData(path);

    public Font? FindFont(string path) => fonts.GetValueOrDefault(path);

    /// <summary>The texts "folder/0", "folder/1" and so on; none for an unknown folder.</summary>
    public string[] TextFolder(string folder) =>
    [
        .. Enumerable.InfiniteSequence(0, 1)
            .Select(index => bundle?.FindText($"{folder}/{index}"))
            .TakeWhile(text => text is not null)!,
    ];

    public void Dispose() => bundle?.Unload();

    static KeyNotFoundException Missing(string path) => new($"There is no built-in resource '{path}'.");
}
