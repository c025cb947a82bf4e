/*
 * Plays stories through a Player that stands for one reader and checks what the reader sees, what
 * the server's account holds and what the network was asked for. The usual path starts from
 * Player.AtHome, opens a chapter with StartChapter, reads by prompts, choices and endings, then
 * compares balances, scenes or requests. Where a test needs progress that it does not read
 * through, it writes flags or cards into the server's account first and then restarts the player,
 * so that the app loads them. Failures come from canned or broken network answers set up before
 * the visit that meets them. AtPremiumChapter and AcceptRubyOffer hold the steps shared by the
 * premium choice tests.
 */
using System.Text.Json.Nodes;
using Quillmere.App;
using Quillmere.Platform;
using Quillmere.Server;
using Quillmere.Tests.StateTests;

namespace Quillmere.Tests.JourneyTests;

public class StoryJourneys
{
    /// <summary>
    /// Part of an address, used to pick the story downloads out of the requests made. It ends in
    /// one slash and so also matches the paths with two slashes expected below.
    /// </summary>
    const string Stories = "asset/Stories/";

    [Fact]
    public void Title_1_is_read_from_its_opening_to_a_card()
    {
        using var player = Player.AtHome(keys: 5, rubies: 20);

        // The second option chosen in this opening decides the expected flags below: the three
        // later chapters are recorded as 1/2/1 to 1/2/3.
        player.StartChapter(title: 1).ReadUntil(prompt => prompt == StoryPrompt.Name).EnterName("Ada").WaitForStory();
        Assert.Contains("Ada", player.Line);
        player.ReadToChoice().Choose(player.Options[1]).FinishChapter().DismissRewards();
        for (int chapter = 1; chapter <= 3; chapter++)
        {
            // Waiting for Ada to speak shows in each later chapter that the name entered in the
            // opening was kept.
            player.StartChapter(title: 1).ReadUntil(_ => player.Speaker == "Ada").FinishChapter().DismissRewards();
        }

        player.Server.WithAccount(player.State.GetLoginID(), account =>
        {
            Assert.Equal(
                ["1/0/0 END", "1/2/1 END", "1/2/2 END", "1/2/3 END"],
                account.Flags.All.Select(flag => $"{flag.Chapter} {flag.State}"));
            Assert.Equal([(1, 2)], account.Cards.All);
            // Four chapters were started but three keys are taken off, since the opening is free.
            // With the rewards that makes 5 - 3 + 1 = 3 keys and 20 + 2 + 2 = 24 rubies, the
            // figures that the player's own side must show too.
            Assert.Equal(new Balances(Keys: 5 - 3 + 1, Rubies: 20 + 2 + 2, player.Golds), account.Wallet.Balances);
        });
        Assert.Equal((3, 24), (player.Keys, player.Rubies));
        Assert.NotNull(player.State.GetCollectionFlag(1, 2));
        Assert.False(player.Device.KeepsAwake);
        Assert.Contains("attribution first-time Clear_The Lantern Ferry", player.Tracked);
    }

    [Theory]
    [InlineData(2, eLang.JP)]
    [InlineData(3, eLang.DE)]
    [InlineData(4, eLang.RU)]
    public void A_short_title_is_read_to_its_card_with_no_text_shrunk(int title, eLang language)
    {
        using var player = Player.AtHome(keys: 5, language: language);

        for (int chapter = 0; chapter <= 2; chapter++)
        {
            // The condition doubles as a check: it inspects the dialog texts whenever ReadUntil
            // asks it, and ends the reading only once the story has been left. A fitted size below
            // the set size would mean that the translated text had to shrink to fit its box.
            player.StartChapter(title).ReadUntil(prompt =>
            {
                var texts = player.World.FindAll<zarn_Dialog>().Select(window => window.Text);
                Assert.All(texts, text => Assert.Equal(text.FontSize, text.FittedFontSize));
                return prompt == StoryPrompt.Left;
            }).DismissRewards();
        }

        Assert.Equal([(title, 1)], player.Server.WithAccount(player.State.GetLoginID(), account => account.Cards.All));
    }

