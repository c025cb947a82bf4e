/*
 * Leads a player through the app's screens in a fixed order and names each sight to See or
 * SeeAndClose. WalkStart goes from a first start without a network to the notices, then forces the
 * stop scene in three ways by changing the server's settings and the cache. WalkMenu starts from
 * home and goes through the menu, the titles, the end of the list and a move of the account. Each
 * step relies on the dialog or scene that the one before it left open, so steps cannot be
 * reordered freely.
 */
namespace Quillmere.Driver;

// The first start, the ways to the stop scene, and home with its menu.
public sealed partial class Sightseeing
{
    const float ListMiddle = CameraControll.DesignWidth / 2f, ListStep = 240;

    /// <summary>What an operator might write about a sale, by language.</summary>
    public static readonly string[] SaleNotices =
    [
        "今週末だけ、鍵のパックがお得です。",
        "This weekend only: key packs at a lower price.",
        "Solo este fin de semana: llaves rebajadas.",
        "Nur am Wochenende: Schlüsselpakete günstiger.",
        "Solo nel weekend: pacchetti di chiavi scontati.",
        "Ce week-end : les lots de clés à prix réduit.",
        "Только в выходные: наборы ключей дешевле.",
        "本週末限定：鑰匙組合特價中。",
        "이번 주말 한정: 열쇠 묶음을 더 저렴하게 드려요.",
    ];

    /// <summary>A sale that an operator tells at more length, in two lines, by language.</summary>
    public static readonly string[] SaleNoticesOfTwoLines =
    [
        "今週末だけ、鍵のパックがお得です。どのパックにもルビーがひとつ付いてきます。",
        "This weekend only: key packs at a lower price, and every pack comes with a ruby.",
        "Solo este fin de semana: llaves rebajadas, y cada paquete trae un rubí de regalo.",
        "Nur am Wochenende: Schlüsselpakete günstiger, und zu jedem Paket gibt es einen Rubin.",
        "Solo nel weekend: pacchetti di chiavi scontati, e ogni pacchetto porta in regalo un rubino.",
        "Ce week-end : les lots de clés à prix réduit, et chaque lot est livré avec un rubis.",
        "Только в выходные: наборы ключей дешевле, и к каждому набору прилагается рубин.",
        "本週末限定：鑰匙組合特價中，而且每一組都附贈一顆紅寶石。",
        "이번 주말 한정: 열쇠 묶음을 더 저렴하게 드려요. 묶음마다 루비도 하나씩 함께 드립니다.",
    ];

    /// <summary>The same sale told with its end, in three lines, by language.</summary>
    public static readonly string[] SaleNoticesOfThreeLines =
    [
        "今週末だけ、鍵のパックがお得です。どのパックにもルビーがひとつ付いてきます。お求めは日曜日の夜十二時までにどうぞ。",
        "This weekend only: key packs at a lower price, and every pack comes with a ruby. The offer ends on Sunday at midnight.",
        "Solo este fin de semana: llaves rebajadas, y cada paquete trae un rubí de regalo. La oferta termina el domingo a medianoche.",
        "Nur am Wochenende: Schlüsselpakete günstiger, und zu jedem Paket gibt es einen Rubin. Das Angebot gilt bis Sonntag um Mitternacht.",
        "Solo nel weekend: pacchetti di chiavi scontati, e ogni pacchetto porta in regalo un rubino. L’offerta finisce domenica a mezzanotte.",
        "Ce week-end : les lots de clés à prix réduit, et chaque lot est livré avec un rubis. L’offre prend fin dimanche à minuit.",
        "Только в выходные: наборы ключей дешевле, и к каждому набору прилагается рубин. Скидка действует до воскресенья.",
        "本週末限定：鑰匙組合特價中，而且每一組都附贈一顆紅寶石。優惠將於星期日午夜結束，錯過就要再等下一次了。",
        "이번 주말 한정: 열쇠 묶음을 더 저렴하게 드려요. 묶음마다 루비도 하나씩 함께 드립니다. 이 혜택은 일요일 자정에 끝나니 서둘러 주세요.",
    ];

