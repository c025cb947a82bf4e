/*
 * Reads an XML manifest from disk into lists of keyed AssetInfo entries. Load opens the file and
 * hands its resources element to Read, which fills the lists through PlainFile, Bundle and Script.
 * These take required attributes through Need, which throws when one is missing. A single bad
 * entry therefore rejects the whole manifest: Load turns the exception into null and a message.
 */
using System.Xml;
using System.Xml.Linq;
using static Quillmere.App.StoryDownloader;

namespace Quillmere.App;

/// <summary>The earlier, XML form of a title's manifest. Files and bundles are keyed by name, scripts by language.</summary>
sealed class XmlManifest
{
    public int Count { get; private init; }
    public bool HasAppVersion { get; private init; }
    public List<(string Key, AssetInfo Info)> Files { get; private init; } = [];
    public List<(string Key, AssetInfo Info)> Bundles { get; private init; } = [];
    public List<(string Key, AssetInfo Info)> Scripts { get; private init; } = [];
    public List<string> LocalNames { get; private init; } = [];

    /// <summary>Null, with the reason, when the file is no such manifest.</summary>
    public static XmlManifest? Load(string path, out string problem)
    {
        problem = "";
        try
        {
            using var file = File.OpenRead(path);
            // A document type declaration makes the reader throw an XmlException, which ends as a
            // problem like any other malformed file.
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            return Read(XDocument.Load(reader).Element("resources") ?? throw new XmlException("There is no resources element."));
        }
        catch (Exception fault)
            when (fault is XmlException or FormatException or OverflowException or IOException or UnauthorizedAccessException)
        {
            problem = fault.Message;
            return null;
        }
    }

    /// <summary>
    /// The spreads run their queries here and not later, so a bad entry throws while Load can still
    /// catch it. LocalNames takes the attribute from any child element, whatever its name.
    /// </summary>
    static XmlManifest Read(XElement resources)
    {
        var files = resources.Element("files") ?? throw new XmlException("There is no files element.");
        return new XmlManifest
        {
            Count = (int)Need(files, "count"),
            HasAppVersion = resources.Attribute("appver") is not null,
            Files = [.. files.Elements("file").Select(PlainFile)],
            Bundles = [.. files.Elements("bundle").Select(Bundle)],
            Scripts = [.. files.Elements("lang").Select(Script)],
            LocalNames = [.. files.Elements().Attributes("local_name").Select(name => name.Value)],
        };
    }

    /// <summary>
    /// Nothing is put between the two parts of the server path: "a/" and "b.png" give "a/b.png".
    /// The CRC is 0, as none is read.
    /// </summary>
    static AssetInfo Plain(XElement entry, string local, uint version) =>
        new(Need(entry, "server_path").Value + Name(entry), local, 0, version);

    static (string, AssetInfo) PlainFile(XElement entry) => (Name(entry), Plain(entry, Name(entry), Version(entry)));

    static (string, AssetInfo) Bundle(XElement entry)
    {
        string name = Name(entry);
        string server = BundlePath(Need(entry, "server_path").Value, name);
        return (name, new AssetInfo(server, name, (uint?)entry.Attribute("crc") ?? 0, Version(entry)));
    }

    // A script's version is signed: a negative one is fetched every time.
    static (string, AssetInfo) Script(XElement entry)
    {
        string language = Need(entry, "type").Value;
        // A version of "-1" is kept as 4294967295, which zarn_Download casts back to -1.
        return (language, Plain(entry, CombinePath(language, Name(entry)), unchecked((uint)(int)Need(entry, "version"))));
    }

    static string Name(XElement entry) => Need(entry, "local_name").Value;

    /// <summary>
    /// Unlike a script's, a negative version here fails the conversion and so the manifest.
    /// </summary>
    static uint Version(XElement entry) => (uint)Need(entry, "version");

    static XAttribute Need(XElement element, string name) =>
        element.Attribute(name) ?? throw new XmlException($"{element.Name} has no {name}.");
}
