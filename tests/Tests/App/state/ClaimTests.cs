using System.Net;
using System.Text.Json.Nodes;
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.StateTests;

/// <summary>
/// What an earlier run noted on the disk: the login claims gold, and home rewards, and neither ever keeps the app waiting
/// for long.
/// </summary>
public class ClaimTests
{
    const int StartGold = 100;

    [Theory]
    [InlineData(40, HttpStatusCode.InternalServerError, 0)]
    [InlineData(40, HttpStatusCode.RequestTimeout, 0)]
    [InlineData(40, HttpStatusCode.TooManyRequests, 0)]
    [InlineData(40, HttpStatusCode.NotFound, 1)]
    [InlineData(20_000, HttpStatusCode.OK, 1)]
    public void Noted_gold_that_the_server_fails_or_refuses_is_kept_and_the_login_ends_as_usual(
        int gold, HttpStatusCode status, int refusals)
    {
        using var player = StatePlayer.LoggedIn();
        StoreGold(player, $"[{PreviousNote(player, "claim-1", gold)}]");
        if (status != HttpStatusCode.OK) player.Network.Fail("mg_gold.php", status);

        player.Kill().AfterLogin();

        Assert.Equal(("", 1), (player.Failures(), player.Requests("mg_gold.php").Count));
        Assert.Equal(refusals, (int)NotedGold(player).Single()!["Refusals"]!);
        if (refusals > 0) return;

        player.Network.Mend();
        player.Kill().AfterLogin().Kill().AfterLogin();
        Assert.Equal([gold], GoldBookings(player));
        Assert.Equal((StartGold + gold, 0), (player.State.GetGold(), NotedGold(player).Count));
    }

    // The failing rows spoil every claim but the last: none may hold back another.
    [Theory]
    [InlineData(12, HttpStatusCode.NotFound)]
    [InlineData(12, HttpStatusCode.InternalServerError)]
    [InlineData(10_000, HttpStatusCode.OK)] // a hand-edited file
    public void Noted_gold_keeps_the_login_waiting_for_about_a_second_at_most_and_the_rest_waits_for_later(
        int count, HttpStatusCode status)
    {
        using var player = StatePlayer.LoggedIn();
        var plain = LoginTime(player);
        StoreGold(player, PreviousNotes(player, count));
        if (status != HttpStatusCode.OK) player.Network.Fail("mg_gold.php", status, when: request => request["claim"] != $"claim-{count - 1}");

        var longer = LoginTime(player) - plain;

        Assert.True(longer < TimeSpan.FromSeconds(1.5), $"The notes kept the login waiting {longer.TotalSeconds:F1} s longer.");
        Assert.Equal("", player.Failures());
        int booked = GoldBookings(player).Count;
        if (status != HttpStatusCode.OK)
        {
            Assert.Equal((1, count - 1), (booked, NotedGold(player).Count));
            return;
        }

        Assert.InRange(booked, 1, count - 1);
        player.Kill().AfterLogin();
        Assert.True(GoldBookings(player).Count > booked);
        Assert.Equal(count, GoldBookings(player).Count + NotedGold(player).Count);

        player.State.NoteEarnedGold(5);
        player.Run(player.State.EarnGold(5));
        Assert.Equal(5, GoldBookings(player)[^1]);
    }

    // A claim may be sent again at any later start, and the server books it once however often it comes: the login need
    // not wait for its answer. In the second row the server books it, and the answer is lost to the time-out.
    [Theory]
    [InlineData(Fault.Silent)]
    [InlineData(Fault.SilentAfterWork)]
    public void A_noted_claim_that_gets_no_answer_holds_the_login_about_a_second_and_is_booked_once_later(Fault silence)
    {
        using var player = StatePlayer.LoggedIn();
        var plain = LoginTime(player);
        StoreGold(player, $"[{PreviousNote(player, "claim-1", gold: 40)}]");
        player.Network.Fail("mg_gold.php", silence);

        var longer = LoginTime(player) - plain;

        Assert.True(longer < TimeSpan.FromSeconds(1.5), $"The silent server kept the login waiting {longer.TotalSeconds:F1} s longer.");
        Assert.Equal(("", 1), (player.Failures(), NotedGold(player).Count));
        Assert.Equal(silence == Fault.SilentAfterWork ? [40] : [], GoldBookings(player));

        player.Network.Mend();
        player.Kill().AfterLogin().Kill().AfterLogin();
        Assert.Equal([40], GoldBookings(player));
        Assert.Equal((StartGold + 40, 0), (player.State.GetGold(), NotedGold(player).Count));
    }

