/*
 * Runs the two story downloaders over one made-up title, "0009", with replies set by the tests.
 * Download registers good replies, picks the downloader by the form of manifest, waits until it is
 * idle and then clears the replies again. Fetched builds on it and returns which files were
 * requested, so a test can tell cached files from fetched ones. The cache folder persists between
 * calls within a test, which makes their order part of the test. Replies and faults that a test
 * sets itself must be in place before it calls Download.
 */
using System.Text.Json;
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.StoryTests;

/// <summary>Both downloaders, against a made-up title whose every reply the test chooses.</summary>
public sealed class StoryDownloadTests : IDisposable
{
    /// <summary>
    /// This list does not name the files itself but leads to manifest.json, which does; the XML
    /// form needs no such step.
    /// </summary>
    const string VersionList = "adv_path.json.txt";
    const string XmlManifest = "story.xml";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no player is shared between
    /// cases.
    /// </summary>
    readonly Player player = Player.Backstage();
    readonly zarn_AssetsManager store = new Node("Store").Add<zarn_AssetsManager>();

    public enum Trouble { Unreachable, UnmovableFile, FullDisk }

    string Cache => Path.Combine(player.World.CacheFolder, "0009");

    [Theory]
    [InlineData("1.5.0", "b")]
    [InlineData("2.0.0", "c")]
    [InlineData("1.0.10.7", "a")]
    [InlineData("0.9", "a")]
    [InlineData("3.0", "a")]
    [InlineData("1.x", null)]
    public void The_manifest_is_the_last_one_not_too_new_for_the_app(string app, string? manifest)
    {
        AssetPath[] list =
            [new() { ver = "1.0.0", path = "a" }, new() { ver = "1.1.0", path = "b" }, new() { ver = "2.0.0", path = "c" }];

        Assert.Equal(manifest, AssetPath.Choose(list, app));
    }

    [Theory]
    [InlineData(VersionList)]
    [InlineData(XmlManifest)]
    public void Only_what_is_missing_or_of_another_version_is_fetched(string form)
    {
        Assert.Equal(["pictures/a.png", "eng/script.txt"], Fetched(form, version: 1));
        // The second run finds both files at the right version and requests nothing but lists and
        // manifests.
        Assert.Empty(Fetched(form, version: 1));

        File.Delete(Path.Combine(Cache, "a.png"));
        Assert.Equal(["pictures/a.png"], Fetched(form, version: 1));
        Assert.Equal(["pictures/a.png", "eng/script.txt"], Fetched(form, version: 2));
        // The store must report the new script version, and the old text must have been
        // overwritten.
        Assert.Equal((2, "version 2"), (store.ScriptVer, File.ReadAllText(Path.Combine(Cache, "eng/script.txt"))));
    }

    /// <summary>
    /// The files named here are the downloaders' own notes in the cache. "no file" matches nothing,
    /// and File.Delete then does nothing, which covers the case where the notes are intact.
    /// </summary>
    [Theory]
    [InlineData(VersionList, "manifest.json")]
    [InlineData(XmlManifest, "local_story.xml")]
    [InlineData(XmlManifest, "no file")]
    public void Another_languages_old_script_never_passes_as_current(string form, string lostFile)
    {
        // The result is dropped, yet the download has run: Fetched is not an iterator, and only
        // its final filtering is deferred.
        Fetched(form, version: 1);
        File.Delete(Path.Combine(Cache, lostFile));
        player.State.SetLangID(eLang.JP);
        // Brings the picture and the Japanese script to version 2, while the English script on
        // disk is still version 1.
        Fetched(form, version: 2);

        player.State.SetLangID(eLang.EN);

        // The picture is shared by both languages and already current, so only the script is
        // fetched again.
        Assert.Equal(["eng/script.txt"], Fetched(form, version: 2));
    }

