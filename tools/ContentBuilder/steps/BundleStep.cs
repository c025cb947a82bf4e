/*
 * Works in two passes: it lists the assets of the folders, then builds them. Adding comes last, in
 * a plain loop that pairs assets with sources by position, so Work.Map has to keep the order of
 * its input.
 */
namespace Quillmere.ContentBuilder;

/// <summary>Fills each bundle from its source folder.</summary>
internal sealed class BundleStep : IBuildStep
{
    public void Run(BuildContext context)
    {
        var reader = new SourceReader(context);
        var folders = BundleFolder.FindAll(context.Sources).ToList();
        var sources = Work.Map(folders, folder => (Bundle: context.Bundle(folder.Bundle), Assets: reader.Read(folder)))
            .SelectMany(read => read.Assets, (read, source) => (read.Bundle, Source: source))
            .ToList();
        var assets = Work.Map(sources, item => item.Source.Build());
        foreach (var ((bundle, source), asset) in sources.Zip(assets)) bundle.Add(asset, source.File);
    }
}
