/*
 * Checks which bundle versions are fetched, cached, replaced or refused as the catalogue changes
 * between starts. Most tests load a title once to fill the cache, change what the server answers,
 * restart the player and load again. The cache folder and the list of requests outlast the
 * restart, so a request count covers all starts of a test.
 */
using Quillmere.App;

namespace Quillmere.Tests.StateTests;

public class BundleLoaderTests
{
    const string Title = "t01";
    const string OtherHash = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void A_second_start_fetches_no_bundle()
    {
        using var player = StatePlayer.LoggedIn();
        Assert.NotNull(Load(player, Title).GetAssetBundle());
        Assert.Contains(Title, player.State.GetAssetBundleAllTitles());
        // The stored record keeps one bookmark timestamp for each title in the catalogue.
        Assert.Equal(player.State.GetAssetBundleAllTitles().Count, player.StoredRecord().m_bookmarkTimestamp.Length);

        var loader = Load(player.Restart().AfterLogin(), Title);

        Assert.Equal(Title, loader.GetAssetBundleName());
        // One request over both starts: the second load came from the cache.
        Assert.Single(player.Requests("Android/" + Title));
    }

    [Fact]
    public void A_sandbox_user_gets_catalogues_and_bundles_from_the_sandbox()
    {
        using var player = StatePlayer.LoggedIn();
        player.Server.Settings.SandboxUsers = [player.State.GetLoginID()];

        // The restart is needed because the first login took place before the user was put on the
        // sandbox list.
        Assert.NotNull(Load(player.Restart().AfterLogin(), Title).GetAssetBundle());

        Assert.Single(player.Requests("sandbox/Android/" + Title));
        Assert.Equal(
            $"?id={player.State.GetLoginID()}&lang=1", player.Requests("sandbox/Android/check_json.txt").Single().Address.Query);
    }

    /// <summary>
    /// The first hash is well formed, and the next test loads it without a checksum, so here the
    /// checksum of 1 fails it. The other rows climb out of their folder by "..", once in the hash
    /// and once in the name, and must fail even where the path leads back to a real bundle.
    /// </summary>
    [Theory]
    [InlineData(Title, OtherHash, 1)]
    [InlineData(Title, "../../../../../../../../../../xy", 0)]
    [InlineData("../Android/" + Title, OtherHash, 0)]
    public void A_bad_catalogue_row_ends_as_a_failed_load_and_leaves_the_cache_alone(string name, string hash, int crc)
    {
        using var player = StatePlayer.LoggedIn();
        Load(player, Title);
        string[] cached = CachedVersions(player);
        player.Network.Answer("check_json.txt", $$"""[{"name":"{{name}}","hash":"{{hash}}","crc":{{crc}}}]""");

        var loader = Load(player.Restart().AfterLogin(), name);

        Assert.Equal((null, false), (loader.GetAssetBundle(), loader.IsLoading()));
        Assert.Equal(cached, CachedVersions(player));
    }

    [Fact]
    public void A_new_version_takes_the_place_of_the_cached_one()
    {
        using var player = StatePlayer.LoggedIn();
        Load(player, Title);
        player.Network.Answer("check_json.txt", $$"""[{"name":"{{Title}}","hash":"{{OtherHash}}"}]""");

        Load(player.Restart().AfterLogin(), Title);

        // A cached file is named after its hash, so the single name left shows both that the new
        // version came and that the old one went.
        Assert.Equal(OtherHash, Path.GetFileName(CachedVersions(player).Single()));
    }

    [Fact]
    public void A_bundle_that_the_catalogue_leaves_out_keeps_its_cached_version()
    {
        using var player = StatePlayer.LoggedIn();
        Load(player, Title);
        string cached = CachedVersions(player).Single();
        player.Network.Answer("titles_json.txt", "[]", times: 1);

        Assert.NotNull(Load(player.Restart().AfterLogin(), Title).GetAssetBundle());
        Assert.Contains(cached, CachedVersions(player));

        Assert.NotNull(Load(player.Restart().AfterLogin(), Title).GetAssetBundle());
        // Three starts make two requests, the first of them from the first start. Of the two later
        // loads only one went to the server, because the cached version was kept.
        Assert.Equal(2, player.Requests("Android/" + Title).Count);
    }

    static AssetBundleManager Load(Player player, string name)
    {
        // The catalogues must be in before the loader runs, since they give the hash and checksum
        // it goes by.
        player.Run(player.State.DownloadCRC());
        player.WaitUntil(player.State.IsDownloadDone);
        var loader = AssetBundleManager.Template.Clone();
        player.Run(loader.LoadAsset(name, delElse: true));
        return loader;
    }

    /// <summary>
    /// Throws if the title's folder does not exist, so call it only after a load that has cached
    /// the title.
    /// </summary>
    static string[] CachedVersions(Player player) => Directory.GetFiles(Path.Combine(player.Folders.Cache, "bundles", Title));
}
