using System.IO.Hashing;
using System.Text.Json;

namespace Quillmere.ContentBuilder;

/// <summary>Writes a title's story files, the manifest that lists them, and the version list that leads to it.</summary>
internal sealed class StoryManifest(OutputFolder output, int number, string title)
{
    const string VersionList = "adv_path.json.txt";
    const string Manifest = "manifest.json.txt";
    const string OldestApp = "1.0.0";

    readonly string folder = $"asset/Stories/{number:0000}/";
    readonly List<object> files = [];
    readonly List<object> bundles = [];
    readonly List<object> scripts = [];

    public void AddFile(string name, byte[] bytes) => files.Add(Put("pictures", name, $"pictures/{name}", bytes));

    public void AddBundle(string name, byte[] bytes) => bundles.Add(Put("sounds", name, $"sounds/Android/{name}", bytes));

    public void AddScript(string language, string name, byte[] bytes)
    {
        var entry = Put($"scripts/{language}", name, $"scripts/{language}/{name}", bytes);
        entry["lang"] = language;
        scripts.Add(entry);
    }

    public void Write()
    {
        var manifest = new { title = new[] { new { name = title } }, file = files, bundle = bundles, script = scripts };
        output.Write(folder + Manifest, JsonSerializer.SerializeToUtf8Bytes(manifest));
        output.Write(
            folder + VersionList, JsonSerializer.SerializeToUtf8Bytes(new[] { new { ver = OldestApp, path = Manifest } }));
    }

    Dictionary<string, object> Put(string serverPath, string name, string path, byte[] bytes)
    {
        output.Write(folder + path, bytes);

        // A version only has to change with the bytes. The engine takes a script's as a signed number.
        uint crc = Crc32.HashToUInt32(bytes);
        return new() { ["server_path"] = serverPath, ["local_name"] = name, ["version"] = crc & int.MaxValue, ["crc"] = crc };
    }
}
