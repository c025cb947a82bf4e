/*
 * Gives the composing code its parsed sources, file paths and colours. Find turns a name written
 * in one file into a full path, Load parses the file at a path through Read, and ApplyPalette
 * replaces colour names inside attribute values. Results are remembered for the life of the
 * library, so a file already loaded is not read again after an edit.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Quillmere.ContentBuilder;

/// <summary>The palette and the SVG sources, each read once.</summary>
internal sealed partial class SvgLibrary(string sources)
{
    /// <summary>
    /// GetOrAdd may run its factory twice when threads race; the Lazy makes sure that only one of
    /// them reads the file.
    /// </summary>
    readonly ConcurrentDictionary<string, Lazy<SvgFile>> files = new();
    /// <summary>
    /// The asking file is part of the key because the same name may be found beside one file and
    /// not beside another.
    /// </summary>
    readonly ConcurrentDictionary<(string Name, string From), string> found = new();
    readonly Dictionary<string, string> palette = ReadPalette(Path.Combine(sources, "parts", "palette.txt"));

    public SvgFile Load(string path) => files.GetOrAdd(path, _ => new(() => Read(path))).Value;

    /// <summary>Looks beside the file that asks, then among the shared parts, then from the content folder.</summary>
    public string Find(string name, string from) => found.GetOrAdd((name, from), _ =>
        new[] { Path.GetDirectoryName(from)!, Path.Combine(sources, "parts"), sources }
            .Select(folder => Path.GetFullPath(Path.Combine(folder, name)))
            .FirstOrDefault(File.Exists) ?? throw new ContentException(from, $"there is no file {name}"));

    public string ApplyPalette(string value) => !value.Contains('$') ? value : ColourName().Replace(value, match =>
        palette.GetValueOrDefault(match.Groups[1].Value) ?? throw new FormatException($"the palette has no {match.Value}"));

    /// <summary>
    /// A missing file gives an empty palette, and lines without exactly one equals sign are
    /// skipped. A repeated name makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> ReadPalette(string path) => (File.Exists(path) ? File.ReadLines(path) : [])
        .Select(line => line.Split('=', StringSplitOptions.TrimEntries))
        .Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0], pair => pair[1]);

    static SvgFile Read(string path)
    {
        try
        {
            var root = XElement.Load(path);
            var ids = root.Descendants().Where(element => element.Attribute("id") != null)
                .ToLookup(element => element.Attribute("id")!.Value);
            return ids.FirstOrDefault(same => same.Count() > 1) is { } repeated
                ? throw new ContentException(path, $"the id {repeated.Key} comes twice")
                : new SvgFile(path, root, ids.ToDictionary(same => same.Key, same => same.Single()));
        }
        catch (Exception exception) when (exception is XmlException or IOException)
        {
            throw new ContentException(path, exception.Message);
        }
    }

    [GeneratedRegex(@"\$([a-z][a-z0-9-]*)")]
    private static partial Regex ColourName();
}
