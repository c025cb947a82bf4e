/*
 * Checks how chapter progress travels between the player's local state, the server and the stored
 * queue m_wait. Typical tests log in through StatePlayer, put the network or server in some
 * condition, call SetReadFlag_Begin, _End or _Premium, and wait with AfterUpload before looking at
 * the outcome. An upload that fails leaves an entry in m_wait, whose m_page tells the kind of
 * progress, and a later login sends it again. The last tests cover the reset of flags and the
 * choice of the chapter at which a title goes on.
 */
using Quillmere.App;
using Quillmere.Server;

namespace Quillmere.Tests.StateTests;

public class ReadFlagTests
{
    [Fact]
    public void A_chapter_costs_one_key_however_often_it_is_resumed_and_ends_once()
    {
        using var player = StatePlayer.LoggedIn();

        // The flag is readable right after Begin returns, with no wait for the upload in between.
        Assert.True(player.State.SetReadFlag_Begin(1, 1, 2, -1) && player.State.GetReadFlag_Begin(1, 1, 2));
        // A repeated Begin returns false, and so does a repeated End below; this is how a caller
        // learns that nothing new was recorded.
        Assert.False(player.AfterUpload().State.SetReadFlag_Begin(1, 1, 2, -1));
        Assert.True(player.State.SetReadFlag_End(1, 1, 2));
        Assert.False(player.AfterUpload().State.SetReadFlag_End(1, 1, 2));

        // One charge leaves 9 keys; charging the resumed chapter again would leave 8.
        Assert.Equal(9, player.State.GetKey());
        // One request per kind of flag: the repeated calls posted nothing.
        Assert.Equal(["1", "2"], player.Requests("setreadflag.php").Select(request => request["flag"]));
    }

    [Fact]
    public void Progress_made_in_an_outage_survives_a_restart_and_nothing_else_is_stored()
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Fail("");
        player.State.SetReadFlag_Begin(1, 0, 0, 0);
        // Gold changed during the outage must not reach the stored record, which still shows 100
        // below.
        player.AfterUpload().State.CalcGold(500);
        player.State.SetReadFlag_End(1, 0, 0);
        player.AfterUpload().State.SetReadFlag_Begin(1, 2, 1, 0);
        player.AfterUpload();
        // Three calls leave two entries: the End of 1.0.0 (3) has replaced its own Begin, and the
        // Begin of 1.2.1 (1) follows it.
        Assert.Equal([3, 1], player.StoredRecord().m_wait!.Select(entry => entry.m_page));
        Assert.Equal(100, player.StoredRecord().m_gold);

        player.Network.Mend();
        player.Kill().AfterLogin();

