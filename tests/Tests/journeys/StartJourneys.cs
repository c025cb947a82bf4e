using Quillmere.App;
using Quillmere.Tests.StateTests;

namespace Quillmere.Tests.JourneyTests;

public class StartJourneys
{
    static readonly string[] FirstStartReports = ["setlang.php", "doneterms.php", "donewelcome.php"];

    [Fact]
    public void The_first_start_asks_its_questions_once_and_a_later_one_goes_straight_home()
    {
        using var player = Player.New();

        player.WaitForDialog<Dialog_lang>();
        player.Tap("menu/language_off_de").Tap("close");
        player.WaitForDialog<Popup_confirm>();
        player.TapOutside().Tap("menu/terms_agree_de");
        player.WaitForDialog<Popup_welcome>();
        player.Tap("close");
        player.WaitForDialog<Dialog_reminder>();
        Assert.Contains(player.Texts, text => text.Contains(player.State.GetLoginID()));
        player.TapOutside().WaitForHome();

        player.Restart().WaitForHome();

        Assert.Equal(eLang.DE, player.State.GetLangID());
        Assert.All(FirstStartReports, report => Assert.Single(player.Requests(report)));
    }

    [Fact]
    public void Terms_that_the_server_has_no_record_of_are_asked_again_without_the_welcome()
    {
        using var player = Player.AtHome();
        player.OnServer(account => account.AgreedTerms = false);

        player.Restart().WaitForDialog<Popup_confirm>();
        player.Tap("menu/terms_agree_en").WaitForHome();

        Assert.True(player.OnServer(account => account.AgreedTerms));
    }

    [Fact]
    public void The_network_notice_returns_until_the_network_does()
    {
        using var player = Player.Returning();
        player.Device.IsNetworkReachable = false;

        player.WaitForDialog<Dialog_notice>();
        player.Tap("button_single").WaitForDialog<Dialog_notice>();
        Assert.Contains(LanguageTable.Text(StopReason.Network), player.Texts);

        player.Device.IsNetworkReachable = true;
        player.Tap("button_single").WaitForHome();
    }

    [Fact]
    public void Only_titles_with_cards_still_to_be_had_enter_the_shops_pools()
    {
        using var player = Player.AtHome();
        player.OnServer(account => Array.ForEach([2, 3, 4, 5], card => account.Cards.Add(title: 2, card)));

        player.Restart().WaitForHome();

        Assert.Equal([1, 3, 4], Enumerable.Range(0, 6).Where(player.State.IsSale_Normal));
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 6).Where(player.State.IsSale_Rare));
    }

    [Theory]
    [InlineData("authuser.php", Fault.Unreachable)]
    [InlineData("getmenteinfo.php", Fault.ErrorStatus)]
    [InlineData("check_json.txt", Fault.Garbage)]
    [InlineData("titles_json.txt", Fault.TimeOut)]
    [InlineData("Android/ui.01en", Fault.CutShort)]
    [InlineData("Android/quillmere", Fault.ErrorStatus)]
    [InlineData("Android/mg01", Fault.Unreachable)]
    [InlineData("Android/t02", Fault.Garbage)]
    [InlineData("Android/loading04", Fault.LostReply)]
    public void A_failed_login_or_download_ends_at_the_network_notice(string path, Fault fault)
    {
        using var player = Player.Returning();
        player.Network.Fail(path, fault);

        Assert.Equal(player.WaitForStopNotice(), LanguageTable.Text(StopReason.Network));
    }

    [Fact]
    public void A_bundle_that_is_no_title_is_not_let_into_the_catalogue()
    {
        using var player = Player.Returning();
        string titles = File.ReadAllText(Path.Combine(Desktop.Folders.Assets, "Android", "mg01_json.txt"));
        player.Network.Answer("titles_json.txt", titles);

        Assert.Equal(player.WaitForStopNotice(), LanguageTable.Text(StopReason.Network));
    }

    [Fact]
    public void A_catalogue_without_titles_gives_an_empty_home()
    {
        using var player = Player.Returning();
        player.Network.Answer("titles_json.txt", "[]");

        player.WaitForHome().Wait(seconds: 10);

        Assert.Single(player.FindAll("UI_03_waku2"));
        Assert.Single(player.FindAll("UI_03_waku3"));
        Assert.Empty(player.FindAll("Cover"));
    }

    [Fact]
    public void An_outdated_app_is_told_to_update()
    {
        using var player = Player.Returning();
        player.Server.Settings.LowestAppVersion = new Version(99, 0);

        Assert.Equal(player.WaitForStopNotice(), LanguageTable.Text(StopReason.Outdated));
    }

    [Fact]
    public void Maintenance_shows_the_servers_message_for_good()
    {
        using var player = Player.Returning();
        player.Device.Culture = Cultures.German;
        var settings = player.Server.Settings;
        (settings.Maintenance, settings.MaintenanceMessage) = (true, "Back at {0} :-}");
        settings.MaintenanceEnd = new DateTimeOffset(2026, 3, 9, 12, 0, 0, TimeSpan.Zero);
        player.WaitForStopNotice();

        player.TapOutside().Wait(seconds: 2);

        Assert.Equal("Back at 09.03.2026 12:00:00 :-}", player.WaitForStopNotice());
    }

    [Fact]
    public void Maintenance_that_begins_during_a_run_is_met_on_the_next_visit_of_home()
    {
        using var player = Player.AtHome().StartChapter(title: 2);
        (player.Server.Settings.Maintenance, player.Server.Settings.MaintenanceMessage) = (true, "Closed");

        player.FinishChapter().Wait(seconds: 3);
        player.TapOutside();

        Assert.Equal("Closed", player.WaitForStopNotice());
        Assert.Empty(player.FindAll("header"));
    }
}