    // A server error never counts as a refusal, so notes that went in the same order at every start would fail at every
    // start, and the one behind them would never be sent.
    [Fact]
    public void Notes_that_do_not_get_through_take_turns_so_that_each_is_sent_within_a_few_starts()
    {
        const int Failing = 60;
        using var player = StatePlayer.LoggedIn();
        StoreGold(player, PreviousNotes(player, Failing + 1));
        player.Network.Fail("mg_gold.php", HttpStatusCode.InternalServerError, when: request => request["claim"] != $"claim-{Failing}");

        List<int> sent = [];
        for (int start = 0; start < 4; start++)
        {
            int before = player.Requests("mg_gold.php").Count;
            player.Kill().AfterLogin();
            sent.Add(player.Requests("mg_gold.php").Count - before);
        }

        Assert.All(sent, count => Assert.InRange(count, 1, Failing));
        Assert.Equal(Failing + 1, player.Requests("mg_gold.php").Select(request => request["claim"]).Distinct().Count());
        Assert.Equal([1], GoldBookings(player));
        Assert.Equal(Failing, NotedGold(player).Count);
    }

    // The clock that the second is timed on must not follow the date and time, which a time sync at boot may set back.
    [Fact]
    public void A_clock_set_back_during_the_login_does_not_stretch_its_second()
    {
        using var player = StatePlayer.LoggedIn();
        var plain = LoginTime(player);
        StoreGold(player, PreviousNotes(player, 400));
        bool setBack = false;
        player.Stepped += () =>
        {
            if (setBack || player.Requests("mg_gold.php") is []) return;
            player.Clock.Set(TimeSpan.FromSeconds(-60));
            setBack = true;
        };

        var longer = LoginTime(player) - plain;

        Assert.True(setBack);
        Assert.True(longer < TimeSpan.FromSeconds(1.5), $"The notes kept the login waiting {longer.TotalSeconds:F1} s longer.");

        // A claim sent once the second is over is booked, and its answer cut off unread, so its note stays as well.
        int extra = GoldBookings(player).Count + NotedGold(player).Count - 400;
        Assert.True(extra <= 0, $"{extra} claims went out after the second had ended: booked, and still noted.");
        Assert.True(extra >= 0, $"{-extra} notes were lost unbooked.");
    }

    // Now and then home takes up a note as its second ends, too late to send the claim: the note keeps its turn.
    [Fact]
    public void A_noted_reward_whose_second_ends_before_its_claim_goes_out_is_taken_up_again_in_the_same_run()
    {
        using var player = StatePlayer.LoggedIn();
        player.World.Preferences.Set("reward", $$"""
            [{"LoginId":"{{player.State.GetLoginID()}}","Title":2,"Route":1,"Chapter":1,"Keys":0,"Rubies":5,"Card":-1}]
            """);
        player.State.Save();
        player.World.Outside.WaitUntilIdle();

        player.State.RecallEarnedReward(until: player.World.Elapsed);
        Assert.True(player.State.HoldsRecalledNote());
        player.Run(player.State.GetClearReward(get_key: 0, get_ruby: 5));
        Assert.Empty(player.Requests("getreward.php"));

        player.State.SetClearReward(0, 0, -1);
        player.State.RecallEarnedReward(until: player.World.Elapsed + ParamManager.ClaimingTime);
        Assert.True(player.State.HoldsRecalledNote(), "The note whose claim never went out was counted as sent in this run.");
        player.Run(player.State.GetClearReward(get_key: 0, get_ruby: 5));
        Assert.Single(player.Requests("getreward.php"));
    }