        Assert.Equal(["END", "START"], player.OnServer(account => account.Flags.All.Select(flag => flag.State)));
        Assert.True(player.State.GetReadFlag_End(1, 0, 0));
        // Once the queue is delivered the field is null, not an empty array.
        Assert.Null(player.StoredRecord().m_wait);
    }

    /// <summary>
    /// Zero seconds kills the player straight after the call, and five seconds kills it while the
    /// upload is under way, so the progress must be stored before the upload's outcome is known.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Progress_survives_a_kill_while_its_upload_is_still_being_tried(float seconds)
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Fail("");
        player.State.SetReadFlag_End(1, 1, 2);
        player.Wait(seconds);

        player.Network.Mend();
        player.Kill().AfterLogin();

        Assert.True(player.State.GetReadFlag_End(1, 1, 2));
    }

    [Fact]
    public void An_accepted_end_settles_its_queued_begin_but_not_its_premium_choice()
    {
        using var player = StatePlayer.LoggedIn();
        player.Server.Settings.Maintenance = true;
        player.State.SetReadFlag_Begin(1, 1, 2, 0);
        player.AfterUpload().State.SetReadFlag_Premium(1, 1, 2, 5);
        // The wait must come first, so that the premium choice is queued while maintenance still
        // holds.
        player.AfterUpload().Server.Settings.Maintenance = false;

        player.State.SetReadFlag_End(1, 1, 2);

        // The accepted End makes the queued Begin for the same chapter needless, but says nothing
        // about the premium choice, which must stay queued.
        Assert.Equal(titleWaiting.Premium, player.AfterUpload().StoredRecord().m_wait!.Single().m_page);
        Assert.True(player.Restart().AfterLogin().State.GetReadFlag_End(1, 1, 2));
    }

    [Fact]
    public void A_refused_upload_is_queued_after_five_posts_and_never_holds_up_the_login()
    {
        using var player = StatePlayer.LoggedIn();
        player.Network.Answer("setreadflag.php", "NG");
        player.State.SetReadFlag_Begin(1, 1, 2, -1);
        // Four pauses of one second lie between five posts.
        Assert.Equal([1, 1, 1, 1], player.AfterUpload().Pauses("setreadflag.php"));

        player.Restart().AfterLogin();
        // The first upload made 5 posts and the login after the restart 25 more, so the login ends
        // with the entry still queued.
        Assert.Equal(5 + 5 * 5, player.Requests("setreadflag.php").Count);
        Assert.Single(player.StoredRecord().m_wait!);

        player.Network.Mend();
        player.Restart().AfterLogin();
        Assert.Equal((readFlags.Paid, 9), (player.State.SearchFlag(1, 1, 2)?.result, player.State.GetKey()));
    }

    [Fact]
    public void In_maintenance_an_upload_is_queued_without_a_post()
    {
        using var player = StatePlayer.LoggedIn();
        player.Server.Settings.Maintenance = true;

        player.State.SetReadFlag_Premium(1, 1, 2, 5);

        // A premium choice is queued under 4, whatever the choice itself; the 5 passed above is
        // not the page.
        Assert.Equal(4, player.AfterUpload().StoredRecord().m_wait!.Single().m_page);
        Assert.Empty(player.Requests("setreadflag.php"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_drops_only_its_own_flags_and_only_when_the_server_did(bool wholeTitle)
    {
        using var player = StatePlayer.LoggedIn();
        player.OnServer(account =>
        {
            account.Flags.End(new Chapter(1, 1, 1));
            account.Flags.MarkPaid(new Chapter(1, 1, 2));
            account.Flags.MarkPaid(new Chapter(2, 1, 2));
        });
        // The flags were set on the server alone, so the client must download them before a reset
        // has anything local to drop.
        player.Run(player.State.DownloadReadAchieve());
        // A waiting End for the chapter being reset; unless the reset drops it too, a later login
        // would send it and bring the chapter back.
        player.State.AddNewFlag(new titleWaiting { m_title = 1, m_route = 1, m_chapter = 2, m_page = titleWaiting.End });
        // Only the first reset request fails, so the two Reset calls below differ in outcome and
        // their order matters.
        player.Network.Fail("resetreadflag.php", times: 1);

        // After the failed reset the local flag is still there, in step with the server.
        Assert.Equal((true, readFlags.Paid), Reset());
        Assert.Equal((false, null), Reset());
        // Chapter 1.1.1 goes only with the whole title; resetting 1.1.2 alone leaves it.
        Assert.Equal(!wholeTitle, player.State.GetReadFlag_End(1, 1, 1));
        Assert.NotNull(player.State.SearchFlag(2, 1, 2));
        Assert.Null(player.StoredRecord().m_wait);

        (bool Failed, string? State) Reset()
        {
            player.Run(wholeTitle ? player.State.ResetBook(1) : player.State.ResetChapter(1, 1, 2));
            return (player.State.IsResetFailed(), player.State.SearchFlag(1, 1, 2)?.result);
        }
    }

    /// <summary>Each flag is "route.chapter.state", of a title with two routes of five chapters.</summary>
    [Theory]
    [InlineData("0.0.END", 0, 0)]
    [InlineData("1.1.END 1.2.END 2.5.END", 1, 3)]
    [InlineData("1.2.END 2.4.START", 2, 4)]
    [InlineData("1.2.END 2.3.START_PAID", 1, 3)]
    [InlineData("1.4.END 1.2.START", 1, 2)]
    [InlineData("1.3.OK", 0, 0)]
    public void A_title_goes_on_where_it_is_furthest(string flags, int route, int chapter)
    {
        var rows = flags.Split(' ').Select(flag => flag.Split('.'))
            .Select(part => $$"""{"title":7,"route":{{part[0]}},"chapter":{{part[1]}},"result":"{{part[2]}}"}""");
        // The reply has to be in place before the login, which fetches the flags.
        using var player = StatePlayer.LoggedIn(player =>
            player.Network.Answer("getreadflag.php", $"[{string.Join(',', rows)}]"));
        player.State.EntryTitleInfo(new titleRead { m_title = "t07", m_route = 2, m_max = 5 });

        // Tuple elements are evaluated from left to right, so the call has set found before it is
        // read. The chapter is returned and the route comes through the out parameter.
        Assert.Equal((chapter, route), (player.State.GetTitleStatus(7, out int found), found));
        Assert.Equal((0, 0), (player.State.GetTitleStatus(8, out found), found));
    }
}
