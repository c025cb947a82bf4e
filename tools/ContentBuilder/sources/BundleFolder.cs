/*
 * Maps the source tree to bundle names. FindAll lists the folders that BundleStep reads, whether
 * or not they exist; the loose folder is left out because LooseFileStep asks for it through Loose.
 */
namespace Quillmere.ContentBuilder;

/// <summary>A source folder and the bundle it fills; with a language, one of the nine that it fills.</summary>
internal sealed record BundleFolder(string Bundle, string Folder, Language? Language = null)
{
    public const string BuiltIn = "builtin";
    const string LooseFiles = "loose";

    public bool IsLoose => Bundle == LooseFiles;

    public bool NamesByPath => IsLoose || Bundle == BuiltIn;

    public static BundleFolder Loose(string sources) => new(LooseFiles, Path.Combine(sources, LooseFiles));

    public static IEnumerable<BundleFolder> FindAll(string sources)
    {
        yield return new(BuiltIn, Path.Combine(sources, BuiltIn));

        foreach (string name in (string[])["quillmere", "mg01"]) yield return new(name, Path.Combine(sources, "bundles", name));

        foreach (string name in (string[])["ui", "minigame"])
        {
            foreach (var language in Languages.All)
            {
                // The nine bundles, "ui.00jp" and so on, share one folder and differ in the
                // language their assets are built in.
                yield return new($"{name}.{language.Variant()}", Path.Combine(sources, "bundles", name), language);
            }
        }

        string titles = Path.Combine(sources, "titles");
        foreach (string title in Directory.Exists(titles) ? Directory.GetDirectories(titles) : [])
        {
            // Only folders named by a number are titles: "7" gives "t07" and "loading07", while
            // "sounds" is passed over.
            if (!int.TryParse(Path.GetFileName(title), out int number)) continue;
            yield return new($"t{number:00}", Path.Combine(title, "bundle"));
            yield return new($"loading{number:00}", Path.Combine(title, "loading"));
        }
    }
}
