/*
 * Runs the state's booking and syncing routines against a simulated server with faults, and
 * compares the balances on both sides. A fresh player has 10 keys, 20 rubies and 100 gold, from
 * which the expected numbers follow. Run drives a routine to its end, whereas Start leaves it
 * under way, and the clock moves only in simulated time.
 */
using Quillmere.Server;

namespace Quillmere.Tests.StateTests;

public class BalanceTests
{
    [Fact]
    public void A_booking_is_tried_five_times_with_growing_pauses_and_then_given_up()
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Fail("adv_key.php", Fault.ErrorStatus);

        player.Run(player.State.PayKeys(-1, 1, 1, 2));

        var sent = player.Requests("adv_key.php");
        // Five requests have four pauses between them; the next line shows a fifth, of 5 seconds,
        // after the last request and before giving up.
        Assert.Equal([1, 2, 3, 4], player.Pauses("adv_key.php"));
        Assert.Equal(5, (int)(player.Clock.GetUtcNow() - sent[^1].Time).TotalSeconds);
        // Each retry repeats the same body, so that the server can tell a repeat from a new
        // booking.
        Assert.Single(sent.DistinctBy(request => request.Body));
        Assert.Equal(["uid", "lang", "sk", "key", "tt", "rt", "ch"], sent[0].FieldNames);
        Assert.Equal(
            ("maintenance network unsafe", 10, false), (player.Failures(), player.State.GetKey(), player.State.IsSyncing()));
    }

    [Theory]
    [InlineData(Fault.LostReply)]
    [InlineData(Fault.CutShort)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.TimeOut)]
    public void A_lost_reply_is_charged_once(Fault fault)
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Fail("mg_ruby.php", fault, times: 2);

        player.Run(player.State.ContinueRuby(-1));

        Assert.Equal(3, player.Requests("mg_ruby.php").Count);
        // Two spoiled tries and a good one still cost one ruby: 20 - 1 = 19. Charging each try
        // that reached the server would leave less.
        Assert.Equal((19, ""), (player.State.GetRuby(), player.Failures()));
    }

    [Fact]
    public void Equal_bookings_in_the_same_millisecond_both_count()
    {
        using var player = StatePlayer.LoggedIn();

        // Started but not awaited, so the second booking of the same amount falls in the same
        // instant. Taking it for a repeat would leave 105 instead of 110.
        player.Start(player.State.EarnGold(5));
        player.Run(player.State.EarnGold(5));

        Assert.Equal(110, player.OnServer(account => account.Wallet.Balances.Golds));
    }

    [Fact]
    public void A_booking_outlives_the_routine_that_asked_for_it()
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Fail("mg_gold.php", times: 1);

        // The first try is set to fail, so the retry has to go on without the stopped routine.
        player.Start(player.State.EarnGold(30)).Stop();
        player.WaitUntil(() => !player.State.IsSyncing());

        Assert.Equal(130, player.State.GetGold());
    }

    [Fact]
    public void A_key_comes_back_when_its_time_has_come()
    {
        using var player = StatePlayer.LoggedIn();
        player.OnServer(account => account.Wallet.Set(keys: 0));
        player.Run(player.State.keygain());
        player.Wait(1);
        Assert.Equal(0, player.State.GetKey());

        player.Clock.Advance(TimeSpan.FromHours(4));
        player.Wait(10);

        Assert.Equal(new Balances(1, 20, 100), player.LocalBalances());
        // One request comes from keygain and one when the time is up.
        Assert.Equal(2, player.Requests("getkeytimer.php").Count);
    }

    /// <summary>
    /// A time in the past is asked for again, but at a pace: 4 requests in 12 seconds. An
    /// unreadable one is not asked for again in that time.
    /// </summary>
    [Theory]
    [InlineData("2001-01-01 00:00:00", 4)]
    [InlineData("soon", 1)]
    public void A_past_or_unreadable_regain_time_neither_floods_nor_hangs(string reply, int requests)
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Answer("getkeytimer.php", reply);

        player.Run(player.State.keygain());
        player.Wait(12);

        Assert.Equal((requests, requests), (player.Requests("getkeytimer.php").Count, player.Requests("sync1.php").Count));
        Assert.False(player.State.IsSyncing());
    }

    [Fact]
    public void The_server_accepts_the_settings_the_token_and_a_video_log()
    {
        using var player = Player.WithoutScreens();
        player.WaitUntil(() => App.ParamManager.Exists);
        // Called before the login is awaited, yet the first request must already carry the login
        // id.
        player.Run(player.State.syncDeviceToken("abc"));
        Assert.Equal(player.State.GetLoginID(), player.Requests("setdevtoken.php")[0]["uid"]);
        player.AfterLogin();

        player.Run(player.State.syncNotify(false));
        Assert.False(player.State.GetMasterData().m_notification || player.OnServer(account => account.Notify));

        player.Network.Fail("adlog1.php", times: 1);
        player.Run(player.State.SetAdlog());
        player.Run(player.State.SetAdlogResult());
        // The result must name log 1 although the first attempt to open that log failed.
        Assert.Equal(("1", ""), (player.Requests("adlog2.php").Single()["lid"], player.Failures()));
    }
}
