/*
 * Checks the title scene of the mini-game: its play button, start check and help pages, and the
 * ways that lead from it to the stop scene. Most tests begin with AtTitle, which loads the scene
 * and waits until it is ready, then tap or drag as a player would. Failures are staged beforehand
 * through PlayerOptions, the simulated server or the network. The outcome is read from the scene
 * name, the nodes left in the world and the requests sent.
 */
using System.IO.Compression;
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Desktop;

namespace Quillmere.Tests.MiniGameTests;

public class TitleTests
{
    [Fact]
    public void Without_a_life_the_play_button_refuses_until_one_is_back()
    {
        using var player = AtTitle();
        player.MiniGame.CalcLife(-5);

        player.Tap("PlayButton").Wait(2);
        // The refusal is heard as se03, and no start check opens. Half an hour later one life is
        // back, which is enough to open it.
        Assert.Equal("se03", player.Sounds[^1]);
        Assert.Empty(player.FindAll("StartButton"));

        player.Clock.Advance(TimeSpan.FromMinutes(30));
        player.OpenStartCheck();
    }

    [Fact]
    public void The_check_lists_the_goals_ignores_its_frame_and_is_cancelled_beside_it()
    {
        using var player = AtTitle().OpenStartCheck();
        Assert.Equal(player.MiniGame.GetGoalKinds().Count, player.FindAll("dialog_plate_0").Count);

        // A tap on the dialog's own frame must not count as a tap beside it, so the dialog goes on
        // waiting for a choice.
        player.Tap("m_05_joken_easy").Wait(2);
        Assert.True(player.WaitForDialog<DialogStartCheck>().IsSelecting);
        player.TapOutside().WaitForMiniGameTitle();

        Assert.Empty(player.FindAll("dialog_plate_0"));
        // No request to playmg.php means that the cancelled check started no game.
        Assert.Empty(player.Requests("playmg.php"));
    }

    [Theory]
    [InlineData("UI_05_1_link1", "UI_05_6_page", 2)]
    [InlineData("UI_05_1_link2", "UI_05_7_page", 6)]
    public void A_help_turns_its_pages_up_to_either_end_and_opens_again_at_the_first(string link, string page, int pages)
    {
        using var player = AtTitle();
        player.Tap(link);
        // None of these three may turn the page: there is nothing before the first, 5 units are
        // too short, and a drag as far down as across is no sideways swipe. Later 6 units suffice.
        Swipe(+6, 0);
        Swipe(-5, 0);
        Swipe(-40, 40);
        AssertInView(1);

        // One swipe more than there are pages to turn, so the last one must stop at the end
        // instead of wrapping.
        for (int turn = 0; turn < pages; turn++) Swipe(-200, 20);
        AssertInView(pages);
        Swipe(+6, 0);
        AssertInView(pages - 1);
        Swipe(-6, 0);

        player.WaitForDialog<PagedHelp>();
        player.TapOutside().WaitForMiniGameTitle().Tap(link);
        AssertInView(1);

        void Swipe(float dx, float dy)
        {
            player.WaitForDialog<PagedHelp>();
            player.Drag(new(360, 600), new(360 + dx, 600 + dy));
        }

        void AssertInView(int number)
        {
            // The wait comes first so that the position is read from an open dialog; the page in
            // view is the one centred at x = 360.
            player.WaitForDialog<PagedHelp>();
            Assert.Equal(360, Stage.PlaceOf(player.FindAll(page + number).Single()).X, tolerance: 1);
        }
    }

    [Theory]
    [InlineData("title")]
    [InlineData("question")]
    [InlineData("check")]
    [InlineData("loading screen")]
    public void Maintenance_leads_to_a_clean_stop_scene_from_the(string moment)
    {
        using var player = Player.AtHome().OpenMiniGame();
        // One lost life brings up an empty heart and the countdown, which the stop scene then has
        // to clear away.
        player.MiniGame.CalcLife(-1);
        if (moment == "question") player.Tap("ExitButton").WaitForDialog<Popup_YesNoMG>();
        if (moment is "check" or "loading screen") player.OpenStartCheck();
        if (moment == "loading screen") player.Tap("StartButton").WaitUntil(() => MGUiManager.instance.GetFade() > 0.8f);
        // Counted before maintenance begins, to prove that exactly one scene load follows, even
        // from the middle of the loading screen.
        int loads = player.World.SceneLoads;

        player.Server.Settings.Maintenance = true;
        player.Start(player.State.CheckServerStatus());
        // The hour lets the lost life fall due in the stop scene, where its return must not draw
        // the hearts or the timer again.
        player.WaitForScene(Scenes.Stop).Clock.Advance(TimeSpan.FromHours(1));
        player.Wait(2);

        Assert.Equal(loads + 1, player.World.SceneLoads);
        string[] leftovers =
            ["heart_full", "heart_empty", "time_colon", "LoadingHeart", "LoadingCaption", "ExitButton", "AnswerButton"];
        Assert.Empty(leftovers.SelectMany(player.FindAll));
        Assert.Single(player.FindAll("darken"), tile => tile.Parent?.Name == UiManager.ScreenHolderName);
    }

