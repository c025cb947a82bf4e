/*
 * Lists the assets of a folder by file extension, without building them. Names and languages are
 * settled at once, which means reading tables and texts, while rendering and loading of other data
 * wait inside each AssetSource's Build. One file can stand for several assets: a table gives
 * pictures for each row, and a row or text may give one for each language.
 */
using System.Text;

namespace Quillmere.ContentBuilder;

/// <summary>Finds the assets that source files stand for.</summary>
internal sealed class SourceReader(BuildContext context)
{
    public IReadOnlyList<AssetSource> Read(BundleFolder folder)
    {
        if (!Directory.Exists(folder.Folder)) return [];
        // A leading "_" or "." hides a file, or everything in a folder so named. An .svg beside a
        // .table of the same name yields no asset itself, as the table's rows do. The ordinal
        // order keeps the list independent of how the file system returns its files.
        return Directory.EnumerateFiles(folder.Folder, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(folder.Folder, file).Split('/', '\\').Any(part => part[0] is '_' or '.'))
            .Where(file => Path.GetExtension(file) != ".svg" || !File.Exists(Path.ChangeExtension(file, ".table")))
            .Order(StringComparer.Ordinal)
            .SelectMany(file => Read(folder, file))
            .ToList();
    }

    public IEnumerable<AssetSource> Read(BundleFolder folder, string file)
    {
        string stem = Path.GetFileNameWithoutExtension(file);
        string path = Path.GetRelativePath(folder.Folder, file).Replace('\\', '/');
        // For "icons/home.svg" the name is "icons/home" where paths count and "home" elsewhere.
        // Without a slash, LastIndexOf gives -1 and the prefix is empty.
        string prefix = folder.NamesByPath ? path[..(path.LastIndexOf('/') + 1)] : "";
        string name = prefix + stem;
        return Path.GetExtension(file) switch
        {
            ".svg" => Pictures(folder, prefix, new TableRow(file, stem)),
            ".table" => Table.Read(file).SelectMany(row => Pictures(folder, prefix, row)),
            ".text" => Texts(folder, stem, file),
            ".score" => [new(name, AssetKind.Sound, file, null, () => Asset.Sound(name, context.Sounds.Render(file)))],
            var extension => [new(name, AssetKind.Data, file, null, () => Asset.Data(name, File.ReadAllBytes(file), extension))],
        };
    }

    IEnumerable<AssetSource> Pictures(BundleFolder folder, string prefix, TableRow row)
    {
        var form = folder.IsLoose ? PictureForm.WholePng : PictureForm.Compact;
        // A "language" cell wins over the folder's language. Clearing Language on the record marks
        // the asset as made for none, but its Build has already captured the fixed language and
        // still draws in it.
        if (row.Has("language"))
        {
            return Languages.TryParse(row.Get("language"), out var fixedLanguage)
                ? [Picture(prefix + row.Name, fixedLanguage) with { Language = null }]
                : throw new ContentException(row.File, $"[{row.Name}] names an unknown language");
        }

        // The bundle's name already tells the language, so the picture's name carries no suffix
        // here.
        if (folder.Language is { } own) return [Picture(prefix + row.Name, own)];
        return row.IsTranslated
            ? Languages.All.Select(language => Picture($"{prefix}{row.Name}_{language.Code()}", language))
            : [Picture(prefix + row.Name, Language.English) with { Language = null }];

        AssetSource Picture(string name, Language language) =>
            new(name, AssetKind.Sprite, row.File, language, () =>
                Asset.Picture(name, context.Pictures.Render(row, language, form)));
    }

    IEnumerable<AssetSource> Texts(BundleFolder folder, string name, string file)
    {
        // Read at listing time, so a missing language is reported before anything from this file
        // is built.
        string[] texts = TextFile.Read(file);
        return folder.Language is { } own
            ? [Text(name, own)]
            : Languages.All.Select(language => Text($"{name}/{(int)language}", language));

        AssetSource Text(string assetName, Language language) => new(assetName, AssetKind.Data, file, language, () =>
        {
            context.Fonts.CheckGlyphs(texts[(int)language], language, file);
            return Asset.Data(assetName, Encoding.UTF8.GetBytes(texts[(int)language]), ".txt");
        });
    }
}