    [Theory]
    [InlineData(VersionList, VersionList, "")]
    [InlineData(VersionList, VersionList, "[]")]
    [InlineData(VersionList, VersionList, """[{"ver":"one","path":"manifest.json"}]""")]
    [InlineData(VersionList, "manifest.json", "")]
    [InlineData(VersionList, "manifest.json", "{}")]
    [InlineData(VersionList, "manifest.json", """{"file":[null]}""")]
    [InlineData(VersionList, "manifest.json", """{"file":[{"server_path":"pictures","local_name":"../a.png"}]}""")]
    [InlineData(VersionList, "manifest.json", """{"bundle":[{"server_path":"pictures","local_name":"a.png"}]}""")]
    [InlineData(XmlManifest, XmlManifest, "<resources><files/></resources>")]
    [InlineData(XmlManifest, XmlManifest, """<!DOCTYPE r [<!ENTITY n "1">]><resources><files count="&n;"/></resources>""")]
    [InlineData(XmlManifest, XmlManifest,
        """<resources><files count="1"><file server_path="" local_name="../a.png" version="1"/></files></resources>""")]
    public void A_bad_list_manifest_name_or_bundle_fails_the_download_and_stores_nothing(string form, string file, string reply)
    {
        // Set before Download registers its good reply for the same name; the test relies on the
        // earlier answer being the one served.
        player.Network.Answer(file, reply);

        var downloader = Download(form, version: 1);

        Assert.True(downloader.Error);
        // The search covers the whole cache, because "../a.png" would land one level above the
        // title's folder. The trailing star also catches partly written files.
        Assert.Empty(Directory.GetFiles(player.World.CacheFolder, "a.png*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(VersionList, Trouble.Unreachable)]
    [InlineData(VersionList, Trouble.UnmovableFile)]
    [InlineData(XmlManifest, Trouble.UnmovableFile)]
    [InlineData(VersionList, Trouble.FullDisk)]
    public void A_cache_that_cannot_be_written_fails_the_download_as_such_and_the_network_does_not(string form, Trouble trouble)
    {
        string cache = player.World.CacheFolder;
        switch (trouble)
        {
            case Trouble.Unreachable:
                player.Network.Fail("pictures/a.png", Fault.Unreachable);
                break;
            // An ordinary file stands where the cache folder should be, so the folder cannot be
            // made until that file is moved.
            case Trouble.UnmovableFile:
                // A file of the longest name cannot be set aside under a longer one, as none can in a folder that may not be written.
                cache = Path.Combine(cache, new string('c', 255));
                File.WriteAllText(cache, "the user's notes");
                break;
            case Trouble.FullDisk:
                Directory.CreateDirectory(Cache);
                // On Linux, writing to /dev/full fails as if no space were left. The link puts it
                // under the name the picture has while it is being written.
                File.CreateSymbolicLink(Path.Combine(Cache, "a.png.part"), "/dev/full");
                break;
        }

        var downloader = Download(form, version: 1, cache);

        Assert.True(downloader.Error);
        // The two kinds of failure must stay apart: an unreachable server also ends in Error but
        // must not blame the cache.
        Assert.Equal(trouble != Trouble.Unreachable, player.State.IsCacheUnwritable());
    }

    [Fact]
    public void A_download_clears_what_an_earlier_versions_killed_writes_left_in_its_titles_folder_and_nothing_else()
    {
        string random = Guid.NewGuid().ToString("N"), cache = player.World.CacheFolder;
        (string Name, bool Stays)[] files =
        [
            ($"0009/local_{XmlManifest}.{random}.tmp", false),
            ($"0009/eng/script.txt.{random}.tmp", false),
            ($"0008/local_{XmlManifest}.{random}.tmp", true),
            ($"notes/draft.txt.{random}.tmp", true),
        ];
        foreach (var (name, _) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(cache, name))!);
            File.WriteAllText(Path.Combine(cache, name), "half a file");
            // Dated back a minute, so that the leftovers are clearly older than the download that
            // follows.
            File.SetLastWriteTimeUtc(Path.Combine(cache, name), DateTime.UtcNow - TimeSpan.FromMinutes(1));
        }

        Fetched(XmlManifest, version: 1);

        // Compares the expected pairs with what is on disk, so a file wrongly kept and one wrongly
        // deleted both fail.
        Assert.Equal(files, files.Select(file => (file.Name, File.Exists(Path.Combine(cache, file.Name)))));
    }

    public void Dispose() => player.Dispose();

    /// <summary>The last two segments of each address that a good download asked for, lists and manifests aside.</summary>
    IEnumerable<string> Fetched(string form, int version)
    {
        // Requests pile up over the player's life, so those made earlier are counted and skipped.
        // The double slash arises because the base address already ends in one.
        int before = player.Requests("Stories//0009/").Count;
        var downloader = Download(form, version);
        Assert.False(downloader.Error, downloader.ErrorCode);
        // Progress must reach 1 even when nothing had to be fetched.
        Assert.Equal(1, downloader.Progress);
        return player.Requests("Stories//0009/").Skip(before)
            .Select(request => string.Concat(request.Address.Segments[^2..]))
            .Where(path => !path.StartsWith("0009", StringComparison.Ordinal));
    }

    StoryDownloader Download(string form, int version, string? cache = null)
    {
        var network = player.Network;
        network.Answer(VersionList, """[{"ver":"1.0.0","path":"manifest.json"}]""");
        // Both manifests describe the same picture and the same script in two languages, so the
        // tests can expect the same requests from either form.
        network.Answer("manifest.json", JsonSerializer.Serialize(new
        {
            file = new[] { new { server_path = "pictures", local_name = "a.png", version } },
            script = new[] { "jpn", "eng" }.Select(lang => new { lang, server_path = lang, local_name = "script.txt", version }),
        }));
        network.Answer(XmlManifest, $"""
            <resources appver="1"><files count="2">
              <file server_path="pictures/" local_name="a.png" version="{version}"/>
              <lang type="jpn" server_path="jpn/" local_name="script.txt" version="{version}"/>
              <lang type="eng" server_path="eng/" local_name="script.txt" version="{version}"/>
            </files></resources>
            """);
        // Each address contains "Stories", so this is the fallback for the files themselves and
        // comes after the more specific replies. The text carries the version, which shows whether
        // a file was replaced.
        network.Answer("Stories", $"version {version}");

        var downloader =
            new Node("Downloader").Add<StoryDownloader>(form == XmlManifest ? new zarn_Download() : new zarn_Download2());
        downloader.Download(player.Server.BaseUrl + "Stories/", cache ?? player.World.CacheFolder, form, "0009");
        player.WaitUntil(() => !downloader.Busy);
        // The old downloader is destroyed and a step is run before the next one can start; its
        // Error and Progress are still read afterwards.
        downloader.Node.Destroy();
        player.Step();
        // Clears the replies, so that the next call can register another version under the same
        // names.
        network.Mend();
        return downloader;
    }
}
