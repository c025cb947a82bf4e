/*
 * Checks the jackpot gauge that finished games fill and the timed jackpot that a full gauge
 * starts. The tests drive a simulated player whose clock and network they control. GetJackpotInfo
 * fetches the state, from the simulated server or from a canned getjpg.php answer, so a test that
 * works without the title scene runs it before reading the getters. Reply writes such an answer
 * and Hear feeds one in.
 */
using Quillmere.App;
using Quillmere.App.GameUI;

namespace Quillmere.Tests.MiniGameTests;

public class JackpotTests
{
    [Fact]
    public void Games_fill_the_gauge_and_the_jackpot_then_runs_for_half_an_hour()
    {
        using var player = Player.MiniGameBackstage();
        player.Server.Settings.JackpotGames = 4;

        // At 4 games to a jackpot one game adds 100 / 4 = 25; the fifth finds the gauge full and
        // leaves it at 100.
        Assert.Equal([25, 50, 75, 100, 100], Enumerable.Range(0, 5).Select(_ => GaugeAfterAGame()));
        Assert.InRange(player.MiniGame.GetJPRemain(), 1795, 1800);

        player.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(25, GaugeAfterAGame());

        int GaugeAfterAGame()
        {
            player.Run(player.MiniGame.PostJackpot());
            player.Run(player.MiniGame.GetJackpotInfo());
            return player.MiniGame.GetJPGauge();
        }
    }

    [Fact]
    public void A_game_begun_in_the_last_second_stays_a_jackpot_game()
    {
        using var player = Player.MiniGameBackstage();
        var game = player.MiniGame;
        Hear(player, Reply(player, per: 100, secondsLeft: 10));
        player.WaitUntil(() => game.GetJPRemain() == 0, seconds: 10);

        // The remaining time reads 0 while a fraction of the last second is left, so the jackpot
        // still counts here. The 1.1 seconds that follow carry the clock past its end.
        game.SetJPPlay();
        player.Wait(1.1f);

        Assert.Equal((0, 0, true), (game.GetJPGauge(), game.GetJPRemain(), game.IsJPPlay()));
        // A second call judges the state afresh, and by now the jackpot is over.
        game.SetJPPlay();
        Assert.False(game.IsJPPlay());
    }

    /// <summary>
    /// Out-of-range values are clamped to 0 and 100, a jackpot already over empties the gauge, and
    /// an unreadable end time leaves the percentage valid. An error or a non-JSON reply keeps the
    /// earlier 40.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"OK","per":-20}""", 0)]
    [InlineData("""{"result":"OK","per":250}""", 100)]
    [InlineData("""{"result":"OK","per":100,"jpend_utc":"2001-01-01 00:00:00"}""", 0)]
    [InlineData("""{"result":"OK","per":70,"jpend_utc":"soon"}""", 70)]
    [InlineData("""{"result":"ERROR","per":90}""", 40)]
    [InlineData("<html>", 40)]
    public void An_odd_reply_leaves_a_gauge_that_can_be_shown(string reply, int gauge)
    {
        using var player = Player.MiniGameBackstage();
        Hear(player, """{"result":"OK","per":40}""");

        Hear(player, reply);

        Assert.Equal(gauge, player.MiniGame.GetJPGauge());
    }

    [Fact]
    public void The_banner_counts_the_minutes_down_and_then_shows_the_gauge_again()
    {
        using var player = Player.MiniGameBackstage();
        // Both answers carry the same end, 100 seconds ahead: 1 minute shows at first, 0 minutes
        // after 45 seconds, and after 105 the jackpot is over.
        player.Network.Answer("getjpg.php", Reply(player, per: 100, secondsLeft: 100), times: 2);
        player.World.LoadScene(Scenes.MiniGameTitle);
        player.WaitForMiniGameTitle();
        Assert.Single(player.FindAll("minute_digit_1"));

        player.Wait(45);
        Assert.Single(player.FindAll("minute_digit_0"));
        player.Wait(60);
        Assert.Empty(player.FindAll("Title_JP_on"));
        Assert.Single(player.FindAll("UI_05_1_jackpot_a3_g00per"));

        player.Network.Answer("getjpg.php", """{"result":"OK","per":99}""");
        player.Wait(20);
        Assert.Single(player.FindAll("UI_05_1_jackpot_a3_g99per"));
        Assert.Equal(3, player.Requests("getjpg.php").Count);
    }

    static string Reply(Player player, int per, int secondsLeft)
    {
        // The end is taken from the player's clock, so that Wait and Advance move towards it.
        string end = TimeConvert.GetUtcDateTime(player.Clock.GetUtcNow().AddSeconds(secondsLeft));
        return $$"""{"result":"OK","per":{{per}},"jpend_utc":"{{end}}"}""";
    }

    static void Hear(Player player, string reply)
    {
        player.Network.Answer("getjpg.php", reply, times: 1);
        player.Run(player.MiniGame.GetJackpotInfo());
    }
}
