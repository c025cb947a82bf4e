/*
 * Starts the app under many conditions and checks where the start ends: at home, at a question, at
 * the network notice or at the stop scene. Player.Returning and Restart hand back a player whose
 * start is still to come, so faults, server settings and changes to the cache are put in place
 * before the first wait. Later starts of the same player show what was remembered, by the app in
 * its cache and by the server in its account. Three long messages serve to test the layout of the
 * maintenance notice.
 */
using Quillmere.App;
using Quillmere.Platform;
using Quillmere.Tests.PlatformTests;
using Quillmere.Tests.StateTests;

namespace Quillmere.Tests.JourneyTests;

public class StartJourneys
{
    // Maintenance messages as a server may write them: several sentences, with the time in them.
    const string LongRussian =
        "Уважаемые читатели! Сейчас на сервере идут плановые технические работы: мы обновляем библиотеку, переносим сохранения " +
        "и готовим новые главы. Пожалуйста, не удаляйте приложение — все ваши ключи, рубины, карточки и закладки сохранятся. " +
        "Работы продлятся примерно до {0}. Приносим извинения за неудобства и благодарим вас за терпение.";

    const string LongGerman =
        "Liebe Leserinnen und Leser, Quillmere wird gerade planmäßig gewartet: Wir bringen die Bibliothek auf den neuesten Stand, " +
        "sichern alle Spielstände und bereiten neue Kapitel vor. Bitte deinstallieren Sie die App nicht – Ihre Schlüssel, Rubine, " +
        "Karten und Lesezeichen bleiben erhalten. Die Wartung dauert voraussichtlich bis {0}. Danke für Ihre Geduld.";

    /// <summary>
    /// Has no spaces of its own, so the label has to find its line breaks without them.
    /// </summary>
    const string LongJapanese =
        "いつもクイルミアをご利用いただき、誠にありがとうございます。現在、サーバーの定期メンテナンスを行っております。" +
        "図書館の更新、セーブデータの移行、新しい章の準備を進めておりますので、しばらくお待ちください。" +
        "鍵、ルビー、カード、しおりはすべてそのまま残ります。メンテナンスは{0}ごろに終了する予定です。";

    /// <summary>
    /// The first start reports each of these once; a later start must not repeat them.
    /// </summary>
    static readonly string[] FirstStartReports = ["setlang.php", "doneterms.php", "donewelcome.php"];

    [Fact]
    public void The_first_start_asks_its_questions_once_and_a_later_one_goes_straight_home()
    {
        using var player = Player.New();

        // The questions come in a fixed order: language, terms, welcome, reminder. A wait for a
        // dialog fails if another one takes its turn.
        player.WaitForDialog<Dialog_lang>();
        player.Tap("menu/language_off_de").Tap("close");
        player.WaitForDialog<Popup_confirm>();
        // A tap beside the terms must not pass for agreement, so the button still has to be there
        // afterwards.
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
        // Changed on the server while the app still remembers the agreement, so the question can
        // come only from the server's record.
        player.OnServer(account => account.AgreedTerms = false);

        player.Restart().WaitForDialog<Popup_confirm>();
        // Home follows directly on the agreement; a welcome in between would hold up the wait.
        player.Tap("menu/terms_agree_en").WaitForHome();

        Assert.True(player.OnServer(account => account.AgreedTerms));
    }

    [Fact]
    public void The_network_notice_returns_until_the_network_does()
    {
        using var player = Player.Returning();
        player.Device.IsNetworkReachable = false;

        player.WaitForDialog<Dialog_notice>();
        // Dismissing the notice tries again, and as the network is still away, the notice comes
        // back.
        player.Tap("button_single").WaitForDialog<Dialog_notice>();
        Assert.Contains(LanguageTable.Text(StopReason.Network), player.Texts);

        player.Device.IsNetworkReachable = true;
        player.Tap("button_single").WaitForHome();
    }

