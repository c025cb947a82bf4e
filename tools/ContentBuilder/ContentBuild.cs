/*
 * Runs the build steps over one shared BuildContext, writes the catalogues and then clears stale
 * output. RunIfChanged skips all this when the stamp of the last build still matches the sources,
 * the builder's own program folder and the output, while Run always builds.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillmere.ContentBuilder;

/// <summary>One whole build: every step, then the bundles and their catalogues.</summary>
internal static class ContentBuild
{
    const string StampFile = ".stamp";

    public static IReadOnlyList<IBuildStep> Steps =>
    [
        new BundleStep(),
        new LooseFileStep(),
        new StoryStep(),
        new LevelStep(),
    ];

    public static void RunIfChanged(ContentFolders folders)
    {
        string stamp = Path.Combine(folders.Output, StampFile);
        string sources = Fingerprint(folders.Sources) + Fingerprint(AppContext.BaseDirectory);
        // Without a stamp the output is not listed, so its folder need not exist yet.
        if (File.Exists(stamp) && File.ReadAllText(stamp) == sources + Fingerprint(folders.Output)) return;

        Run(folders, Steps);
        // The output is listed anew, as the build has just changed it. A build that throws writes
        // no new stamp.
        File.WriteAllText(stamp, sources + Fingerprint(folders.Output));
    }

    public static void Run(ContentFolders folders, IEnumerable<IBuildStep> steps)
    {
        var context = new BuildContext(folders);
        foreach (var step in steps) step.Run(context);
        Catalogues.Write(context.Bundles, context.Output);
        context.Output.RemoveStaleFiles();
    }

    /// <summary>
    /// Goes by path, length and write time, not by content, so a file that is only touched also
    /// causes a build.
    /// </summary>
    static string Fingerprint(string folder)
    {
        var listing = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Where(file => file.Name != StampFile)
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', listing))));
    }
}
