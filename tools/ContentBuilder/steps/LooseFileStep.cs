namespace Quillmere.ContentBuilder;

/// <summary>Writes the files that lie outside any bundle, such as the window icon and the home banners.</summary>
internal sealed class LooseFileStep : IBuildStep
{
    public void Run(BuildContext context)
    {
        var sources = new SourceReader(context).Read(BundleFolder.Loose(context.Sources));
        foreach (var asset in Work.Map(sources, source => source.Build()))
        {
            context.Output.Write(asset.Name + asset.Extension, asset.Bytes);
        }
    }
}
