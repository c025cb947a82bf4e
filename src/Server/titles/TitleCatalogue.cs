using System.Globalization;
using System.IO.Compression;
using System.Text.Json;

namespace Quillmere.Server;

/// <summary>What the server knows of the titles: the data in the very bundles that it serves.</summary>
sealed class TitleCatalogue(string assetFolder)
{
    public IEnumerable<int> Ids => Bundles().Select(bundle => bundle.Title).Order(Comparer<int>.Default);

    /// <summary>Refuses the request when there is no such card.</summary>
    public CardInfo Card(int title, int card) =>
        Read<List<CardInfo>>(title, "cinfo")?.Find(info => info.Id == card) ?? throw new RefusalException("Unknown card.");

    /// <summary>Null when the title comes without a list of chapters. A chapter that is not on the list offers nothing.</summary>
    public ChapterTerms? Terms(Chapter chapter) => Read<List<ChapterTerms>>(chapter.Title, "chapters") is { } chapters
        ? Find(chapters, chapter) ?? new(chapter.Route, chapter.Number)
        : null;

    /// <summary>The chapter's row of its title's list; refuses the request when the catalogue does not list the chapter.</summary>
    public ChapterTerms Listed(Chapter chapter) =>
        Find(Read<List<ChapterTerms>>(chapter.Title, "chapters") ?? [], chapter) ?? throw new RefusalException("Unknown chapter.");

    /// <summary>A JSON data asset of a title's bundle; null when there is no such title or asset.</summary>
    public T? Read<T>(int title, string assetName) where T : class
    {
        if (FindBundle(title) is not { } path) return null;

        using var bundle = ZipFile.OpenRead(path);
        var asset = ReadJson<BundleIndex>(bundle, "index.json")?.Assets.Find(entry =>
            entry.Kind == "data" && entry.Name == assetName);
        return asset == null ? null : ReadJson<T>(bundle, asset.File);
    }

    // A title's bundle is named by one letter and the title's number.
    IEnumerable<(int Title, string Path)> Bundles()
    {
        string folder = Path.Combine(assetFolder, "Android");
        foreach (string path in Directory.Exists(folder) ? Directory.EnumerateFiles(folder) : [])
        {
            string number = Path.GetFileName(path)[1..];
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) yield return (id, path);
        }
    }

    static ChapterTerms? Find(List<ChapterTerms> chapters, Chapter chapter) =>
        chapters.Find(terms => terms.Route == chapter.Route && terms.Chapter == chapter.Number);

    string? FindBundle(int title) => Bundles().FirstOrDefault(bundle => bundle.Title == title).Path;

    static T? ReadJson<T>(ZipArchive bundle, string file) where T : class
    {
        using var stream = bundle.GetEntry(file)?.Open();
        return stream == null ? null : JsonSerializer.Deserialize<T>(stream, JsonSerializerOptions.Web);
    }

    sealed record BundleIndex(List<BundleAsset> Assets);

    sealed record BundleAsset(string Name, string Kind, string File);
}
