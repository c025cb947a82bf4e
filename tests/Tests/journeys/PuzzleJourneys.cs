/*
 * Plays puzzle games from the start check to their result and checks what they pay and cost in
 * gold, rubies, lives, moves and levels. Many tests write into MiniGame.m_level instead of
 * playing: an empty m_left wins the game, and an exhausted m_turn loses it. OutOfMoves,
 * ClearWithOnePiece and WaitForResult bring a player to these points, after which the dialogs are
 * tapped through. Restart and Kill then show whether a result outlasts the running app, and
 * GoldBookings whether the server booked it once.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Platform;
using Quillmere.Tests.StateTests;

namespace Quillmere.Tests.JourneyTests;

public sealed class PuzzleJourneys
{
    /// <summary>
    /// FullLives follows the game's own constant. The other two are written out, so a change to the
    /// level numbers or to the payout of the first difficulty has to be repeated here.
    /// </summary>
    const int FirstLevel = 10001, EasyBonus = 100, FullLives = MGParamManager.m_lifeMax;

    [Fact]
    public void A_clear_pays_its_gold_on_the_server_and_opens_the_next_level()
    {
        using var player = Player.InPuzzle();
        int spareMoves = player.PlayToTheEnd().Moves;

        int gold = WaitForResult(player);
        player.TapOutside().WaitForMiniGameTitle().Restart().WaitForHome();

        // Spare moves pay at least one gold apiece, so 7 left over give 107 or more. Specials on
        // the board can add to that, so the exact sum depends on the play.
        Assert.InRange(gold, EasyBonus + spareMoves, 1000);
        // Read after a restart, so the sum comes from a new login and not from what the last run
        // had in memory.
        Assert.Equal(gold, player.Golds);
        Assert.Equal((FirstLevel + 1, FullLives), (player.MiniGame.GetLevelID(), player.MiniGame.GetLife()));
    }

    /// <summary>
    /// The last value is what one leftover piece adds to the 100 for the clear. A bomb gives 103,
    /// on PANEL_LOCKED2 as well, while on PANEL_BLOCKED2 it adds nothing and the result stays at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(eItem.ITEM_TYPE_1, ePanel.PANEL_NORMAL, 0)]
    [InlineData(eItem.ITEM_HLINE, ePanel.PANEL_NORMAL, 2)]
    [InlineData(eItem.ITEM_BOMB, ePanel.PANEL_NORMAL, 3)]
    [InlineData(eItem.ITEM_VANISH, ePanel.PANEL_NORMAL, 5)]
    [InlineData(eItem.ITEM_BOMB, ePanel.PANEL_LOCKED2, 3)]
    [InlineData(eItem.ITEM_BOMB, ePanel.PANEL_BLOCKED2, 0)]
    public void A_special_left_after_a_clear_pays_unless_it_cannot_be_fired(eItem piece, ePanel panel, int bonus)
    {
        using var player = Player.AtHome().OpenMiniGame();

        Assert.Equal(EasyBonus + bonus, ClearWithOnePiece(player, piece, panel));
    }

    [Fact]
    public void A_jackpot_game_pays_the_difficulty_and_each_special_three_times_over()
    {
        // The special's 5 is tripled together with the 100, which makes 315 and not 305.
        const int Tripled = 3 * (EasyBonus + 5);
        using var player = Player.AtHome(golds: 0);
        player.Server.Settings.JackpotGames = 1;
        // Has to run after the server setting is changed and before the game starts, or the game
        // would be an ordinary one.
        player.Run(player.MiniGame.PostJackpot());

        Assert.Equal(Tripled, ClearWithOnePiece(player.OpenMiniGame(), eItem.ITEM_VANISH, ePanel.PANEL_NORMAL));
        Assert.Equal(Tripled, player.TapOutside().WaitForMiniGameTitle().Restart().WaitForHome().Golds);
    }

    [Fact]
    public void A_request_for_the_gold_outlives_the_play_scene()
    {
        using var player = Player.InPuzzle();
        // m_left holds what is still to be collected. With nothing left, the running game counts
        // as won.
        Array.Clear(player.MiniGame.m_level.m_left);
        // Four failures use up all but the last of the five attempts, so the gold gets through
        // only if the retries go on to the end.
        player.Network.Fail("mg_gold.php", times: 4);
        // Fetched while the play scene stands, because its bonus is read again after the scene has
        // been replaced.
        var result = player.World.FindAll<ShowClear>()[0];

        player.WaitUntil(() => result.GetBonus() > 0, seconds: 180);
        player.World.LoadScene(Scenes.MiniGameTitle);

        // The fifth request can come only from a retry that does not depend on the scene in which
        // it began.
        player.WaitUntil(() => player.Requests("mg_gold.php").Count == 5);
        Assert.Equal(result.GetBonus(), player.Restart().WaitForHome().Golds);
    }

    /// <summary>
    /// With Unreachable the booking still has to be made. With LostReply the server may have made
    /// it while the app knows nothing of it, so sending it again must not pay twice.
    /// </summary>
    [Theory]
    [InlineData(Fault.Unreachable)]
    [InlineData(Fault.LostReply)]
    public void Gold_that_does_not_get_through_is_booked_once_at_the_next_start_with_the_level_it_reached(Fault fault)
    {
        using var player = Player.InPuzzle();
        player.Network.Fail("mg_gold.php", fault);
        Array.Clear(player.MiniGame.m_level.m_left);
        int gold = WaitForResult(player);
        // The network error is raised after the last attempt. Leaving earlier would test a request
        // that is still being retried.
        player.WaitUntil(() => player.State.IsNetworkError(), what: "the five attempts to fail");
        player.TapOutside().WaitForScene(Scenes.Stop);

        // Later than the server remembers a repeated form.
        player.Network.Mend();
        player.Clock.Advance(TimeSpan.FromHours(1));
        player.Restart().WaitForHome();

        Assert.Equal((gold, gold), (player.Golds, player.OnServer(account => account.Wallet.Balances.Golds)));
        // An hour later the server no longer knows the form it has seen, so a single row shows
        // that the payout is recognised by something more lasting.
        Assert.Equal([gold], GoldBookings(player));
        Assert.Equal(FirstLevel + 1, player.MiniGame.GetLevelID());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_between_the_goals_and_the_payout_loses_neither_the_gold_nor_the_level(bool whileSpareMovesPay)
    {
        using var player = Player.InPuzzle();
        // Both dialogs are fetched before the win, so that their tasks can be watched from its
        // first frame.
        var (celebration, balance) = (player.World.FindAll<DialogClear>()[0], player.World.FindAll<ShowBalance>()[0]);
        Array.Clear(player.MiniGame.m_level.m_left);
        // The kill comes at one of two points: during the celebration, or when the balance has
        // finished counting spare moves and specials.
        player.WaitUntil(
            () => whileSpareMovesPay ? balance.GetTask() == eClearTask.KEYWAIT : celebration.GetTask() == eWinTask.POP,
            seconds: 180);
        // What is owed depends on how far the game had got: the plain 100 during the celebration,
        // the counted bonus afterwards.
        int gold = whileSpareMovesPay ? balance.GetBonus() : EasyBonus;

        player.Kill().WaitForHome();
        Assert.Equal((gold, FirstLevel + 1), (player.Golds, player.MiniGame.GetLevelID()));

        player.Restart().WaitForHome();
        // The start after the kill sends the payout, and the next start must not send it again, so
        // one request is left over both runs.
        Assert.Single(player.Requests("mg_gold.php"));
        Assert.Equal([gold], GoldBookings(player));
        Assert.Equal(gold, player.Golds);
    }

    [Fact]
    public void The_fifth_clear_in_a_row_raises_the_difficulty()
    {
        using var player = Player.InPuzzle();
        // Four clears are entered by hand, which makes the game won below the fifth in a row.
        for (int clear = 0; clear < 4; clear++) player.MiniGame.RankUp();
        Array.Clear(player.MiniGame.m_level.m_left);

        WaitForResult(player);
        player.TapOutside().WaitForDialog<Dialog_notification2>();
        Assert.Single(player.FindAll("rank_up"));
        player.TapIn<Dialog_notification2>("close").WaitForMiniGameTitle();

        // The difficulty shows in the leading digit: 10001 is followed by 20001, not by the next
        // number.
        Assert.Equal(20001, player.MiniGame.GetLevelID());
    }

    [Fact]
    public void The_fifth_loss_in_a_row_lowers_the_difficulty()
    {
        using var player = Player.AtHome().OpenMiniGame();
        // Five clears raise the difficulty first, so that there is one to lower. Four losses then
        // leave the game below to be the fifth.
        for (int clear = 0; clear < 5; clear++) player.MiniGame.RankUp();
        for (int loss = 0; loss < 4; loss++) player.MiniGame.RankDown();
        // Set once the board waits for a move, which ends the game as one that ran out of moves.
        player.StartGame().WaitForMove().MiniGame.m_level.m_turn = 0;

        player.TapIn<ShowGameover>("LeaveButton").WaitForDialog<Dialog_notification2>();
        Assert.Contains(LanguageTable.Text("05_4_2"), player.Texts);
        player.TapOutside().WaitForMiniGameTitle();

        // Falling back leads to the first level of the lower difficulty. One life is missing
        // because RankDown itself takes none; the lost game does.
        Assert.Equal((FirstLevel, FullLives - 1), (player.MiniGame.GetLevelID(), player.MiniGame.GetLife()));
    }

    [Fact]
    public void A_ruby_buys_five_more_moves()
    {
        using var player = OutOfMoves(rubies: 2);

        // A tap beside the question must not count as giving up, so the offer can still be taken
        // afterwards.
        player.TapOutside().TapIn<ShowGameover>("ContinueButton").WaitForMove();

        Assert.Equal((5, 1, FullLives), (player.Moves, player.Rubies, player.MiniGame.GetLife()));
        Assert.Equal("-1", Assert.Single(player.Requests("mg_ruby.php"))["ruby"]);
        // The bought moves have to be playable: the first one takes the count from 5 to 4.
        Assert.Equal(4, player.MakeMove().Moves);
    }

    [Fact]
    public void The_payment_for_a_continue_outlives_the_play_scene()
    {
        using var player = OutOfMoves(rubies: 2);
        player.Network.Fail("mg_ruby.php", times: 4);

        // The moves are granted before the payment has got through, so the scene can be left while
        // the ruby is still owed.
        player.Tap("ContinueButton").WaitUntil(() => player.Moves > 0);
        player.World.LoadScene(Scenes.MiniGameTitle);
        player.Step();
        // Guards the premise. If the fifth request had gone out already, the scene change would
        // come too late to prove anything.
        Assert.InRange(player.Requests("mg_ruby.php").Count, 0, 4);

        player.WaitUntil(() => player.Requests("mg_ruby.php").Count == 5);
        // One of the two rubies is gone on the server as well, although four attempts failed.
        Assert.Equal(1, player.Restart().WaitForHome().Rubies);
    }

    [Fact]
    public void A_purchase_that_brings_no_ruby_is_explained_and_the_pack_offered_again()
    {
        using var player = OutOfMoves(rubies: 0);
        // A deferred purchase neither succeeds nor fails at once, so no ruby arrives that could
        // pay for the continue.
        player.Store.Defers = true;

        player.Tap("ContinueButton").TapIn<Popup_NoRuby>("Offer").DismissNotice("03_3_e9");
        // The pack is offered again after the notice. Turning it down leads back to the game over
        // question, so the player can still decide.
        player.TapIn<Popup_NoRuby>().TapOutside().WaitForDialog<ShowGameover>();

        Assert.Equal(0, player.Moves);
        Assert.Empty(player.Requests("mg_ruby.php"));
    }

    [Fact]
    public void Without_a_ruby_a_pack_is_offered_and_its_purchase_pays_the_continue()
    {
        using var player = OutOfMoves(rubies: 0);
        player.Tap("ContinueButton").TapIn<Popup_NoRuby>().TapOutside();

        // The ruby is spent without a second tap on ContinueButton: the purchase resumes the
        // continue that was waiting for it.
        player.TapIn<ShowGameover>("ContinueButton").TapIn<Popup_NoRuby>("Offer").Pay().WaitForMove();

        Assert.Equal(5, player.Moves);
        Assert.Single(player.Requests("mg_ruby.php"));
    }

    [Fact]
    public void Giving_up_costs_a_life_and_keeps_the_level()
    {
        using var player = OutOfMoves(rubies: 0);

        // Killing the app as soon as the title shows means that the lost life has to be stored by
        // then.
        player.Tap("LeaveButton").WaitForMiniGameTitle().Kill().WaitForHome();

        Assert.Equal((FirstLevel, FullLives - 1), (player.MiniGame.GetLevelID(), player.MiniGame.GetLife()));
    }

    [Fact]
    public void Quitting_costs_a_life_but_a_tap_beside_the_question_plays_on()
    {
        using var player = Player.InPuzzle();
        int moves = player.MakeMove().Moves;

        player.Tap("ExitButton").TapIn<ShowContinue>().TapOutside().WaitForMove();
        // Neither the question nor the tap beside it may cost a move or a life.
        Assert.Equal((moves, FullLives), (player.Moves, player.MiniGame.GetLife()));

        player.Tap("ExitButton").TapIn<ShowContinue>("EndButton").WaitForMiniGameTitle();
        Assert.Equal((moves, FullLives - 1), (player.Moves, player.MiniGame.GetLife()));
    }

    [Fact]
    public void The_ribbon_waits_for_the_loading_screen_to_go_and_finishing_leaves_nothing_of_it()
    {
        using var player = Player.AtHome(golds: 0).OpenMiniGame().StartGame();
        bool ribbonSeen = false;
        // The condition is also a probe. Its assertion runs whenever the wait polls, so an overlap
        // is caught during the wait and not just looked for at its end.
        player.WaitUntil(() =>
        {
            bool ribbon = PuzzleScreen.RibbonShows(player);
            Assert.False(ribbon && PuzzleScreen.LoadingShows(player), "the ribbon shows through the loading screen");
            ribbonSeen |= ribbon;
            return PuzzleScreen.WaitingBoard is not null;
        }, what: "the first move");

        // Without this the test would pass if the ribbon did not show at all.
        Assert.True(ribbonSeen);
        player.Tap("ExitButton").TapIn<ShowContinue>("EndButton").WaitForMiniGameTitle();
        Assert.False(PuzzleScreen.LoadingShows(player));
        Assert.Empty(player.FindAll("img_20"));
    }

    [Fact]
    public void A_swap_without_a_match_is_free_and_a_hint_follows()
    {
        using var player = Player.InPuzzle();
        var (moves, pieces) = (player.Moves, Pieces(player));

        // The two waits bracket the hint: it is absent 3.8 seconds after the board is ready again
        // and present at about 4.2.
        player.Swipe(player.Swaps(matching: false).First()).WaitForMove().Wait(3.8f);
        Assert.False(player.Board.IsHintExist());
        player.Wait(0.4f);

        Assert.True(player.Board.IsHintExist());
        Assert.Equal(moves, player.Moves);
        // The two pieces have to return to their places, as the swap made no match.
        Assert.Equal(pieces, Pieces(player));
    }

    [Fact]
    public void The_release_of_an_ignored_press_swaps_nothing()
    {
        using var player = Player.InPuzzle();
        var (x, y, dir) = player.Swaps().First();
        var (toX, toY) = BoardManager.Neighbour(x, y, dir);
        var (moves, neighbour) = (player.Moves, Player.PlaceOfCell(toX, toY));
        player.DoubleTap(x, y);

        // The press has to arrive while the board is frozen and the release after it has thawed,
        // so that the board hears a release without having taken the press.
        player.Board.SetFreeze();
        // The input counts Y from the opposite edge, so a place at Y has to be reported as
        // DesignHeight minus Y.
        player.World.Input.ReportDown(neighbour with { Y = CameraControll.DesignHeight - neighbour.Y });
        player.Step();
        player.Board.ResetFreeze();
        player.World.Input.ReportUp(neighbour with { Y = CameraControll.DesignHeight - neighbour.Y });
        player.Wait(1);

        // If the release were taken as a tap on the neighbour, a matching swap would follow and
        // use up a move.
        Assert.Equal(moves, player.Moves);
    }

    [Fact]
    public void A_board_without_a_move_is_shuffled_for_free_and_the_game_goes_on()
    {
        // Three of each kind, placed so that no swap of neighbours lines up three: beside each
        // pair, the next piece but one is of another kind. A different order can offer a move, so
        // a shuffle helps.
        int[] row = [1, 1, 2, 2, 3, 3, 1, 2, 3];
        using var player = Player.AtHome().OpenMiniGame().OpenStartCheck();
        // The level is changed between the opening of the check and the tap on StartButton. It is
        // chosen by then, but the board has not yet been built from it.
        var level = player.MiniGame.m_level;
        Array.Fill(level.m_panel, (int)ePanel.PANEL_UNUSED);
        Array.Fill(level.m_panel, (int)ePanel.PANEL_NORMAL, 0, row.Length);
        Array.Clear(level.m_droppos);
        row.CopyTo(level.m_item, 0);

        // This picture announces the shuffle, so the pieces read next are still in their old
        // order.
        player.Tap("StartButton").WaitFor("img_23_2");
        var (moves, pieces) = (player.Moves, Pieces(player));
        player.WaitForMove();

        // This is the picture of a board beyond help, which the next test waits for. It must not
        // appear when a shuffle works.
        Assert.Empty(player.FindAll("img_24_2"));
        Assert.NotEqual(pieces, Pieces(player));
        Assert.Equal(moves, player.Moves);
        Assert.Equal(moves - 1, player.MakeMove().Moves);
    }

    [Fact]
    public void A_board_that_no_shuffle_can_help_ends_the_game_without_an_offer()
    {
        using var player = Player.AtHome().OpenMiniGame().OpenStartCheck();
        Array.Fill(player.MiniGame.m_level.m_panel, (int)ePanel.PANEL_UNUSED);
        // A single usable cell has no neighbour to swap with, so no order of the pieces offers a
        // move.
        player.MiniGame.m_level.m_panel[4] = (int)ePanel.PANEL_NORMAL;

        player.Tap("StartButton").WaitFor("img_24_2");
        player.WaitForDialog<ShowGameover>();

        // More moves would be of no use on such a board, so no ruby may be asked for.
        Assert.Empty(player.FindAll("ContinueButton"));
    }

    /// <summary>
    /// Five clears already lift the game to a higher difficulty, so the cases play different
    /// levels. The number also seeds the random touches, which makes a failing case repeatable.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void Hasty_touches_at_any_moment_still_bring_a_game_to_its_end(int earlierClears)
    {
        using var player = Player.AtHome().OpenMiniGame();
        var random = new Random(earlierClears);
        for (int clear = 0; clear < earlierClears; clear++) player.MiniGame.RankUp();
        player.StartGame().WaitForMove();

        // The limit turns a game that hangs into a failed assertion below instead of an endless
        // test.
        for (int touches = 0; touches < 20_000 && player.World.SceneName == Scenes.MiniGamePlay; touches++)
        {
            var (x, y) = random.OneOf(BoardManager.Cells);
            // The order matters: a finished game is left first, then whatever else stops play is
            // tapped away, and touches reach the board only while it is in play. There is no wait
            // between touches, and a swipe may point off the board.
            if (player.World.FindAll<ShowGameover>() is [{ IsSelecting: true }]) player.Tap("LeaveButton");
            else if (!player.Get<GameManager>().IsPlaying) player.TapOutside();
            else if (random.Next(3) == 0) player.DoubleTap(x, y);
            else player.Swipe((x, y, (eDir)random.Next(4)));
        }

        Assert.Equal(Scenes.MiniGameTitle, player.World.SceneName);
    }

    [Fact]
    public void Switching_the_sound_off_is_stored_and_the_game_goes_on()
    {
        using var player = Player.InPuzzle();
        int moves = player.Moves;

        player.Tap("SettingsButton").WaitForDialog<Dialog_settings2>();
        // Several toggles can be on at once. The one with the smallest Y is the sound's, as
        // IsPlaySfx confirms below.
        player.Tap(player.FindAll("toggle_on").MinBy(toggle => Player.PlaceOf(toggle).Y)!);
        player.TapIn<Dialog_settings2>("close").MakeMove();

        Assert.False(player.MiniGame.IsPlaySfx());
        Assert.Equal(moves - 1, player.Moves);
    }

    /// <summary>
    /// Leaves the player at the game over question. The caller owns the returned player and has to
    /// dispose of it.
    /// </summary>
    static Player OutOfMoves(int rubies)
    {
        var player = Player.InPuzzle(rubies);
        var level = player.MiniGame.m_level;
        level.m_turn = 1;
        // One move cannot collect 99 pieces of the first goal, so the game is lost whatever
        // MakeMove picks.
        level.m_left[(int)player.MiniGame.GetGoalKinds()[0]] = 99;
        player.MakeMove().WaitForDialog<ShowGameover>();
        return player;
    }

    /// <summary>Starts a game that is won at once, with no move to spare, on a board of one cell.</summary>
    static int ClearWithOnePiece(Player player, eItem piece, ePanel panel)
    {
        // The check has to be open before the level is changed, and StartButton tapped after it,
        // since the board is built from the changed level.
        var level = player.OpenStartCheck().MiniGame.m_level;
        Array.Fill(level.m_panel, (int)ePanel.PANEL_UNUSED);
        (level.m_panel[4], level.m_item[4], level.m_droppos[4], level.m_turn) = ((int)panel, (int)piece, 0, 0);
        // With no goals left the game has to count as won although m_turn is 0 too, so the win
        // takes precedence over running out of moves.
        Array.Clear(level.m_left);
        return WaitForResult(player.Tap("StartButton"));
    }

    /// <returns>The gold that the result shows.</returns>
    static int WaitForResult(Player player)
    {
        // Matches only when there is exactly one ShowClear and it waits for a tap. By then the
        // bonus has been counted, so the value returned is final.
        player.WaitUntil(() => player.World.FindAll<ShowClear>() is [{ IsSelecting: true }], seconds: 180);
        return player.WaitForDialog<ShowClear>().GetBonus();
    }

    /// <summary>
    /// Reads the server's own ledger, so a double booking shows as a second entry even if a balance
    /// happened to look right.
    /// </summary>
    static List<int> GoldBookings(Player player) => player.OnServer(account =>
        account.Wallet.Ledger.Where(row => row.Reason == "mini-game gold").Select(row => row.Change.Golds).ToList());

    /// <summary>
    /// Builds a new list in the order of the cells, so two snapshots can be compared piece by
    /// piece.
    /// </summary>
    static List<eItem> Pieces(Player player) => [.. BoardManager.Cells.Select(cell => player.Board.GetItem(cell.X, cell.Y))];
}
