/*
 * Gathers assets under unique keys and packs them, with an index that describes them, into one
 * zip. Add may be called from several threads, since the assets sit in a concurrent dictionary.
 * Pack takes what is there when it runs, so it belongs after the last Add.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.ContentBuilder;

/// <summary>The assets gathered for one bundle.</summary>
internal sealed class Bundle(string name)
{
    readonly ConcurrentDictionary<string, (Asset Asset, string Origin)> assets = new();

    public string Name => name;

    /// <summary>Adds an asset; <paramref name="origin"/> is the file to blame if its name is taken.</summary>
    public void Add(Asset asset, string origin = "a build step")
    {
        // The extension is not part of the key, so two sprites of one name clash even if one is a
        // .png and the other a .jpg. A sprite and a sound may share a name.
        string key = $"{KindName(asset)}/{asset.Name}";
        if (!assets.TryAdd(key, (asset, origin)))
        {
            throw new ContentException(origin, $"the {KindName(asset)} \"{asset.Name}\" also comes from {assets[key].Origin}");
        }
    }

    public byte[] Pack()
    {
        // Assets can arrive in any order; sorting by key keeps that order out of the packed bytes.
        var files = assets.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => (File: pair.Key + pair.Value.Asset.Extension, pair.Value.Asset))
            .ToList();
        var index = new JsonObject
        {
            ["name"] = name,
            ["assets"] = new JsonArray([.. files.Select(entry => Describe(entry.Asset, entry.File))]),
        };
        var contents = files.Select(entry => (entry.File, entry.Asset.Bytes));
        return Zip.Pack([("index.json", JsonSerializer.SerializeToUtf8Bytes(index)), .. contents]);
    }

    static string KindName(Asset asset) => asset.Kind.ToString().ToLowerInvariant();

    static JsonObject Describe(Asset asset, string file)
    {
        var entry = new JsonObject { ["name"] = asset.Name, ["kind"] = KindName(asset), ["file"] = file };
        // Only an asset with a sprite goes on to size, pivot and edges; the others end with name,
        // kind and file.
        if (asset.Sprite is not { } sprite) return entry;

        entry["width"] = sprite.Width;
        entry["height"] = sprite.Height;
        entry["pivotX"] = sprite.PivotX;
        entry["pivotY"] = sprite.PivotY;
        entry["left"] = sprite.Left;
        entry["top"] = sprite.Top;
        entry["right"] = sprite.Right;
        entry["bottom"] = sprite.Bottom;
        return entry;
    }
}
