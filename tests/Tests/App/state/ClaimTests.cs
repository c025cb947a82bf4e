using System.Net;
using System.Text.Json.Nodes;
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.StateTests;

/// <summary>Gold that an earlier run noted on the disk: the login claims it, and it never keeps the login from its end.</summary>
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
        StoreGold(player, $"[{string.Join(',', Enumerable.Range(0, count).Select(n => PreviousNote(player, $"claim-{n}", gold: 1)))}]");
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
        var start = player.Clock.GetUtcNow();
        player.Kill().AfterLogin();
        return player.Clock.GetUtcNow() - start;
    }

    /// <summary>A note as the previous version wrote it.</summary>
    static string PreviousNote(Player player, string claim, int gold) =>
        $$"""{"Gold":{{gold}},"LoginId":"{{player.State.GetLoginID()}}","Claim":"{{claim}}","Stamp":417,"Refusals":0}""";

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