    [Fact]
    public void Reading_again_costs_a_key_but_the_premium_choice_is_paid_once()
    {
        using var player = AtPremiumChapter(rubies: 20);
        // Taken after the chapter has opened, so its first key is already gone and keys - 1 below
        // stands for the second reading alone.
        var (firstLine, keys, rubies) = (player.Line, player.Keys, player.Rubies);

        player.ReadToPremiumChoice().Choose(player.PremiumOption!).WaitForStory();
        string premiumLine = player.Line;
        // The button starts the chapter over, which the return to the first line proves. This
        // reading costs the second key, and its premium choice has yet to be met again.
        player.ReadToEnd().Tap("UI_04_3_button_big_mouichido").WaitForStory();
        Assert.Equal(firstLine, player.Line);
        // The restart comes in the middle of the second reading, so opening the chapter resumes it
        // without a key. Choosing the premium option again must lead to the same line with the
        // rubies still down by 10, not 20.
        player.Restart().StartChapter(title: 1).ReadToPremiumChoice().Choose(player.PremiumOption!).WaitForStory();

        Assert.Equal(premiumLine, player.Line);
        Assert.Equal((keys - 1, rubies - 10), (player.Keys, player.Rubies));
        Assert.Equal(new Balances(keys - 1, rubies - 10, player.Golds), ServerBalances(player));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_titles_own_card_opens_its_branch(int cardsTitle, bool taken)
    {
        using var player = Player.AtHome(keys: 1);
        // The card goes straight into the server's account, so the restart is needed for the app
        // to learn of it. The single key pays for the chapter after the free opening.
        player.Server.WithAccount(player.State.GetLoginID(), account => account.Cards.Add(cardsTitle, card: 3));
        player.Restart().StartChapter(title: 1).FinishChapter().Play();

        // Both branches reach a line about the jam jar, so the reading stops in either case; only
        // the branch opened by the card also mentions the picture card in that line.
        player.ReadUntil(_ => player.Line.Contains("jam jar"));

        Assert.Equal(taken, player.Line.Contains("picture card"));
    }

    [Fact]
    public void A_reader_short_of_rubies_may_decline_a_pack_or_buy_it_and_read_on()
    {
        using var player = AtPremiumChapter(rubies: 3);
        var premium = player.ReadToPremiumChoice().PremiumOption!;

        // Tapped directly and not through Choose, because with 3 rubies against a price of 10 the
        // tap must bring up the offer and not the next line.
        player.Tap(premium.Node);
        player.WaitForDialog<Popup_NoRuby>();
        player.TapOutside();
        player.WaitUntil(() => player.World.FindAll<Popup_NoRuby>().Count == 0);
        // Declining must leave the same choice open and the 3 rubies untouched. The tuple is
        // evaluated from left to right, so the story has settled before the rubies are read.
        Assert.Equal((StoryPrompt.Choice, 3), (player.WaitForStory(), player.Rubies));

        AcceptRubyOffer(player);
        // The option found before the offer goes away once the choice is made, so this wait shows
        // that paying carries the reader on without a second tap on the option.
        player.Pay().WaitUntil(() => !premium.IsAlive());

        var ledger = player.Server.WithAccount(player.State.GetLoginID(), account => account.Wallet.Ledger);
        // The last ledger entry is the choice and the one before it the pack. A pack of 30, for
        // instance, would leave 3 + 30 - 10 = 23 rubies.
        Assert.Equal(-10, ledger[^1].Change.Rubies);
        Assert.Equal(3 + ledger[^2].Change.Rubies - 10, player.Rubies);
        Assert.Contains("attribution retention UseRuby_The Lantern Ferry", player.Tracked);
    }

    [Fact]
    public void A_purchase_that_does_not_start_shows_one_notice_and_returns_to_the_choice()
    {
        // An empty item list leaves the shop with nothing to sell, so the purchase cannot start
        // after the offer is accepted.
        using var player = AtPremiumChapter(rubies: 0, prepare: unlucky => unlucky.Network.Answer("getshopitem.php", "[]"));

        AcceptRubyOffer(player.ReadToPremiumChoice());
        player.WaitForDialog<Dialog_notification>();
        // The wait gives a second notice time to appear; without it the check below could pass too
        // early.
        player.Tap("close").Wait(3);

        Assert.DoesNotContain(player.World.FindAll<Dialog>(), dialog => dialog.IsSelecting);
        // Taking the other option shows that the choice still answers after the failed purchase.
        Assert.Equal(StoryPrompt.Line, player.Choose(player.Options[1]).WaitForStory());
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(2, false, 0)]
    public void Only_a_reader_left_without_keys_is_shown_a_video_on_the_way(int keys, bool endsAfterClosing, int videos)
    {
        using var player = Player.AtHome(keys);
        player.Video.EndsAfterClosing = endsAfterClosing;

        // The opening is free and the next chapter takes a key. Starting with 1 key leaves 0 and
        // brings the video, while starting with 2 leaves 1 and brings none.
        player.StartChapter(title: 2).FinishChapter().Play();

        Assert.NotEmpty(player.Line);
        Assert.Equal(videos, player.Tracked.Count(line => line.StartsWith("video show AdvStart", StringComparison.Ordinal)));
    }

    [Fact]
    public void Losing_the_network_during_the_video_leads_to_the_stop_scene()
    {
        using var player = Player.AtHome(keys: 1);
        player.StartChapter(title: 2).FinishChapter().WaitForDialog<Dialog_AdvStart>();
        // The network may go only once the video is running; cut any sooner, the test would
        // exercise the loss of the network at some other step.
        player.Tap("play").WaitUntil(zarn_ironSourceAdapter.IsStateStarted);

        player.Device.IsNetworkReachable = false;

        // Waits for any scene other than the download, so that a wrong destination fails the
        // assertion by name instead of running into the time limit.
        player.WaitUntil(() => player.World.SceneName != Scenes.StoryDownload);
        Assert.Equal(Scenes.Stop, player.World.SceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chapter_resumes_at_its_line_for_no_second_key(bool killed)
    {
        using var player = Player.AtHome(keys: 2);
        // The opening is free and the second chapter takes one of the two keys. Two lines past the
        // choice, the place to resume is neither the chapter's start nor the choice itself.
        player.StartChapter(title: 1).FinishChapter().Play().ReadToChoice().ReadLines(2);
        var (speaker, line) = (player.Speaker, player.Line);
        // Emptied so that the sound expected below can only have been played after the chapter was
        // resumed.
        player.Sounds.Clear();

        (killed ? player.Kill() : player.Restart()).StartChapter(title: 1);

        Assert.Equal((speaker, line), (player.Speaker, player.Line));
        Assert.Contains("crossing", player.Sounds);
        Assert.Equal(1, player.Keys);
        // Counts the requests from before and after the restart together, so resuming must not
        // even ask for a key.
        Assert.Single(player.Requests("adv_key.php"));
    }

    [Fact]
    public void A_second_visit_fetches_only_the_version_list_and_the_manifest()
    {
        using var player = Player.AtHome();
        // The first visit fills the cache, and the count taken after the restart separates its
        // requests from those of the second.
        player.StartChapter(title: 2).Restart();
        int before = player.Requests(Stories).Count;

        player.StartChapter(title: 2);

        Assert.Equal(
            ["/Quillmere/asset/Stories//0002/adv_path.json.txt", "/Quillmere/asset/Stories//0002/manifest.json.txt"],
            player.Requests(Stories).Skip(before).Select(request => request.Address.AbsolutePath));
    }

    [Fact]
    public void A_cut_download_stops_the_app_and_is_made_good_at_the_next_visit()
    {
        using var player = Player.AtHome();
        string script = Path.Combine(player.World.CacheFolder, "0002/eng/script.txt");
        player.StartChapter(title: 2).Restart();
        // With the rest of the title still cached, the script is what the next visit has to fetch,
        // and that is the download cut short.
        File.Delete(script);

        player.Network.Fail("script.txt", Fault.CutShort, times: 1);
        player.StartChapter(title: 2).WaitForScene(Scenes.Stop);
        // The script was deleted beforehand, so an empty folder shows that the partial download
        // left nothing behind that could pass for a finished file.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(script)!));

        // The fault was set for one time, so this visit can fetch the script whole.
        Assert.NotEmpty(player.Restart().StartChapter(title: 2).Line);
    }

    [Fact]
    public void A_title_with_no_script_in_the_readers_language_leads_back_home_each_time()
    {
        using var player = Player.AtHome(keys: 2);
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Desktop.Folders.Assets, "Stories/0002/manifest.json.txt")))!;
        var scripts = manifest["script"]!.AsArray();
        // Single throws unless exactly one English script is listed, so the test cannot run by
        // mistake on a manifest that was left unchanged.
        scripts.Remove(scripts.Single(script => (string?)script!["lang"] == "eng"));
        player.Network.Answer("0002/manifest.json.txt", manifest.ToJsonString());

        // The second visit shows that the first left no state behind that changes the outcome. The
        // three seconds at home give a late error or dialog time to surface.
        for (int visit = 0; visit < 2; visit++)
        {
            player.OpenTitle(2).Play().WaitForHome().Wait(seconds: 3);
            Assert.Equal((Scenes.Home, ""), (player.World.SceneName, player.Failures()));
            Assert.DoesNotContain(player.World.FindAll<Dialog>(), dialog => dialog.IsSelecting);
        }

        // Over both visits the picture is fetched once, so turning the reader away does not throw
        // out what was already downloaded.
        Assert.Single(player.Requests("pictures/background_square.jpg"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_title_opens_under_its_own_heading_when_the_catalogue_leaves_out_an_earlier_one(int title)
    {
        using var player = Player.Returning();
        string catalogue = File.ReadAllText(Path.Combine(Desktop.Folders.Assets, "Android", "titles_json.txt"));
        // Without t01 the later titles move up a place. In a catalogue listed by number, title 2
        // comes to index 0, where its number less one would give 1.
        var rows = JsonNode.Parse(catalogue)!.AsArray().Where(row => (string?)row!["name"] != "t01");
        player.Network.Answer("titles_json.txt", $"[{string.Join(',', rows.Select(row => row!.ToJsonString()))}]");

        player.StartChapter(title);

        var bundle = Bundle.Open(Path.Combine(Desktop.Folders.Assets, "Android", $"t{title:00}"))!;
        // The expected heading is read from the title's own bundle, t02 for title 2, whose list of
        // strings is indexed by language.
        string heading = JsonHelper.ListOrEmpty<titleStrings>(bundle.FindText("title"))[(int)eLang.EN].title;
        bundle.Unload();
        Assert.Equal(heading, zarn_AssetsManager.Required.ChapterTitle);
    }

    /// <summary>
    /// The heading counts the chapters of the title being read, found by its place in the catalogue: with an earlier
    /// title left out, that place is neither the title's number nor the number less one.
    /// </summary>
    [Theory]
    [InlineData("t02", 1, "The Lantern Ferry 2/3")]
    [InlineData("t01", 4, "The Glasshouse at Midnight 2/2")]
    public void A_chapter_is_headed_with_its_own_titles_chapter_count_when_the_catalogue_leaves_one_out(
        string leftOut, int title, string heading)
    {
        using var player = Player.AtHome(keys: 5);
        // With chapters 0 and 1 ended, the next to open is chapter 2, which gives the 2 in both
        // headings. The opening is left out of the total: title 1 has chapters 0 to 3 and is
        // headed with 3.
        player.Server.WithAccount(player.State.GetLoginID(), account =>
        {
            account.Flags.End(new Chapter(title, 0, 0));
            account.Flags.End(new Chapter(title, 1, 1));
        });
        string catalogue = File.ReadAllText(Path.Combine(Desktop.Folders.Assets, "Android", "titles_json.txt"));
        var rows = JsonNode.Parse(catalogue)!.AsArray().Where(row => (string?)row!["name"] != leftOut);
        player.Network.Answer("titles_json.txt", $"[{string.Join(',', rows.Select(row => row!.ToJsonString()))}]");

        player.Restart().StartChapter(title);

        Assert.Equal(heading, zarn_AssetsManager.Required.ChapterTitle);
    }

    [Fact]
    public void A_title_that_the_catalogue_does_not_list_leads_back_home()
    {
        using var player = Player.AtHome();
        // Set by hand because a title missing from the catalogue cannot be opened by way of the
        // shelf.
        player.State.SetPlayInfo(title: 9, route: 0, chapter: 0);

        player.World.LoadScene(Scenes.StoryDownload);
        // The download scene must be seen first, or WaitForHome could be satisfied by the home
        // that the player has not left yet.
        player.WaitUntil(() => player.World.SceneName == Scenes.StoryDownload);

        Assert.Equal((Scenes.Home, ""), (player.WaitForHome().World.SceneName, player.Failures()));
    }

    /// <summary>At the first line of the chapter of title 1 that has a premium choice of 10 rubies.</summary>
    static Player AtPremiumChapter(int rubies, Action<Player>? prepare = null)
    {
        var player = Player.AtHome(keys: 5, rubies, options: new() { Prepare = prepare });
        // Ending the opening and chapter 1 on the server makes chapter 2 the next to read, once
        // the restart has loaded the flags. The caller owns the returned player and disposes of
        // it.
        player.Server.WithAccount(player.State.GetLoginID(), account =>
        {
            account.Flags.End(new Chapter(1, 0, 0));
            account.Flags.End(new Chapter(1, 1, 1));
        });
        return player.Restart().StartChapter(title: 1);
    }

    /// <summary>
    /// Goes as far as accepting the pack and leaves payment to the caller, since in one test the
    /// purchase never gets that far. The player must be at the premium choice with too few rubies.
    /// </summary>
    static void AcceptRubyOffer(Player player)
    {
        player.Tap(player.PremiumOption!.Node);
        player.WaitForDialog<Popup_NoRuby>();
        player.Tap("UI_03_4_popup_ruby1");
    }

    static Balances ServerBalances(Player player) =>
        player.Server.WithAccount(player.State.GetLoginID(), account => account.Wallet.Balances);

    [Fact]
    public void The_story_logs_what_changes_and_not_every_frame()
    {
        using var player = Player.AtHome(keys: 2);
        List<string> written = [];
        // Attached once the player is at home, so lines logged during the start do not count.
        player.World.Log.Written += line => written.Add(line.Message);

        player.StartChapter(title: 1);
        int opened = written.Count;
        player.ReadLines(3).Wait(seconds: 5);

        Assert.Single(written, "Wifiまたはケーブル経由で到達可能");
        Assert.Equal(3, written.Skip(opened).Count(line => line == "get_touch"));
        // Five idle seconds at one line a frame would pass 30 lines at any rate above 6 frames a
        // second, so this bound catches logging by the frame.
        Assert.True(written.Count - opened < 30, string.Join('\n', written.Skip(opened)));
    }
}
