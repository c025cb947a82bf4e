/*
 * Takes a simulated player through the mini game's title scene: the start check with its video,
 * leaving for home, and being sent to the stop scene when the server fails or refuses the app. A
 * test sets up the network or server, taps its way on, and then reads what the screen shows and
 * which requests reached the server scripts. Player's calls chain and act on the one player they
 * are called on, so a chain's result may be dropped and the variable used afterwards. No state
 * passes from one test to another.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Desktop;

namespace Quillmere.Tests.JourneyTests;

public class MiniGameJourneys
{
    [Fact]
    public void A_game_started_from_home_fills_the_gauge_and_leaving_it_leads_back_with_a_heart_less()
    {
        using var player = Player.AtHome().OpenMiniGame().StartGame().WaitForMove();

        player.Tap("ExitButton").TapIn<ShowContinue>("EndButton").WaitForMiniGameTitle();

        // Starting one game is enough for this gauge picture, even though the game was quit before
        // a move. The quit has cost a life, hence the single empty heart.
        Assert.Single(player.FindAll("UI_05_1_jackpot_a3_g10per"));
        Assert.Single(player.FindAll("heart_empty"));
        Assert.Single(player.FindAll("time_colon"));
        Assert.Empty(player.FindAll("LoadingHeart"));
        // The empty heart belongs to the mini game's header, so it has to vanish once home is
        // back.
        Assert.Empty(player.LeaveMiniGame().FindAll("heart_empty"));
    }

    [Fact]
    public void One_video_is_shown_for_each_visit_however_often_the_check_is_cancelled()
    {
        using var player = Player.AtHome().OpenMiniGame();
        Assert.Single(player.FindAll("UI_05_1_btn_play2"));

        player.OpenStartCheck().TapOutside().OpenStartCheck();

        Assert.Single(player.FindAll("UI_05_1_btn_play1"));
        // The id given to the video as a server parameter has to return as lid, which ties the
        // finished view to the logged one. Assert.Single also catches a second video from the
        // reopened check.
        Assert.Equal(Video(player).ServerParameters!["id"], Assert.Single(player.Requests("adlog2.php"))["lid"]);
    }

    [Fact]
    public void A_video_that_cannot_start_does_not_keep_the_player_from_the_game()
    {
        using var player = Player.AtHome().OpenMiniGame();
        Video(player).IsAvailable = false;

        player.OpenStartCheck();

        // The finished view is still reported once, although the video was not available.
        Assert.Single(player.Requests("adlog2.php"));
    }

    [Fact]
    public void A_view_that_the_server_never_logs_shows_no_video_and_leads_to_the_stop_scene()
    {
        using var player = Player.AtHome().OpenMiniGame();
        player.Network.Fail("adlog1.php");

        player.Tap("PlayButton");

        Assert.Equal(LanguageTable.Text(StopReason.Network), player.WaitForStopNotice());
        // The request is tried five times before the stop notice. Without a logged view, neither
        // the video nor its closing report may follow.
        Assert.Equal(5, player.Requests("adlog1.php").Count);
        Assert.DoesNotContain(player.Tracked, line => line.StartsWith("video show", StringComparison.Ordinal));
        Assert.Empty(player.Requests("adlog2.php"));
    }

    [Fact]
    public void A_server_that_gives_up_in_the_frame_in_which_the_check_closes_starts_no_game()
    {
        // The frames from the press of play to the check's end, and from a status check's start to its giving up.
        int closing, givingUp;
        // A separate run measures both spans, so no frame counts are written out that would go
        // stale when an animation or a retry pause changes.
        using (var rehearsal = Player.AtHome().OpenMiniGame().OpenStartCheck())
        {
            var rehearsed = rehearsal.WaitForDialog<DialogStartCheck>();
            var button = rehearsal.WaitFor("StartButton");
            closing = FramesUntil(rehearsal, rehearsed.IsDone, () => rehearsal.Tap(button));
            rehearsal.Network.Fail("getmenteinfo.php");
            var state = rehearsal.State;
            givingUp = FramesUntil(rehearsal, state.IsMaintenance, () => rehearsal.Start(state.CheckServerStatus()));
        }

        using var player = Player.AtHome().OpenMiniGame().OpenStartCheck();
        var check = player.WaitForDialog<DialogStartCheck>();
        var play = player.WaitFor("StartButton");
        player.Network.Fail("getmenteinfo.php");
        player.Start(player.State.CheckServerStatus());
        // Delays the tap so that both ends fall into one frame. If giving up takes 100 frames and
        // closing 30, 70 pass first, and both are over at frame 100. This needs givingUp to be no
        // smaller than closing.
        player.Step(givingUp - closing);

        // This and the next assertion check the test's own premise: the timing matched the
        // rehearsal and the server had given up by then. Without them the test could pass without
        // meeting the case.
        Assert.Equal(closing, FramesUntil(player, check.IsDone, () => player.Tap(play)));
        Assert.True(player.State.IsMaintenance(), "The server gave up after the check had closed, not in the same frame.");
        Assert.Equal(LanguageTable.Text(StopReason.Network), player.WaitForStopNotice());
        Assert.Empty(player.Requests("playmg.php"));
        // No game was started, so no life may be missing.
        Assert.Equal(MGParamManager.m_lifeMax, player.MiniGame.GetLife());

        static int FramesUntil(Player player, Func<bool> end, Action start)
        {
            // Read before start runs, so frames that start itself uses are counted too.
            long from = player.World.FrameCount;
            start();
            player.WaitUntil(end);
            return (int)(player.World.FrameCount - from);
        }
    }

    [Fact]
    public void Leaving_asks_first_and_takes_the_header_away()
    {
        using var player = Player.AtHome().OpenMiniGame();
        // Declining the question has to lead back to the title scene, from which leaving is then
        // tried again.
        player.Tap("ExitButton").TapIn<Popup_YesNoMG>("UI_02_2_button_no").WaitForMiniGameTitle();

        player.LeaveMiniGame();

        Assert.Empty(player.FindAll("heart_full"));
        Assert.Equal(MGParamManager.m_lifeMax, player.OpenMiniGame().FindAll("heart_full").Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_server_refuses_the_app_the_mini_game_leaves_for_the_update_notice_before_a_game(bool afterAGame)
    {
        using var player = Player.AtHome();
        if (afterAGame) player.OpenMiniGame().StartGame().WaitForMove();
        // Set once the player is home, and in the second case once a game is running, so the
        // refusal comes after a login that went through.
        player.Server.Settings.LowestAppVersion = new Version(99, 0);

        if (afterAGame) player.Tap("ExitButton").TapIn<ShowContinue>("EndButton");
        else player.ChooseFromMenu(eHomeMenu.MINIGAME);

        Assert.Equal(LanguageTable.Text(StopReason.Outdated), player.WaitForStopNotice());
        Assert.Empty(player.FindAll("heart_full"));
        // The one request in the second case comes from the game played earlier; the refusal
        // itself lets no new game begin.
        Assert.Equal(afterAGame ? 1 : 0, player.Requests("playmg.php").Count);
    }

    static TestVideo Video(Player player) => player.World.FindAll<TestVideo>().Single();
}
