/*
 * Drives the mini-game from its title screen through four games and shows the onlooker the sights
 * on the way. No game is played out: the methods write into the live level, or move the rank
 * directly, so that a single move or none brings the wanted end. They share one player whose
 * jackpot gauge carries over from game to game, so WalkPuzzle has to keep their order. Each game
 * also relies on the one before it having led back to the title.
 */
using Quillmere.App.Puzzle;

namespace Quillmere.Driver;

// The mini-game: its title and helps, and four games with their different ends.
public sealed partial class Sightseeing
{
    const float FadeTime = 1.2f;

    void WalkPuzzle()
    {
        player.OpenMiniGame();
        See("puzzle-title", after: FadeTime).Tap("UI_05_1_link1");
        LeafThrough<HelpJackpot>("help-jackpot", pages: 2).WaitForMiniGameTitle().Tap("UI_05_1_link2");
        LeafThrough<HelpPlay>("help-play", pages: 6).WaitForMiniGameTitle().Tap("ExitButton");
        See<Popup_YesNoMG>("leave-question").Tap(No).WaitForMiniGameTitle().Tap("PlayButton");
        See("video", after: 1.5f);

        // The second game fills the gauge, the third is played for the jackpot, and the fourth ends a run of losses.
        player.Server.Settings.JackpotGames = 2;
        LoseGame();
        GetStuck();
        WinGame();
        LoseRank();
    }

    void LoseGame()
    {
        See<DialogStartCheck>("start-check").Tap("StartButton").WaitUntil(() => player.FindAll("start_banner") is [_]);
        See("game-start", after: 1).WaitForMove().Tap("SettingsButton");
        SeeAndClose<Dialog_settings2>("game-settings").WaitForMove().Tap("ExitButton");
        SeeAndClose<ShowContinue>("quit-question").WaitForMove();

        // One move is left and 99 of the first goal kind are still wanted, more than one move
        // should clear, so MakeMove uses up the last turn and loses the game.
        var level = player.MiniGame.m_level;
        (level.m_turn, level.m_left[(int)player.MiniGame.GetGoalKinds()[0]]) = (1, 99);
        player.MakeMove();
        See<ShowGameover>("out-of-moves").Tap("ContinueButton");
        // This leg starts without rubies, so asking to continue brings the ruby offer. Closing
        // that uncovers the game-over dialog again, which still has to be left.
        SeeAndClose<Popup_NoRuby>("continue-offer").TapIn<ShowGameover>("LeaveButton");
    }

    void GetStuck()
    {
        int[] panels = player.OpenStartCheck().MiniGame.m_level.m_panel;
        // The level's own array is changed before StartButton is tapped, so the board starts with
        // cell 4 alone in use. It has no neighbour to swap with, and shuffling cannot help.
        Array.Fill(panels, (int)ePanel.PANEL_UNUSED);
        panels[4] = (int)ePanel.PANEL_NORMAL;
        player.Tap("StartButton").WaitFor("img_23_2");
        // The game goes from notice to notice without a tap, so each is shown as soon as its
        // picture is there, with no settling time.
        See("no-moves", after: 0).WaitFor("img_24_2");
        See("shuffle", after: 0);
        See<ShowGameover>("no-matches").Tap("LeaveButton");
    }

    void WinGame()
    {
        player.WaitForMiniGameTitle();
        See("puzzle-jackpot", after: FadeTime);

        // The fifth clear in a row brings the notice of a harder rank.
        for (int clear = 0; clear < 4; clear++) player.MiniGame.RankUp();
        player.StartGame().WaitForMove();
        // With every remaining goal at zero the level counts as cleared, and the celebration comes
        // without a move.
        Array.Clear(player.MiniGame.m_level.m_left);
        player.WaitUntil(() => player.FindAll("img_25_5") is [_], what: "the celebration");
        See("game-cleared", after: 1.5f).WaitFor("balance");
        See("gold-counter", after: 0.2f);
        See<ShowClear>("game-result").TapOutside();
        See<Dialog_notification2>("rank-up").TapOutside();
    }

    void LoseRank()
    {
        player.WaitForMiniGameTitle();
        // Four losses are entered directly and the fifth is played, on a last move as in LoseGame,
        // so that the notice follows a real game.
        for (int loss = 0; loss < 4; loss++) player.MiniGame.RankDown();
        player.StartGame().WaitForMove();
        var level = player.MiniGame.m_level;
        (level.m_turn, level.m_left[(int)player.MiniGame.GetGoalKinds()[0]]) = (1, 99);
        player.MakeMove().TapIn<ShowGameover>("LeaveButton");
        See<Dialog_notification2>("rank-down");
    }

    Player LeafThrough<T>(string sight, int pages) where T : PagedHelp
    {
        // With six pages, the loop shows and swipes away pages 1 to 5. The sixth has none after it
        // and is closed by a tap outside.
        for (int page = 1; page < pages; page++) See<T>($"{sight}-{page}").Drag(new(500, 640), new(200, 640), frames: 2);
        return SeeAndClose<T>($"{sight}-{pages}");
    }
}