    [Fact]
    public void Only_titles_with_cards_still_to_be_had_enter_the_shops_pools()
    {
        using var player = Player.AtHome();
        // Leaves title 2 with nothing for the normal pool while it still has rare cards, so it
        // drops out of the first list below and stays in the second.
        player.OnServer(account => Array.ForEach([2, 3, 4, 5], card => account.Cards.Add(title: 2, card)));

        player.Restart().WaitForHome();

        // Asks from 0 to 5, one number beyond each end of the catalogue, so a title that does not
        // exist would show up too.
        Assert.Equal([1, 3, 4], Enumerable.Range(0, 6).Where(player.State.IsSale_Normal));
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 6).Where(player.State.IsSale_Rare));
    }

    /// <summary>
    /// The paths cover the login, the status check, the lists and the bundles, with a different
    /// kind of fault from one to the next. Failures are not limited in number, so retries cannot
    /// save the start.
    /// </summary>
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
        // A genuine list of another bundle, so the catalogue has to reject it for what it
        // describes and not for being unreadable.
        string titles = File.ReadAllText(Path.Combine(Desktop.Folders.Assets, "Android", "mg01_json.txt"));
        player.Network.Answer("titles_json.txt", titles);

        Assert.Equal(player.WaitForStopNotice(), LanguageTable.Text(StopReason.Network));
    }

    [Fact]
    public void A_catalogue_without_titles_gives_an_empty_home()
    {
        using var player = Player.Returning();
        player.Network.Answer("titles_json.txt", "[]");

        // Ten seconds at home give anything that changes with time a chance to stumble over the
        // empty catalogue.
        player.WaitForHome().Wait(seconds: 10);

        Assert.Single(player.FindAll("UI_03_waku2"));
        Assert.Single(player.FindAll("UI_03_waku3"));
        Assert.Empty(player.FindAll("Cover"));
    }

    /// <summary>
    /// Two cases put a file where a folder belongs, at different depths. The third puts a folder
    /// where the bundle's file belongs.
    /// </summary>
    [Theory]
    [InlineData("bundles", false)]
    [InlineData("bundles/quillmere", false)]
    [InlineData("bundles/quillmere", true)]
    public void Whatever_stands_in_the_caches_way_is_set_aside_and_the_app_goes_on(string folder, bool inTheBundlesPlace)
    {
        // The first run fills the cache, and the restart leaves the next start still to come, so
        // the obstacle is in place before the cache is read.
        using var player = Player.AtHome().Restart();
        string cache = Path.Combine(player.World.CacheFolder, folder);
        string obstacle = inTheBundlesPlace ? Directory.GetFiles(cache).Single() : cache;
        if (inTheBundlesPlace)
        {
            File.Delete(obstacle);
            // The inner folder makes the obstacle non-empty and shows later that its contents were
            // kept.
            Directory.CreateDirectory(Path.Combine(obstacle, "inside"));
        }
        else
        {
            Directory.Delete(obstacle, recursive: true);
            File.WriteAllText(obstacle, "in the way");
        }

        player.WaitForHome();

        // Exactly one warning has to name the obstacle, so it is neither passed over in silence
        // nor reported again for later files.
        Assert.Single(player.World.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(obstacle));
        string aside = obstacle + ".damaged";
        // The obstacle is renamed, not deleted: what was inside has to be found unchanged under
        // the new name.
        Assert.True(inTheBundlesPlace ? Directory.Exists(Path.Combine(aside, "inside")) : File.ReadAllText(aside) == "in the way");
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_named_at_the_stop_and_not_blamed_on_the_network()
    {
        // A file of the longest name cannot be set aside under a longer one, as none can in a folder that may not be written.
        using var player = Player.Returning(options: new() { CacheFolder = new string('c', 255) });
        // File names are commonly limited to 255 characters, so this one with ".damaged" added,
        // 263 long, cannot be created.
        string cache = player.World.CacheFolder;
        // Writes still under way could bring the folder back or fail halfway through its deletion.
        player.World.Outside.FinishWriting();
        Directory.Delete(cache, recursive: true);
        File.WriteAllText(cache, "the user's notes");

        string notice = player.Restart().WaitForStopNotice();

        Assert.Equal(LanguageTable.Text(StopReason.CacheUnwritable).Fill(cache), notice);
        Assert.Contains(cache, notice, StringComparison.Ordinal);
        // The app has to give up rather than overwrite or remove a file that is not its own.
        Assert.Equal("the user's notes", File.ReadAllText(cache));
        Assert.Single(player.World.Log.Lines, line => line.Message.StartsWith("The cache cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_picture_in_a_cached_bundle_is_fetched_again_at_the_next_start()
    {
        using var player = Player.AtHome().Restart();
        string cached = Directory.GetFiles(Path.Combine(player.World.CacheFolder, "bundles", "quillmere")).Single();
        byte[] bundle = File.ReadAllBytes(cached);
        // Damages one picture inside the bundle, so the file is still there under its name and the
        // fault shows when that picture is read.
        BundleCacheTests.Flip(bundle, "sprite/UI_03_bg.jpg");
        File.WriteAllBytes(cached, bundle);

        // Called for its effect: reading the pixels is what brings the damage to light. The result
        // is not checked, because the picture cannot be relied on in this run.
        Background(player.WaitForHome());
        player.Step();
        // The damaged file is removed during this run, but the download has to wait for the next
        // start.
        Assert.False(File.Exists(cached));
        Assert.Single(player.World.Log.Lines, line => line.Level == LogLevel.Warning);

        Assert.NotNull(Background(player.Restart().WaitForHome()));
        // One download filled the cache and one replaced the damaged bundle. The start in between
        // used the cached file.
        Assert.Equal(2, player.Requests("Android/quillmere").Count);

        static PixelData? Background(Player player) => player.WaitFor("UI_03_bg").Get<SpriteView>().Sprite!.Texture.ReadPixels();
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
        // The device's culture decides how the time is written, here as day, month and year with
        // dots.
        player.Device.Culture = Cultures.German;
        var settings = player.Server.Settings;
        (settings.Maintenance, settings.MaintenanceMessage) = (true, "Back at {0} :-}");
        settings.MaintenanceEnd = new DateTimeOffset(2026, 3, 9, 12, 0, 0, TimeSpan.Zero);
        player.WaitForStopNotice();

        // Neither a tap nor waiting may take the notice away.
        player.TapOutside().Wait(seconds: 2);

        // Date and time are joined by a no-break space. The lone brace has to survive as well,
        // which string.Format would reject with an exception.
        Assert.Equal("Back at 09.03.2026\u00A012:00:00 :-}", player.WaitForStopNotice());
    }

    [Fact]
    public void The_maintenance_time_stays_on_one_line_wherever_the_message_puts_it()
    {
        using var player = Player.Returning();
        player.Device.Culture = Cultures.American;
        var settings = player.Server.Settings;
        settings.Maintenance = true;
        settings.MaintenanceEnd = new DateTimeOffset(2026, 12, 30, 1, 30, 53, TimeSpan.Zero);

        // One more word each time moves the time along, so that a line ends at every place within it in turn.
        for (int words = 0; words < 16; words++)
        {
            settings.MaintenanceMessage = "The doors open " + string.Concat(Enumerable.Repeat("once ", words)) + "at {0}.";
            // The message is read during the start, so it is changed first and the app restarted
            // after it.
            player.Restart();
            string notice = player.WaitForStopNotice();
            var label = player.World.FindAll<Label>().Single(label => label.Text == notice);
            // Takes what stands between the last "at " and the closing full stop. Starting from
            // the last one skips any earlier match in the message.
            string time = notice[(notice.LastIndexOf("at ", StringComparison.Ordinal) + 3)..^1].Replace('\u00A0', ' ');

            // Both sides have their no-break spaces replaced, so the comparison fails because of a
            // line break and not because of the kind of space.
            string[] lines = [.. label.Lines.Select(line => line.Replace('\u00A0', ' '))];
            Assert.True(lines.Any(line => line.Contains(time, StringComparison.Ordinal)), $"\"{time}\" is broken: {string.Join(" / ", lines)}");
        }
    }

    /// <summary>
    /// Without a message the notice is short and nothing has to shrink. The tripled Russian text is
    /// the extreme that needs both a smaller picture and smaller type, or at least may use them.
    /// </summary>
    [Theory]
    [InlineData(eLang.EN, null)]
    [InlineData(eLang.RU, LongRussian)]
    [InlineData(eLang.DE, LongGerman)]
    [InlineData(eLang.JP, LongJapanese)]
    [InlineData(eLang.RU, LongRussian + " " + LongRussian + " " + LongRussian)]
    public void A_maintenance_message_of_any_length_stays_in_its_box_above_the_picture(eLang language, string? message)
    {
        using var player = Player.Returning(language: language);
        var settings = player.Server.Settings;
        (settings.Maintenance, settings.MaintenanceMessage) = (true, message);
        settings.MaintenanceEnd = new DateTimeOffset(2026, 3, 9, 12, 0, 0, TimeSpan.Zero);
        string notice = player.WaitForStopNotice();

        var text = player.World.FindAll<Label>().Single(label => label.Text == notice);
        var picture = player.FindAll("stop_vignette").Single();
        var drawn = picture.Get<SpriteView>().Bounds;
        // The top strip of the picture, VignetteClearTop high, is empty, so the text may reach
        // into it. The limit is the point below that strip, converted with the picture's current
        // scale.
        float ornament = picture.ToWorld(new(0, drawn.Max.Y - S02Manager.VignetteClearTop)).Y;
        var frameBottom = player.FindAll("dialog_bottom").Single();
        float foot = picture.ToWorld(drawn.Min).Y, frameFoot = frameBottom.ToWorld(frameBottom.Get<SpriteView>().Bounds.Min).Y;

        // Y grows upwards and the text starts at the top of its box. With the top at 600 and a
        // text 250 high, the last line ends at 350, which must not lie below the ornament.
        float lastLine = text.WorldBounds.Max.Y - text.PreferredSize.Y;
        Assert.False(text.Overflows, $"The notice runs out of its box at {text.FittedFontSize} px: {notice}");
        Assert.True(lastLine >= ornament, $"The notice reaches {ornament - lastLine} px into the picture.");
        Assert.True(foot >= frameFoot, "The picture reaches below the frame.");
        // The picture may give way to a long text, but only down to the least scale that the
        // dialog allows.
        Assert.InRange(picture.LocalScale.Y, Dialog_notification.LeastPictureScale, 1);
        // The short notice has to leave both the picture and the type at full size, so shrinking
        // is kept for texts that need it.
        if (message is null) Assert.Equal((1f, text.FontSize), (picture.LocalScale.Y, text.FittedFontSize));
    }

    [Fact]
    public void Maintenance_that_begins_during_a_run_is_met_on_the_next_visit_of_home()
    {
        using var player = Player.AtHome().StartChapter(title: 2);
        (player.Server.Settings.Maintenance, player.Server.Settings.MaintenanceMessage) = (true, "Closed");

        // Maintenance began while the chapter was open, yet the chapter can be finished; the
        // status is met on the return to home.
        player.FinishChapter().Wait(seconds: 3);
        player.TapOutside();

        Assert.Equal("Closed", player.WaitForStopNotice());
        // The header of home must not be left standing over the stop scene.
        Assert.Empty(player.FindAll("header"));
    }
}
