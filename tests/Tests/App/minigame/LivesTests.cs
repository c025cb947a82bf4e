/*
 * Checks that a lost life returns after thirty minutes, up to five lives, whatever happens in
 * between: further losses, a restart, a clock change or a switch to the story. Lives are taken
 * with a negative CalcLife, and Pass then moves the clock and reads the count.
 */
using Quillmere.App;

namespace Quillmere.Tests.MiniGameTests;

public class LivesTests
{
    [Fact]
    public void A_life_comes_back_every_half_hour_counted_from_the_first_loss()
    {
        using var player = Player.MiniGameBackstage();
        player.MiniGame.CalcLife(-1);
        Pass(player, minutes: 20);
        // Losing nine of four lives stops at 0 and does not restart the countdown begun 20 minutes
        // earlier. So the first life is due at minute 30: none at 29.9, one at 30.1, and four at
        // 125.1, after 60, 90 and 120.
        Assert.Equal(0, player.MiniGame.CalcLife(-9));

        Assert.Equal(0, Pass(player, minutes: 9.9));
        Assert.Equal(1, Pass(player, minutes: 0.2));
        Assert.Equal(4, Pass(player, minutes: 95));
        Assert.Equal(4, player.FindAll("heart_full").Count);
        Assert.Equal(5, Pass(player, minutes: 600));
        Assert.Empty(player.FindAll("time_colon"));

        // The time spent with all five is not saved up.
        player.MiniGame.CalcLife(-1);
        Assert.Equal(4, Pass(player, minutes: 29));
    }

    /// <summary>
    /// Two lives are left at the save. After 40 minutes one is back and 10 minutes count towards
    /// the next, which is due 20 minutes after the restart, whether the last save holds 2 lives or
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_neither_grants_nor_delays_a_life(bool savedAfterRegaining)
    {
        using var player = Player.AtHome().OpenMiniGame();
        player.MiniGame.CalcLife(-3);
        player.MiniGame.Save();
        Assert.Equal(3, Pass(player, minutes: 40));
        if (savedAfterRegaining) player.MiniGame.Save();

        player.Kill().OpenMiniGame();

        Assert.Equal(3, Pass(player, minutes: 19));
        Assert.Equal(4, Pass(player, minutes: 1));
    }

    /// <summary>
    /// Local time would mislead here: in the first case the 15 minutes look like 75, in the second
    /// the clock goes from 02:50 back to 02:05. Counted in real minutes, the life is due at 30.
    /// </summary>
    [Theory]
    [InlineData("2040-03-25T00:50:00Z")] // ten minutes before the clocks go forward
    [InlineData("2040-10-28T00:50:00Z")] // in the hour that comes twice: the first time
    [InlineData("2040-10-28T01:10:00Z")] // and the second
    public void A_change_of_daylight_saving_neither_grants_nor_delays_a_life(DateTimeOffset lostAt)
    {
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        var inBerlin = new PlayerOptions { Prepare = player => player.Clock.Zone = berlin };
        using var player = Player.AtHome(options: inBerlin).OpenMiniGame();
        player.Clock.Advance(lostAt - player.Clock.GetUtcNow());
        player.MiniGame.CalcLife(-2);
        player.MiniGame.Save();
        Assert.Equal(3, Pass(player, minutes: 15));

        player.Restart().OpenMiniGame();

        Assert.Equal(3, Pass(player, minutes: 14));
        Assert.Equal(4, Pass(player, minutes: 1));
    }

    [Fact]
    public void A_life_regained_during_a_story_draws_no_hearts_over_it()
    {
        using var player = Player.MiniGameBackstage();
        player.MiniGame.CalcLife(-1);
        player.MiniGame.SetPlaying(false);
        MGUiManager.instance.DestroyResidentialObjects();
        MGUiManager.Template.Clone().Setup(minigame: false);

        // The life is still counted while the story's interface is up; just the drawing of hearts
        // has to stay away.
        Assert.Equal(5, Pass(player, minutes: 30));
        Assert.Empty(player.FindAll("heart_full"));
    }

    static int Pass(Player player, double minutes)
    {
        // The clock jumps in one go, so several lives may fall due within the single frame that
        // follows.
        player.Clock.Advance(TimeSpan.FromMinutes(minutes));
        player.Step();
        return player.MiniGame.GetLife();
    }
}
