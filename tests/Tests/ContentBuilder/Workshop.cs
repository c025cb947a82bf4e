/*
 * Gives content tests a fluent way to write source files, run the bundle and loose file steps over
 * them, and inspect what comes out. With and Build return the same instance, so calls chain;
 * Output, Asset and Drawn read the built files and so need a Build first. The folders share one
 * temporary root, which Dispose deletes.
 */
using System.IO.Compression;
using System.Text.Json;
using Quillmere.ContentBuilder;
using SkiaSharp;

namespace Quillmere.Tests.ContentBuilderTests;

/// <summary>A temporary content folder with its own output and cache.</summary>
internal sealed class Workshop : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quillmere-content-");

    /// <summary>
    /// Only the source folder is made here; output and cache do not exist until something else
    /// creates them.
    /// </summary>
    public Workshop() => Directory.CreateDirectory(Folders.Sources);

    public ContentFolders Folders => new(Under("sources"), Under("output"), Under("cache"));

    public static string Drawing(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100" {attributes}>{body}</svg>""";

    public Workshop With(string path, string text)
    {
        // The path may contain subfolders, which are made as needed, and a second call with the
        // same path overwrites the file.
        var file = new FileInfo(Path.Combine(Folders.Sources, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return this;
    }

    public Workshop Build()
    {
        ContentBuild.Run(Folders, [new BundleStep(), new LooseFileStep()]);
        return this;
    }

    public byte[] Output(string path) => File.ReadAllBytes(Path.Combine(Folders.Output, path));

    /// <summary>An asset's index entry and file, read back as the app reads them.</summary>
    public (JsonElement Entry, byte[] Bytes) Asset(string bundle, string name)
    {
        var path = bundle == "builtin" ? "builtin.bundle" : $"asset/Android/{bundle}";
        using var zip = new ZipArchive(new MemoryStream(Output(path)));
        // Single throws when the index has no asset of that name or more than one, so a duplicate
        // fails the test too.
        var entry = JsonSerializer.Deserialize<JsonElement>(Read("index.json")).GetProperty("assets").EnumerateArray()
            .Single(asset => asset.GetProperty("name").GetString() == name);
        return (entry, Read(entry.GetProperty("file").GetString()!));

        byte[] Read(string file)
        {
            using var bytes = new MemoryStream();
            zip.GetEntry(file)!.Open().CopyTo(bytes);
            return bytes.ToArray();
        }
    }

    /// <summary>The part of a sprite's design box that its pixels cover.</summary>
    public SKRect Drawn(string bundle, string name)
    {
        var entry = Asset(bundle, name).Entry;
        return new SKRect(Edge("left"), Edge("top"), Edge("right"), Edge("bottom"));

        float Edge(string side) => entry.GetProperty(side).GetSingle();
    }

    public void Dispose() => root.Delete(recursive: true);

    string Under(string name) => Path.Combine(root.FullName, name);
}
