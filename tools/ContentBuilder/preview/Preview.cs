/*
 * Finds the sprite sources that were asked for and builds them. OfBundle starts from a bundle's
 * folders and OfFiles from single files; both read through the same reader, leave out unwanted
 * languages and pass the rest to Draw, which applies the filter and builds.
 */
using System.Text.RegularExpressions;

namespace Quillmere.ContentBuilder;

/// <summary>Draws a choice of pictures straight from their sources, for a person to look at.</summary>
internal sealed class Preview(BuildContext context, IReadOnlyList<Language> languages, string filter)
{
    readonly SourceReader reader = new(context);

    public IReadOnlyList<Asset> OfBundle(string name)
    {
        var folders = BundleFolder.FindAll(context.Sources).Append(BundleFolder.Loose(context.Sources))
            .Where(folder => folder.Bundle == name
                || (folder.Language is { } own && folder.Bundle == $"{name}.{own.Variant()}" && languages.Contains(own)))
            .ToList();
        if (folders.Count == 0) throw new ContentException(context.Sources, $"there is no bundle {name}");
        return Draw(
            folders.SelectMany(folder => reader.Read(folder).Where(source => folder.Language != null || IsWanted(source))));
    }

    /// <summary>
    /// A file with a table beside it stands for that table, and Distinct keeps the table from being
    /// read twice when several such files are named.
    /// </summary>
    public IReadOnlyList<Asset> OfFiles(IEnumerable<FileInfo> files) => Draw(files
        .Select(file => Path.ChangeExtension(file.FullName, ".table") is var table && File.Exists(table) ? table : file.FullName)
        .Distinct()
        .SelectMany(file => reader.Read(new BundleFolder("preview", context.Sources), file))
        .Where(IsWanted));

    bool IsWanted(AssetSource source) => source.Language is not { } language || languages.Contains(language);

    Asset[] Draw(IEnumerable<AssetSource> sources)
    {
        // The filter may match the name or the path below the sources. Grouping puts pictures of
        // the same name, such as language variants, next to each other.
        var chosen = sources
            .Where(source => source.Kind == AssetKind.Sprite)
            .Where(source => Regex.IsMatch(source.Name, filter)
                || Regex.IsMatch(Path.GetRelativePath(context.Sources, source.File), filter))
            .GroupBy(source => source.Name)
            .SelectMany(sameName => sameName);
        return Work.Map(chosen, source => source.Build());
    }
}
