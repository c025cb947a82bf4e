/*
 * Checks what the program does when the world outside it misbehaves: servers that stay silent,
 * transports that throw, damaged or refused files, leftovers of killed runs and things standing
 * where the cache belongs. Most tests build a stage, whose setup callback can swap the transport
 * or lay out files before the world starts. Network and disk work runs beside the frames, so a
 * test calls FinishWriting to let writes end and Step to have answers delivered before it asserts.
 * Two small message handlers at the end stand in for servers.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using Quillmere.Platform;

namespace Quillmere.Tests.PlatformTests;

public sealed class OutsideDataTests
{
    [Fact]
    public void A_silent_server_ends_in_a_time_out()
    {
        using var stage = Stage.Empty();
        // Port 0 lets the system pick a free one. Nobody accepts the connection, yet the system
        // completes it from the backlog, so the request is left waiting for a reply and not
        // refused.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        var request = stage.World.Http.Get(
            $"http://{listener.LocalEndpoint}/", new WebOptions { Timeout = TimeSpan.FromMilliseconds(50) });
        // The outcome is handed over in a step, so the request cannot be done before the first
        // one.
        Assert.False(request.IsDone);
        stage.Step();

        Assert.True(request.Failed);
    }

    [Fact]
    public void An_unexpected_exception_is_reported_and_fails_its_request()
    {
        using var stage = Stage.Empty(setup => setup with { Transport = new BrokenTransport() });
        var page = stage.World.Http.Get("http://localhost/");
        var bundle = stage.World.Bundles.Fetch("http://localhost/", "quillmere", BundleCache.NoHash, crc: 0);

        // The exception has to surface from the step, and both requests must still end; otherwise
        // whoever waits on them would wait for good.
        Assert.Throws<NotSupportedException>(() => stage.Step());

        Assert.True(page is { IsDone: true, Failed: true });
        Assert.True(bundle is { IsDone: true, Error: not null });
    }

    /// <summary>
    /// Each row spoils one thing. The first has a plain name and hash, so only its crc can be at
    /// fault; the others climb out of the folder, once by name and once by hash.
    /// </summary>
    [Theory]
    [InlineData("quillmere", "0123456789abcdef0123456789abcdef", 1u)]
    [InlineData("../quillmere", "0123456789abcdef0123456789abcdef", 0u)]
    [InlineData("quillmere", "../../../../../../../../../../ab", 0u)]
    public void A_bundle_with_a_wrong_crc_or_an_unsafe_name_stays_out_of_the_cache(string name, string hash, uint crc)
    {
        using var player = Player.WithoutScreens();

        var request = player.World.Bundles.Fetch(player.Server.BaseUrl + "Quillmere/asset/Android/quillmere", name, hash, crc);
        player.Step();

        Assert.True(request is { IsDone: true, Bundle: null });
        // The search goes through all subfolders, so a partly written or temporary file would be
        // found as well.
        Assert.Empty(Directory.GetFiles(player.Folders.Cache, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Damaged_preferences_fall_back_to_their_last_good_copy()
    {
        using var stage = Stage.Empty();
        string path = Path.Combine(stage.World.DataFolder, "preferences.json");
        var preferences = stage.World.Preferences;
        // Two saves are needed: the second is the one damaged below, and the first is the copy to
        // fall back to.
        foreach (string value in (string[])["first", "second"])
        {
            preferences.Set("key", value);
            preferences.SaveLater(stage.World.Outside, refused: _ => { });
        }

        // Both saves must be on disk before the damage is done, or a late write would replace the
        // broken file with a good one.
        stage.World.Outside.FinishWriting();
        File.WriteAllText(path, "{\"key\":\"sec");

        // A new object reads from the disk, where the one above still holds "second" in memory.
        Assert.Equal("first", new Preferences(path).Get("key"));
        // Only the owner may read or write the file. Windows has no such mode, and asking for it
        // there throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Fact]
    public void A_save_that_the_disk_refuses_leaves_no_temporary_file_behind()
    {
        using var stage = Stage.Empty();
        var (preferences, outside) = (stage.World.Preferences, stage.World.Outside);
        // A folder with the file's name lets the temporary file be written but makes the rename
        // onto it fail.
        Directory.CreateDirectory(Path.Combine(stage.World.DataFolder, "preferences.json"));
        List<Exception> refusals = [];

        foreach (string value in (string[])["first", "second"])
        {
            preferences.Set("key", value);
            preferences.SaveLater(outside, refusals.Add);
        }

        // Both writes have ended and one more frame has run before the refusals are counted.
        outside.FinishWriting();
        stage.Step();

        Assert.Equal(2, refusals.Count);
        Assert.Empty(Directory.GetFiles(stage.World.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Temporary_files_that_a_killed_run_left_are_cleared_at_the_start_and_those_still_being_written_stay()
    {
        string random = Guid.NewGuid().ToString("N");
        // A minute old means written before this run began, which a leftover must be. Age is not
        // enough: the name must carry the right ending with a lower-case random part, and the
        // place must be one where the program writes.
        var early = DateTime.UtcNow - TimeSpan.FromMinutes(1);
        (string Where, string Name, DateTime Written, bool Stays)[] files =
        [
            ("data", $"preferences.json.unfinished.{random}.tmp", early, false),
            ("data", $"tracking.log.unfinished.{random}.tmp", early, false),
            ("cache", $"bundles/quillmere/{random}.unfinished.{random}.tmp", early, false),

            // Earlier versions did not mark their temporary files, and only where downloads lie can nobody else have made one.
            ("cache", $"bundles/quillmere/{random}.{random}.tmp", early, false),
            ("data", $"preferences.json.{random}.tmp", early, true),
            ("cache", $"notes/draft.txt.{random}.tmp", early, true),
            ("cache", $"mine/build.o.{random}.tmp", early, true),

            // Another program that shares the cache has only just made this one.
            ("cache", $"0001/{random}.txt.unfinished.{random}.tmp", DateTime.UtcNow, true),

            // Not temporary files of ours: a user's files beside the record, and a look-alike where nothing of ours lies.
            ("data", "notes.tmp", early, true),
            ("data", $"names.json.unfinished.{random.ToUpperInvariant()}.tmp", early, true),
            ("data", $"draft.txt.{random}.tmp", early, true),
            ("data", $"notes/draft.txt.{random}.tmp", early, true),
            ("data", $"notes/draft.txt.unfinished.{random}.tmp", early, true),
        ];
        // The folders are known only once the setup callback runs. PathOf reads these variables
        // when called, so it gives no useful path before that.
        string data = "", cache = "";
        // Declared out here so that the finally block can let go of the file when an assertion
        // fails.
        SafeWrite? writing = null;
        try
        {
            // The files are laid out inside the callback because the clearing happens as the world
            // starts.
            using var stage = Stage.Empty(setup =>
            {
                (data, cache) = (setup.DataFolder, setup.CacheFolder);
                foreach (var file in files)
                {
                    string path = PathOf(file.Where, file.Name);
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllText(path, "half a record");
                    File.SetLastWriteTimeUtc(path, file.Written);
                }

                // Another program that shares the cache is writing this one, and has taken its time.
                writing = new SafeWrite(PathOf("cache", $"bundles/quillmere/{random}"));
                writing.Append("half a bundle"u8);
                // By age and name this one looks just like a leftover, so only the fact that its
                // writer still holds it can keep it from being cleared.
                File.SetLastWriteTimeUtc(writing.Temporary, early);
                return setup;
            });
            // Waits for the clearing, which would otherwise race with the checks below.
            stage.World.Outside.FinishWriting();

            // Names are compared along with the outcome, so that a failure tells which file was
            // wrongly kept or cleared.
            Assert.Equal(
                files.Select(file => (file.Name, file.Stays)),
                files.Select(file => (file.Name, File.Exists(PathOf(file.Where, file.Name)))));
            Assert.True(IsHeld(writing!.Temporary), "A write under way can be opened by others.");
            writing.Append(", then the rest"u8);
            writing.Finish();
            // Finish has given the file its final name, but the writer holds it until Dispose;
            // only after that can the text be read.
            Assert.True(IsHeld(PathOf("cache", $"bundles/quillmere/{random}")), "A write let go of its file before the rename.");
            writing.Dispose();
            Assert.Equal("half a bundle, then the rest", File.ReadAllText(PathOf("cache", $"bundles/quillmere/{random}")));
        }
        finally
        {
            writing?.Dispose();
        }

        string PathOf(string folder, string name) => Path.Combine(folder == "data" ? data : cache, name);

        // Whether an opener that shares everything is refused.
        static bool IsHeld(string path)
        {
            try
            {
                // Because this opener shares reading, writing and deleting, a refusal can only
                // come from what the holder denies.
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete).Dispose();
                return false;
            }
            catch (IOException)
            {
                return true;
            }
        }
    }

    [Theory]
    [InlineData(false, "cache.damaged")]
    [InlineData(true, "cache.damaged.2")]

    // A file of the longest name cannot be moved to a longer one beside it, as none can in a folder that may not be written.
    [InlineData(false, null)]
    public void A_file_at_the_caches_place_is_set_aside_with_its_bytes_and_the_cache_still_works(bool asideTaken, string? aside)
    {
        string data = "", cache = "";
        // The callback makes the data folder itself, since the world that would use it does not
        // exist yet. In the last case the name is 255 characters long, the usual limit of a file
        // system, so adding ".damaged" makes it too long.
        using var stage = Stage.Empty(setup =>
        {
            (data, cache) = (setup.DataFolder, Path.Combine(setup.DataFolder, aside is null ? new string('c', 255) : "cache"));
            Directory.CreateDirectory(data);
            File.WriteAllText(cache, "the user's notes");
            if (asideTaken) File.WriteAllText(cache + ".damaged", "set aside before");
            return setup with { CacheFolder = cache, Transport = new OneBundle() };
        });

        var request = stage.World.Bundles.Fetch("http://localhost/fixture", "fixture", OneBundle.Hash, crc: 0);
        stage.Step();

        Assert.True(request.IsDone);
        // When the file cannot be moved it stays where it was, untouched, and the cache goes
        // without: the user's bytes come before the download.
        Assert.Equal("the user's notes", File.ReadAllText(aside is null ? cache : Path.Combine(data, aside)));
        if (asideTaken) Assert.Equal("set aside before", File.ReadAllText(cache + ".damaged"));
        Assert.Equal(aside is not null, request.Bundle is { Name: "fixture" });
        // One warning is told, neither none nor a second for the fetch, and it names the place
        // where the notes now lie.
        string told = Assert.Single(stage.World.Log.Lines, line => line.Level == LogLevel.Warning).Message;
        Assert.Contains(aside is null ? cache : Path.Combine(data, aside), told, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_stands_in_the_caches_way_is_set_aside_only_while_it_is_of_the_kind_found(bool foundFolder)
    {
        // Between finding the thing in the way and moving it, another set it aside and made what belongs there.
        using var folder = new TemporaryFolder();
        string path = Path.Combine(folder.Path, "bundles");
        // The flag tells what was found before, and the disk now holds the opposite: a file where
        // a folder was seen, or a folder where a file was.
        if (foundFolder) File.WriteAllText(path, "a fresh download");
        else Directory.CreateDirectory(Path.Combine(path, "quillmere"));
        List<string> told = [];

        CacheFolder.SetAside(path, foundFolder, told.Add);

        // The entry kept its name and nothing stands beside it, so no move took place.
        Assert.Equal(["bundles"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.True(foundFolder ? File.ReadAllText(path) == "a fresh download" : Directory.Exists(Path.Combine(path, "quillmere")));
        Assert.Empty(told);
    }

    [Fact]
    public void A_request_leaves_only_after_the_writes_before_it_and_a_refused_write_is_heard_of()
    {
        // Only limits how long a failing test hangs; a passing one goes on as soon as it is
        // signalled.
        var bound = TimeSpan.FromSeconds(5);
        using var stage = Stage.Empty();
        using ManualResetEventSlim onDisk = new(), disk = new(), left = new();
        var outside = stage.World.Outside;
        List<Exception> refusals = [];
        bool written = false, leftAfterWrite = false, answered = false;

        // This write reports that it has begun and then blocks until the test releases the disk.
        // The next one queues behind it and fails, and its exception must reach the refusals while
        // the request still goes out.
        outside.Write(
            () =>
            {
                onDisk.Set();
                disk.Wait();
                Volatile.Write(ref written, true);
            },
            refusals.Add);
        outside.Write(() => throw new IOException("The disk is full."), refusals.Add);
        try
        {
            // The request may start only once the first write is under way, or its leaving early
            // would prove nothing.
            Assert.True(onDisk.Wait(bound), "The first write never began.");
            outside.Start(Send, _ => answered = true, _ => false);

            // A request that does not wait leaves at once on a free thread; one that waits cannot leave before the release.
            Assert.False(left.Wait(TimeSpan.FromMilliseconds(200)), "The request left while a write before it was still on the disk.");
        }
        finally
        {
            // Released even if an assertion above failed, for the write would otherwise block its
            // thread for good.
            disk.Set();
        }

        Assert.True(left.Wait(bound), "The request did not leave once the writes had ended.");
        Assert.True(leftAfterWrite, "The request left before the write had ended.");
        // The answer is handed over in a frame and not on the thread that sent the request.
        stage.Step();
        Assert.True(answered, "The request's answer did not come in the next frame.");
        Assert.Equal("The disk is full.", Assert.Single(refusals).Message);

        Task<bool> Send()
        {
            // Sampled before the signal, so the test, which waits for the signal, is sure to read
            // the finished sample.
            leftAfterWrite = Volatile.Read(ref written);
            left.Set();
            return Task.FromResult(true);
        }
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_links_are_opened(string link, bool opened) => Assert.Equal(opened, new TestDevice().OpenLink(link));

    /// <summary>Serves a bundle that holds nothing but its index, whatever is asked.</summary>
    sealed class OneBundle : HttpMessageHandler
    {
        public const string Hash = "0123456789abcdef0123456789abcdef";

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            using var zip = new MemoryStream();
            // The archive writes its directory only when disposed, so the block must close before
            // the bytes are taken, and leaveOpen keeps the stream readable. The entry closes
            // first, as usings unwind in reverse.
            using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            using (var index = archive.CreateEntry("index.json").Open())
            {
                index.Write("""{"name":"fixture","assets":[]}"""u8);
            }

            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(zip.ToArray()) });
        }
    }

    /// <summary>
    /// Throws straight from the call, with no faulted task, and with a type that no network failure
    /// would have.
    /// </summary>
    sealed class BrokenTransport : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            throw new NotSupportedException();
    }
}
