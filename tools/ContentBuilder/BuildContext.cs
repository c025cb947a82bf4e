using System.Collections.Concurrent;

namespace Quillmere.ContentBuilder;

/// <summary>What a step works with. All of it may be used from several threads.</summary>
internal sealed class BuildContext
{
    readonly ConcurrentDictionary<string, Bundle> bundles = new();

    public BuildContext(ContentFolders folders)
    {
        var cache = new ContentCache(folders.Cache);
        Sources = folders.Sources;
        Output = new OutputFolder(folders.Output);
        Pictures = new PictureRenderer(new SvgLibrary(Sources), Fonts, cache);
        Sounds = new SoundRenderer(cache);
    }

    /// <summary>The full path of the content folder.</summary>
    public string Sources { get; }

    public OutputFolder Output { get; }

    public FontSet Fonts { get; } = new();

    public PictureRenderer Pictures { get; }

    public SoundRenderer Sounds { get; }

    public IEnumerable<Bundle> Bundles => bundles.Values;

    public Bundle Bundle(string name) => bundles.GetOrAdd(name, _ => new Bundle(name));
}
