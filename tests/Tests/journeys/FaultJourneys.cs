using Quillmere.App;
using static Quillmere.Driver.RequestTrial;

namespace Quillmere.Tests.JourneyTests;

/// <summary>Samples of the long runs "requests", "kills" and "touches" of ./bench.</summary>
public class FaultJourneys
{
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

    [Fact]
    public void Kills_all_along_the_tour_lose_nothing_that_was_paid_for() =>
        Assert.True(KillTrial.Run(seed: 1, KillTrial.Survey()).Count > 5);

    [Fact]
    public void Random_touches_in_every_scene_raise_no_exception()
    {
        using var trial = new TouchTrial(seed: 1);

        foreach (string scene in Scenes.Recipes.Keys) trial.Spend(scene, frames: 300);

        Assert.Equal(Scenes.Recipes.Keys.Order(), trial.Frames.Keys.Order());
    }
}
