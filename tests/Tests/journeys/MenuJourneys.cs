/*
 * Plays the entries of the home menu: settings, language, support, community and the move to
 * another device. Each test works a dialog by the names of its sprites, then checks the result in
 * several places: the app's state, the test server's account or request log, and often a fresh
 * start, which shows what was really stored. Leaving a dialog by a tap outside drops the changes,
 * whereas its close button confirms them.
 */
using System.Net;
using Quillmere.App;

namespace Quillmere.Tests.JourneyTests;

public sealed class MenuJourneys
{
    /// <summary>
    /// A switch shows this sprite only while it is on. Tapping the name twice therefore works both
    /// switches, as the first no longer bears it after the first tap.
    /// </summary>
    const string SwitchedOn = "UI_02_3_button_on";

    [Fact]
    public void Settings_are_kept_when_confirmed_and_dropped_by_a_tap_outside()
    {
        using var player = Player.AtHome();

        player.ChooseFromMenu(eHomeMenu.SETTINGS).TapIn<Dialog_settings>(SwitchedOn, SwitchedOn).TapOutside().WaitForHome();
        Assert.Equal((true, true), (player.State.IsPlaySfx(), player.State.IsReceiveNotification()));
        // Dropped changes must not reach the server either.
        Assert.Empty(player.Requests("setnotify.php"));

        player.ChooseFromMenu(eHomeMenu.SETTINGS).TapIn<Dialog_settings>(SwitchedOn, SwitchedOn, "close").WaitForHome().Wait(1);
        Assert.False(player.Server.WithAccount(player.State.GetLoginID(), account => account.Notify));

        // Cleared before the restart, so that any sound of the new run would show that the stored
        // setting was not heeded.
        player.Sounds.Clear();
        player.Restart().ChooseFromMenu(eHomeMenu.SETTINGS).WaitForDialog<Dialog_settings>();
        Assert.Equal(2, player.FindAll("UI_02_3_button_off").Count);
        Assert.Empty(player.Sounds);
    }

    [Fact]
    public void Notifications_that_the_device_refuses_cannot_be_switched_on_and_keep_their_stored_setting()
    {
        using var player = Player.Returning();
        // The refusal is in place before the settings open, so notifications appear as off
        // although the account has them on.
        player.Push.NotificationsEnabled = false;

        player.ChooseFromMenu(eHomeMenu.SETTINGS).TapIn<Dialog_settings>("UI_02_3_button_off").DismissNotice("02_3");
        // The one switch that is on is the one for sounds; the refused one has stayed off.
        Assert.Single(player.FindAll(SwitchedOn));
        player.TapIn<Dialog_settings>(SwitchedOn, "close").WaitForHome();
        Assert.Equal((false, false), (player.State.IsPlaySfx(), player.State.IsReceiveNotification()));

        // Confirming the dialog must not write the refused state over the stored one, which counts
        // again after the restart.
        Assert.True(player.Restart().WaitForHome().State.IsReceiveNotification());
    }

    [Fact]
    public void A_new_language_reaches_home_the_server_and_the_next_start()
    {
        using var player = Player.AtHome();
        player.ChooseFromMenu(eHomeMenu.LANGUAGE).TapIn<Dialog_lang>("language_off_ru").TapOutside().WaitForHome();
        Assert.Equal(eLang.EN, player.State.GetLangID());
        // Kept to tell the home scene that is rebuilt in German from this one.
        var englishHome = player.Get<S03Manager>();

        player.ChooseFromMenu(eHomeMenu.LANGUAGE).TapIn<Dialog_lang>("language_off_de", "close");
        // The old home is still there just after the dialog closes, and WaitForHome alone could be
        // content with it.
        player.WaitUntil(() => !S03Manager.Exists || S03Manager.instance != englishHome);
        player.WaitForHome();

        Assert.NotEmpty(player.Requests("ui.03de"));
        Assert.Equal((int)eLang.DE, player.Server.WithAccount(player.State.GetLoginID(), account => account.Language));
        Assert.Equal(eLang.DE, player.Restart().WaitForHome().State.GetLangID());
    }

    [Fact]
    public async Task Every_support_entry_and_a_social_link_open_a_page_in_the_players_language()
    {
        using var player = Player.AtHome(language: eLang.FR);
        string loginId = player.State.GetLoginID();

        player.ChooseFromMenu(eHomeMenu.SUPPORT).TapIn<Dialog_support>("UI_02_4_copyid").TapOutside();
        // The order matters: the pages are compared by position below, and the contact page is
        // looked up by its number in eSupport.
        foreach (string entry in (string[])["help", "terms", "privacy", "evaluate", "contact"])
        {
            player.ChooseFromMenu(eHomeMenu.SUPPORT).TapIn<Dialog_support>("UI_02_4_btn_" + entry);
        }

        player.ChooseFromMenu(eHomeMenu.COMMUNITY).TapIn<Dialog_commu>("UI_02_2_youtube");
        player.TapIn<Popup_confirm>("UI_02_2_button_yes").WaitForHome();

        Assert.Equal(loginId, player.Device.Clipboard);
        Assert.Single(player.Requests("doneeval.php"));
        using var browser = new HttpClient();
        // WhenAll returns the pages in the order of the links, whichever arrives first.
        string[] pages = await Task.WhenAll(player.Device.OpenedLinks.Select(link => browser.GetStringAsync(link)));
        // Splitting at the heading's tags leaves its text as the second piece, which is decoded
        // because the page may write accents as entities.
        Assert.Equal(
            ["Aide", "Conditions d’utilisation", "Confidentialité", "À propos de Quillmere", "Contact", "À propos de Quillmere"],
            pages.Select(page => WebUtility.HtmlDecode(page.Split(["<h1>", "</h1>"], StringSplitOptions.None)[1])));
        Assert.Contains(loginId, pages[(int)eSupport.CONTACT]);
    }

    [Fact]
    public void An_account_moves_to_another_device_with_its_own_password_only()
    {
        using var oldDevice = Player.AtHome(rubies: 77);
        oldDevice.ChooseFromMenu(eHomeMenu.MODELCHANGE).TapIn<Dialog_modelchange>("UI_02_5_btn_1");
        // The clipboard holds a line for the ID and then one for the password, each with its value
        // after a colon.
        string[] copied = [.. oldDevice.Device.Clipboard.Split('\n').Select(line => line.Split(':')[1])];
        (string loginId, string password) = (copied[0], copied[1]);

        // The second device shares the server but has an account of its own; 3 rubies against 77
        // tell which one is in use.
        using var newDevice = Player.AtHome(rubies: 3, options: new() { SameServerAs = oldDevice });
        newDevice.ChooseFromMenu(eHomeMenu.MODELCHANGE).EnterAccount(loginId, "wrong");
        Assert.Contains(LanguageTable.Text("02_5_ng"), newDevice.Texts);
        Assert.Equal(3, newDevice.Rubies);

        newDevice.Tap("close").EnterAccount(loginId, password);
        Assert.Contains(LanguageTable.Text("02_5_ok"), newDevice.Texts);
        // A successful move sends the app back to its start scene, from which it loads the other
        // account.
        newDevice.Tap("close").WaitUntil(() => newDevice.World.SceneName == Scenes.Start);

        Assert.Equal((loginId, 77), (newDevice.WaitForHome().State.GetLoginID(), newDevice.Rubies));
        // The restart shows that the new login was stored on the device and not only used for the
        // running session.
        Assert.Equal((loginId, 77), (newDevice.Restart().WaitForHome().State.GetLoginID(), newDevice.Rubies));
    }
}
