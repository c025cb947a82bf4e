using Quillmere.App;
using Quillmere.App.Puzzle;

namespace Quillmere.Tests.JourneyTests;

public class MiniGameJourneys
{
    [Fact]
    public void A_game_started_from_home_fills_the_gauge_and_leaving_it_leads_back_with_a_heart_less()
    {
        using var player = Player.AtHome().OpenMiniGame().StartGame().WaitForMove();

        player.Tap("ExitButton").TapIn<ShowContinue>("EndButton").WaitForMiniGameTitle();

        Assert.Single(player.FindAll("UI_05_1_jackpot_a3_g10per"));
        Assert.Single(player.FindAll("heart_empty"));
        Assert.Single(player.FindAll("time_colon"));
        Assert.Empty(player.FindAll("LoadingHeart"));
        Assert.Empty(player.LeaveMiniGame().FindAll("heart_empty"));
    }

    [Fact]
    public void Leaving_asks_first_and_takes_the_header_away()
    {
        using var player = Player.AtHome().OpenMiniGame();
        player.Tap("ExitButton").TapIn<Popup_YesNoMG>("UI_02_2_button_no").WaitForMiniGameTitle();

        player.LeaveMiniGame();

        Assert.Empty(player.FindAll("heart_full"));
        Assert.Equal(MGParamManager.m_lifeMax, player.OpenMiniGame().FindAll("heart_full").Count);
    }
}
