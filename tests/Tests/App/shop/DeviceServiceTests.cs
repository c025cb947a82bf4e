/*
 * Drives the video, tracking, push and shop code through a simulated player and checks what
 * reaches the device, the tracked lines and the server. The adapters are called statically, so a
 * test that uses them makes its player first. With Player.Backstage the test starts the services
 * itself by cloning the zarn_SdkTracking template; with Player.AtHome it begins on the home
 * screen. Simulated time passes only while the test waits, so results are read after a wait.
 */
using Quillmere.App;
using Quillmere.Desktop;

namespace Quillmere.Tests.ShopTests;

public class DeviceServiceTests
{
    [Theory]
    [InlineData("plays", false)]
    [InlineData("ends late", false)]
    [InlineData("unavailable", true)]
    [InlineData("capped", true)]
    [InlineData("fails", true)]
    public void Every_request_for_a_video_ends_closed_or_failed(string course, bool fails)
    {
        using var player = Player.Backstage();
        zarn_SdkTracking.Template.Clone();
        (player.Video.IsAvailable, player.Video.EndsAfterClosing) = (course != "unavailable", course == "ends late");
        player.Video.Failure = course == "fails" ? new VideoError(9, "broken") : null;
        if (course == "capped") player.Video.CappedPlacements.Add("Here");

        zarn_ironSourceAdapter.ShowRewardedVideo("Here");
        // Long enough for the video that ends only after its closing as well, since the states are
        // read just once.
        player.Wait(6);

        // Exactly one of the two states must hold: a request left hanging gives (false, false) and
        // fails here.
        Assert.Equal((fails, !fails), (zarn_ironSourceAdapter.IsStateFailed(), zarn_ironSourceAdapter.IsStateClosed()));
        Assert.Equal(fails ? 0 : 1, player.Tracked.Count(line => line.EndsWith("ShowVideo_Here", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_adapters_refuse_until_the_services_are_started_and_then_say_who_plays()
    {
        using var player = Player.Backstage();
        Assert.False(zarn_AdbrixAdapter.SetUserID("early"));
        Assert.False(zarn_ironSourceAdapter.IsRewardedVideoAvailable());
        // Before the start a placement counts as capped, so a caller is told that there is nothing
        // to show.
        Assert.True(zarn_ironSourceAdapter.IsRewardVidelPlacementCapped("Here"));

        zarn_SdkTracking.Template.Clone();

        string user = player.State.GetLoginID();
        // The whole list is compared, so the order counts and an additional line fails: the user
        // id goes out only after the video service is initialised.
        Assert.Equal(
            [
                "attribution start", "video app start", "video integration check", "video initialise",
                "video user " + user, "tracking user " + user, "attribution user " + user,
            ],
            player.Tracked);
    }

    /// <summary>
    /// The price is the number behind ".usd", even with ".sale" after it; "usd" without a number
    /// gives none. The rows use double because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("app.keys3.usd0.99", 0.99)]
    [InlineData("app.keys3.usd2.99.sale", 2.99)]
    [InlineData("app.keys3", null)]
    [InlineData("app.usd.keys3", null)]
    public void A_price_is_read_from_the_end_of_a_product_id(string id, double? dollars) =>
        Assert.Equal((decimal?)dollars, zarn_SdkTracking.GetProduct(id)?.Price);

    [Fact]
    public void Registering_for_push_again_does_not_double_a_message()
    {
        using var player = Player.AtHome();
        player.Get<FCMManager>().StartInitialize();
        File.WriteAllText(Path.Combine(player.Push.Folder, "1.json"), """{"data":{"url":"https://example.org/"}}""");
        // Only this message has a title to show. Handled by two registrations it would make two
        // toasts, and the first message must make none.
        File.WriteAllText(Path.Combine(player.Push.Folder, "2.json"), """{"notification":{"title":"News"}}""");

        player.WaitFor("device/toast");

        Assert.Single(player.World.FindAll<Toast>());
        Assert.Contains("News", player.Texts);
    }

    [Fact]
    public void A_video_holds_touches_back()
    {
        using var player = Player.AtHome();
        zarn_ironSourceAdapter.ShowRewardedVideo();
        player.Wait(1);

        player.Tap("home/menu");

        Assert.Empty(player.World.FindAll<Dialog_homemenu>());
    }

    [Theory]
    [InlineData("https://example.org/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void A_pushed_link_opens_on_a_click_and_only_if_it_is_a_web_page(string link, int opened)
    {
        using var player = Player.AtHome();
        // Three dollar signs make three braces the hole, so the double braces that end the JSON
        // stay as text.
        string message = $$$"""{"notification":{"title":"News","body":"A new chapter"},"data":{"url":"{{{link}}}"}}""";
        File.WriteAllText(Path.Combine(player.Push.Folder, "1.json"), message);

        player.WaitFor("device/toast");
        // The arrival alone must not open the link; only the tap below may.
        Assert.Empty(player.Device.OpenedLinks);
        player.Tap("device/toast");

        Assert.Equal(opened, player.Device.OpenedLinks.Count);
        Assert.Empty(player.World.FindAll<Toast>());
    }

    [Fact]
    public void After_a_device_change_the_token_and_the_user_id_go_to_the_new_account()
    {
        using var old = Player.AtHome();
        var (id, password) = (old.State.GetLoginID(), old.State.GetRestorePassword());
        // Sharing the first player's server lets this one take over that account with its id and
        // password.
        using var player = Player.AtHome(options: new() { SameServerAs = old });

        player.ChooseFromMenu(eHomeMenu.MODELCHANGE).EnterAccount(id, password).TapOutside();
        player.WaitUntil(() => player.Requests("setdevtoken.php").Exists(request => request["uid"] == id));

        // The user id changes but the device does not, so one and the same token goes out
        // throughout.
        Assert.Single(player.Requests("setdevtoken.php").DistinctBy(request => request["token"]));
        // One line each for video, tracking and attribution.
        Assert.Equal(3, player.Tracked.Count(line => line.EndsWith("user " + id, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, "rubies10.")]
    [InlineData(30, "rubies33.")]
    [InlineData(451, null)]
    public void The_ruby_offer_is_the_smallest_pack_that_covers_the_need(int needed, string? pack)
    {
        using var player = Player.AtHome();
        var offer = Popup_NoRuby.Template.Clone();

        offer.Init("05_5a", needed);

        // The expected text is a pattern: its dot demands one more character after the number. A
        // need of 451 is more than any pack covers, so the product id must be empty, which "^$"
        // matches.
        Assert.Matches(pack ?? "^$", offer.GetProductId());
    }
}
