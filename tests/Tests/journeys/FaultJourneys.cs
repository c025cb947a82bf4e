/*
 * Runs short samples of the fault trials as ordinary tests: one spoiled request at a time, kills
 * along a tour, and random touches. RequestTrial, KillTrial and TouchTrial do the playing, while
 * the tests pick the cases and judge the results. Only the test of noted claims plays its own
 * scenario, in which a claim fails over several starts and must be booked once when the network is
 * mended.
 */
using Quillmere.App;
using Quillmere.App.Puzzle;
using Quillmere.Tests.StateTests;
using static Quillmere.Driver.RequestTrial;

namespace Quillmere.Tests.JourneyTests;

/// <summary>Samples of the long runs "requests", "kills" and "touches" of ./bench.</summary>
public class FaultJourneys
{
    /// <summary>
    /// Each row names the leg to play, the request to spoil, the fault, whether it lasts, and the
    /// ending that Run must report.
    /// </summary>
    [Theory]
    [InlineData(Leg.FirstStart, "authuser.php", Fault.LostReply, false, Ending.StopScene)]
    [InlineData(Leg.PayAndRestart, "adv_key.php", Fault.LostReply, false, Ending.Retried)]
    [InlineData(Leg.PayAndRestart, "getmenteinfo.php", Fault.ErrorStatus, true, Ending.StopScene)]
    [InlineData(Leg.PremiumChapter, "setreadflag.php", Fault.LostReply, true, Ending.Retried)]
    [InlineData(Leg.PremiumChapter, "getreward.php", Fault.Garbage, false, Ending.Retried)]
    [InlineData(Leg.FirstChapter, "getreward.php", Fault.ErrorStatus, true, Ending.StopScene)]
    [InlineData(Leg.Opening, "background_jetty.jpg", Fault.Garbage, false, Ending.StopScene)]
    [InlineData(Leg.Purchase, "setreceipt.php", Fault.TimeOut, true, Ending.Notice)]
    [InlineData(Leg.Exchange, "consume.php", Fault.LostReply, true, Ending.StopScene)]
    public void A_spoiled_request_ends_well_and_is_booked_once(Leg leg, string path, Fault fault, bool lasting, Ending ending) =>
        Assert.Equal(ending, new RequestTrial(leg, path, fault, lasting).Run());

    [Theory]
    [InlineData("mg_gold.php", Fault.ErrorStatus)]
    [InlineData("mg_gold.php", Fault.TimeOut)]
    [InlineData("getreward.php", Fault.ErrorStatus)]
    [InlineData("getreward.php", Fault.TimeOut)]
    [InlineData("mg_gold.php", Fault.Unreachable)]
    [InlineData("getreward.php", Fault.Unreachable)]
    public void A_noted_claim_that_the_server_fails_lets_every_start_reach_home_and_is_booked_once(string path, Fault fault)
    {
        // The address decides how the claim is earned: by clearing a puzzle, or by finishing two
        // chapters.
        bool gold = path == "mg_gold.php";
        using var player = gold ? Player.InPuzzle() : Player.AtHome(keys: 2, rubies: 0);
        // Set before the claim is earned, so that its very first sending fails too.
        player.Network.Fail(path, fault);
        if (gold)
        {
            // With nothing left in the level the puzzle counts as cleared, and the test waits
            // until the clear display asks for a choice.
            Array.Clear(player.MiniGame.m_level.m_left);
            player.WaitUntil(() => player.World.FindAll<ShowClear>() is [{ IsSelecting: true }], seconds: 180);
        }
        else
        {
            player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        }

        for (int start = 1; start <= 3; start++)
        {
            // Counted before the kill, so that the difference below is what this start and the
            // return from the shop sent together: exactly one.
            int sent = player.Requests(path).Count;
            player.Kill().DismissRewards();
            Assert.Equal((Scenes.Home, ""), (player.World.SceneName, player.Failures()));
            Assert.True(player.Requests(path).Count == sent + 1, $"The claim was sent {player.Requests(path).Count - sent} times at start {start}.");

            // Home again in the same run leaves the note alone.
            player.OpenShop().Tap("shop/close").WaitForHome();
        }

        player.Network.Mend();
        // The first start can deliver the claim at last; the second would reveal a note that was
        // not removed, as another row in the ledger.
        player.Kill().DismissRewards().Kill().DismissRewards();

        var ledger = player.OnServer(account => account.Wallet.Ledger);
        Assert.Single(ledger, row => gold ? row.Reason == "mini-game gold" : row.Reason.StartsWith("reward", StringComparison.Ordinal));
        // The device must agree with the server, so a reward credited on one side only fails here.
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());
    }

    [Fact]
    public void Kills_all_along_the_tour_lose_nothing_that_was_paid_for() =>
        Assert.True(KillTrial.Run(seed: 1, KillTrial.Survey()).Count > 5);

    [Fact]
    public void Random_touches_in_every_scene_raise_no_exception()
    {
        using var trial = new TouchTrial(seed: 1);

        // An exception in any frame ends the test. The fixed seed keeps the choice of touches
        // repeatable.
        foreach (string scene in Scenes.Recipes.Keys) trial.Spend(scene, frames: 300);

        Assert.Equal(Scenes.Recipes.Keys.Order(), trial.Frames.Keys.Order());
    }
}