    // Only the row of -20 tells a count that cannot have been reached from one that can: the others hold with the plain
    // rule of fewer than three refusals as well.
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-20, false)]
    [InlineData(int.MaxValue, false)]
    public void A_stored_refusal_count_outside_its_range_reads_as_given_up(int refusals, bool claimed)
    {
        using var player = StatePlayer.LoggedIn();
        var note = JsonNode.Parse(PreviousNote(player, "claim-1", gold: 40))!;
        note["Refusals"] = refusals;
        StoreGold(player, $"[{note.ToJsonString()}]");

        player.Kill().AfterLogin();

        Assert.Equal((claimed ? 1 : 0, ""), (player.Requests("mg_gold.php").Count, player.Failures()));
        Assert.Equal(StartGold + (claimed ? 40 : 0), player.State.GetGold());
    }

    [Theory]
    [InlineData("[null, NOTE]", 40)]
    [InlineData("[\"a note\", NOTE, 7]", 40)]
    [InlineData("[{\"Gold\": 5}, NOTE]", 40)]
    [InlineData("[NOTE, {\"Gold\": 5, \"Claim\": null, \"LoginId\": \"ID\", \"Stamp\": 1}]", 40)]
    [InlineData("{\"Gold\": 5", 0)]
    public void An_unreadable_note_is_dropped_with_a_line_in_the_log_and_the_rest_is_claimed(string notes, int claimed)
    {
        using var player = StatePlayer.LoggedIn();
        string id = player.State.GetLoginID();
        StoreGold(player, notes.Replace("NOTE", PreviousNote(player, "claim-1", gold: 40)).Replace("ID", id));

        player.Kill();
        List<string> warnings = [];
        player.World.Log.Written += line =>
        {
            if (line.Level == LogLevel.Warning) warnings.Add(line.Message);
        };
        player.AfterLogin();

        Assert.Equal((StartGold + claimed, ""), (player.State.GetGold(), player.Failures()));
        Assert.Single(warnings);

        player.State.NoteEarnedGold(3);
        player.State.NoteEarnedGold(5);
        player.Run(player.State.EarnGold(5));
        Assert.Equal(StartGold + claimed + 5, player.State.GetGold());
        int[] bookings = claimed > 0 ? [claimed, 5] : [5];
        Assert.Equal(bookings, GoldBookings(player));
        Assert.Empty(NotedGold(player));
        Assert.Single(warnings);
    }

    /// <summary>The time from the app's start to the end of its login.</summary>
    static TimeSpan LoginTime(Player player)
    {
        long start = player.Clock.GetTimestamp();
        player.Kill().AfterLogin();
        return player.Clock.GetElapsedTime(start);
    }

    /// <summary>A note as the previous version wrote it.</summary>
    static string PreviousNote(Player player, string claim, int gold) =>
        $$"""{"Gold":{{gold}},"LoginId":"{{player.State.GetLoginID()}}","Claim":"{{claim}}","Stamp":417,"Refusals":0}""";

    /// <summary>That many notes of one gold each, as the previous version wrote them, claimed as "claim-0" and on.</summary>
    static string PreviousNotes(Player player, int count) =>
        $"[{string.Join(',', Enumerable.Range(0, count).Select(n => PreviousNote(player, $"claim-{n}", gold: 1)))}]";

    static void StoreGold(Player player, string text)
    {
        player.World.Preferences.Set("gold", text);
        player.State.Save();
        player.World.Outside.WaitUntilIdle();
    }

    static JsonArray NotedGold(Player player) =>
        JsonNode.Parse(player.World.Preferences.Get("gold") is { Length: > 0 } text ? text : "[]")!.AsArray();

    static List<int> GoldBookings(Player player) => player.OnServer(account =>
        account.Wallet.Ledger.Where(row => row.Reason == "mini-game gold").Select(row => row.Change.Golds).ToList());
}