    void WalkStart()
    {
        player.Device.IsNetworkReachable = false;
        See("title", after: 2);
        // The network comes back while the notice is still open, so that the tap on its button
        // lets the start go on.
        See<Dialog_notice>("no-network").Device.IsNetworkReachable = true;
        player.Tap("button_single");
        See<Dialog_lang>("language").Tap("close");
        See<Popup_confirm>("terms").Tap("menu/terms_agree" + Suffix);
        See<Popup_welcome>("welcome").Tap("close");
        SeeAndClose<Dialog_reminder>("reminder").WaitForHome();
        See("home-new");

        player.Clock.Advance(TimeSpan.FromHours(1));
        player.Restart();
        See<Dialog_notice>("daily-notice").Tap("button_single");

        // Replaces the answer for one request only. The notices are indexed by language, so their
        // order must follow eLang, and their text goes into the JSON unescaped, so it must hold no
        // double quotes or backslashes.
        player.Network.Answer("getnotice.php", $$"""[{"type":0,"msg":"{{SaleNotices[(int)language]}}"}]""", times: 1);
        player.Restart();
        See<Dialog_notice>("sale-notice");

        // The end is reckoned from the player's clock, which has been moved ahead and need not
        // agree with the computer's.
        var settings = player.Server.Settings;
        (settings.Maintenance, settings.MaintenanceEnd) = (true, player.Clock.GetUtcNow().AddHours(2));
        player.Restart().WaitForScene(Scenes.Stop);
        See<Dialog_notification>("stop-maintenance");

        // Kept so that it can be put back. Maintenance ends in the same step that raises the
        // version, leaving each start a single reason to stop.
        var lowest = settings.LowestAppVersion;
        (settings.Maintenance, settings.LowestAppVersion) = (false, new Version(99, 0));
        player.Restart().WaitForScene(Scenes.Stop);
        See<Dialog_notification>("stop-outdated");

        // Without this, the next start would stop for its version again and the cache would not be
        // the cause.
        settings.LowestAppVersion = lowest;
        // Comes last because the block is not lifted: later starts of this player would meet it
        // too.
        BlockTheCache();
        player.Restart().WaitForScene(Scenes.Stop);
        See<Dialog_notification>("stop-cache");
    }

    /// <summary>
    /// Puts a folder where a bundle belongs, as though another program made it there, with every name to set it aside
    /// under taken: the bundle is fetched again at the next start, and cannot be kept.
    /// </summary>
    void BlockTheCache()
    {
        // Sorted, so that the choice does not hang on the order in which the file system lists the
        // bundles.
        string bundle = Directory.GetFiles(Path.Combine(player.World.CacheFolder, "bundles"), "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).First();
        // A folder cannot be created while a file of the same name is there.
        File.Delete(bundle);
        Directory.CreateDirectory(bundle);
        File.WriteAllText(bundle + ".damaged", "");
        // Together with the plain ".damaged" above, this takes a hundred names, ending in
        // ".damaged.100".
        for (int taken = 2; taken <= 100; taken++) File.WriteAllText($"{bundle}.damaged.{taken}", "");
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
        // The first entry was typed without a tap, while the second field has to be tapped to
        // receive its text. Tapping "close" then hands in the made-up account, which brings the
        // refusal.
        player.Tap("InputField").Type("wrong");
        player.Tap("close");
        // The device dialog is still open beneath the refusal, so it has to be closed as well
        // before a title can be opened.
        See<Dialog_notification>("device-refused").Tap("close").TapIn<Dialog_modelchange>().TapOutside();

        for (int title = 1; title <= 4; title++)
        {
            player.OpenTitle(title);
            SeeAndClose<Dialog_AdvStart>($"title-{title}");
        }

        // The list of titles ends in a frame for those to come.
        var comingSoon = player.WaitForHome().FindAll("ComingSoon").Single();
        // The frame starts beyond the right edge, where no touch can begin, so each drag keeps its
        // height but starts at the middle of the list. Its place is measured again after every
        // drag because the list has moved; a frame 500 past the edge takes three drags of 240 if
        // the list follows the finger.
        for (var place = Stage.PlaceOf(comingSoon); place.X > CameraControll.DesignWidth; place = Stage.PlaceOf(comingSoon))
        {
            player.Drag(place with { X = ListMiddle }, place with { X = ListMiddle - ListStep });
        }

        See("coming-soon").WaitForHome();
        See("home-shelf").OpenTitle(1).Tap("UI_04_1_btn_credit");
        See<Dialog_notification>("credits");

        // A device that refuses notifications, and an account that moves here.
        player.Restart().Push.NotificationsEnabled = false;
        // The refusal opens over the settings, which stay open and are closed separately
        // afterwards.
        player.ChooseFromMenu(eHomeMenu.SETTINGS).TapIn<Dialog_settings>("UI_02_3_button_off");
        SeeAndClose<Dialog_notification>("notifications-refused").TapIn<Dialog_settings>().TapOutside();
        // Uses the player's own login and restore password, read from the app's state, so this
        // entry is accepted where the made-up one was refused.
        player.ChooseFromMenu(eHomeMenu.MODELCHANGE).EnterAccount(player.State.GetLoginID(), player.State.GetRestorePassword());
        See("device-moved");
    }
}