    [Theory]
    [InlineData(false, Scenes.MiniGameTitle)]
    [InlineData(true, Scenes.Stop)]
    public void The_title_waits_for_a_language_that_is_still_loading(bool fails, string scene)
    {
        using var player = Player.MiniGameBackstage();
        if (fails) player.Network.Fail("minigame.03de");
        var assets = MGAssetManager.instance;
        assets.FreeLangAsset();
        // Neither load is awaited, so the second language is asked for while the first may still
        // be on its way. The later request has to win, and if it fails no language bundle is left,
        // not even the Spanish one.
        assets.Run(assets.LoadAsset("02es"));
        assets.Run(assets.LoadAsset("03de"));

        player.World.LoadScene(Scenes.MiniGameTitle);
        player.Wait(4);

        Assert.Equal(scene, player.World.SceneName);
        Assert.Equal(fails ? null : "minigame.03de", assets.GetAssetBundle()?.Name);
        Assert.Equal(fails ? 0 : 1, player.FindAll("UI_05_1_txt1").Count);
    }

    [Fact]
    public void A_malformed_bundle_list_counts_as_empty_and_the_bundles_still_load()
    {
        // The fault is set in Prepare because the list is fetched while the player starts up.
        var options = new PlayerOptions { Prepare = player => player.Network.Fail("mg01_json.txt", Fault.Garbage) };
        using var player = Player.MiniGameBackstage(options: options);

        // A checksum of 0 is what a bundle missing from the list gets, and it must not keep the
        // bundle from loading.
        Assert.Equal(0u, player.MiniGame.GetAssetBundleCRC("mg01"));
        Assert.True(MGAssetManager.instance.HoldsBothBundles());
    }

    [Fact]
    public void A_level_that_does_not_load_leads_to_the_stop_scene_and_costs_no_life()
    {
        using var folder = new TemporaryFolder();
        string withoutLevel = Path.Combine(folder.Path, "builtin.bundle");
        // Works on a copy, as the content folder is shared with other tests.
        File.Copy(Path.Combine(Folders.Content, "builtin.bundle"), withoutLevel);
        // The braces close the archive, and so write the change to disk, before the player opens
        // it. 10001 is the first EASY level, the one a new player gets.
        using (var zip = ZipFile.Open(withoutLevel, ZipArchiveMode.Update)) zip.GetEntry("data/mg_10001.bytes")!.Delete();
        using var player = AtTitle(new PlayerOptions { BuiltInBundle = withoutLevel });

        player.Tap("PlayButton").WaitForScene(Scenes.Stop);

        Assert.Empty(player.Requests("playmg.php"));
        Assert.Empty(player.FindAll("heart_full"));
        Assert.Equal(MGParamManager.m_lifeMax, player.MiniGame.GetLife());
    }

    [Fact]
    public void A_sandbox_user_gets_the_bundle_list_from_the_sandbox()
    {
        using var player = Player.AtHome();
        // The login has to be known before it can be listed, hence one start to obtain it and a
        // restart to fetch the list under the new setting.
        player.Server.Settings.SandboxUsers = [player.State.GetLoginID()];

        player.Restart().WaitForHome();

        Assert.Equal(
            $"?id={player.State.GetLoginID()}&lang=1", player.Requests("sandbox/Android/mg01_json.txt").Single().Address.Query);
    }

    /// <summary>
    /// The caller owns the returned player and has to dispose of it.
    /// </summary>
    static Player AtTitle(PlayerOptions? options = null)
    {
        var player = Player.MiniGameBackstage(options: options);
        player.World.LoadScene(Scenes.MiniGameTitle);
        return player.WaitForMiniGameTitle();
    }
}
