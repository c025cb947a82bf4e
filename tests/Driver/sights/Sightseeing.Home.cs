namespace Quillmere.Driver;

// The first start, the ways to the stop scene, and home with its menu.
public sealed partial class Sightseeing
{
    void WalkStart()
    {
        player.Device.IsNetworkReachable = false;
        See("title", after: 2);
        See<Dialog_notice>("no-network").Device.IsNetworkReachable = true;
        player.Tap("button_single");
        See<Dialog_lang>("language").Tap("close");
        See<Popup_confirm>("terms").Tap("menu/terms_agree" + Suffix);
        See<Popup_welcome>("welcome").Tap("close");
        SeeAndClose<Dialog_reminder>("reminder").WaitForHome();
        See("home-new");

        player.Clock.Advance(TimeSpan.FromHours(1));
        player.Restart();
        See<Dialog_notice>("daily-notice");

        var settings = player.Server.Settings;
        (settings.Maintenance, settings.MaintenanceEnd) = (true, player.Clock.GetUtcNow().AddHours(2));
        player.Restart().WaitForScene(Scenes.Stop);
        See<Dialog_notification>("stop-maintenance");

        (settings.Maintenance, settings.LowestAppVersion) = (false, new Version(99, 0));
        player.Restart().WaitForScene(Scenes.Stop);
        See<Dialog_notification>("stop-outdated");
    }

    void WalkMenu()
    {
        player.WaitForHome().Tap("home/menu");
        SeeAndClose<Dialog_homemenu>("menu").ChooseFromMenu(eHomeMenu.COMMUNITY);
        See<Dialog_commu>("community").Tap("UI_02_2_youtube");
        See<Popup_confirm>("community-question").Tap(Yes).ChooseFromMenu(eHomeMenu.SETTINGS);
        See<Dialog_settings>("settings").TapOutside().ChooseFromMenu(eHomeMenu.SUPPORT);
        SeeAndClose<Dialog_support>("support").ChooseFromMenu(eHomeMenu.LICENSE);
        SeeAndClose<Popup_text>("licences").ChooseFromMenu(eHomeMenu.MODELCHANGE);
        See<Dialog_modelchange>("device").Tap("UI_02_5_btn_2");
        See<Popup_Inputs>("device-entry").Type("nobody");
        player.Tap("InputField").Type("wrong");
        player.Tap("close");
        See<Dialog_notification>("device-refused").Tap("close").TapIn<Dialog_modelchange>().TapOutside();

        for (int title = 1; title <= 4; title++)
        {
            player.OpenTitle(title);
            SeeAndClose<Dialog_AdvStart>($"title-{title}");
        }

        player.WaitForHome();
        See("home-shelf").OpenTitle(1).Tap("UI_04_1_btn_credit");
        See<Dialog_notification>("credits");
    }
}
