/*
 * Plays the app as its user would, tapping from home through the dialogs into the story, against a
 * server and a network that the tests can change, and then compares the app's state with the
 * server's. The first tests cover what it costs to begin, resume or restart a chapter; most others
 * follow a chapter's reward. Such a reward is noted in the preference "reward", booked by the
 * server on a getreward.php claim, and shown in a popup. Kill ends the app and starts it anew, so
 * a test can cut in between those steps. A network fault lasts until Mend unless it is given a
 * number of times.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quillmere.App;
using Quillmere.Server;
using Quillmere.Tests.StateTests;

namespace Quillmere.Tests.JourneyTests;

public class ChapterStartJourneys
{
    const string Restart = "restart", WholeStory = "UI_04_1_button_big_restartstory", ThisChapter = "UI_04_1_button_big_restartch5";
    const string Yes = "UI_02_2_button_yes", No = "UI_02_2_button_no";

    // Chapters from here on are the server's to refuse, or the network's to spoil.
    const int StuckChapter = 90;

    /// <summary>The card that title 2's route earns at its end.</summary>
    const int RouteCard = 1;

    /// <summary>
    /// Title 1, route 1, number 2. BeforeSecondChapter ends the opening (1, 0, 0) and number 1 on
    /// the server, which makes this the next chapter to play.
    /// </summary>
    static readonly Chapter SecondChapter = new(1, 1, 2);

    /// <summary>
    /// A title not yet begun has no restart button. Leaving the opening part-way brings the resume
    /// button instead of a new start, and with no key in hand neither step may even ask the server
    /// for one.
    /// </summary>
    [Fact]
    public void The_opening_is_begun_and_resumed_without_a_key()
    {
        using var player = Player.AtHome(keys: 0).OpenTitle(1);
        Assert.Empty(player.FindAll(Restart));

        player.Play().Restart().OpenTitle(1);

        Assert.Single(player.FindAll("UI_04_1_button_resume"));
        player.Play();
        Assert.Empty(player.Requests("adv_key.php"));
    }

    [Fact]
    public void A_chapter_costs_one_key_and_resuming_it_no_second()
    {
        using var player = BeforeSecondChapter(keys: 1);
        player.StartChapter(title: 1).Restart();

        player.StartChapter(title: 1);

        Assert.Equal(0, player.Keys);
        Assert.Single(player.Requests("adv_key.php"));
    }

    [Fact]
    public void Without_a_key_the_offer_of_keys_comes_in_place_of_the_chapter()
    {
        using var player = BeforeSecondChapter(keys: 0).OpenTitle(1);

        player.Tap("play").WaitForDialog<Popup_NoKey>();
        player.TapOutside().WaitForDialog<Dialog_AdvStart>();
        player.TapOutside().WaitForHome();

        // Closing the offer must lead back without the chapter having been marked as begun on the
        // server.
        Assert.Empty(player.Requests("setreadflag.php"));
    }

    /// <summary>
    /// The chapter is already paid for, so resuming it would be free, but the restart takes the one
    /// key left. On the second round the offer of keys comes straight after the choice of this
    /// chapter, before any confirmation is asked for.
    /// </summary>
    [Fact]
    public void Restarting_a_paid_chapter_costs_another_key_and_needs_one()
    {
        using var player = BeforeSecondChapter(keys: 1, paid: true);

        player.OpenTitle(1).Tap(Restart).Tap(ThisChapter).Tap(Yes).WaitForScene(Scenes.Story);
        player.State.GetPlayInfo(out _, out _, out int chapter, out bool fromTop);
        Assert.Equal((2, true, 0), (chapter, fromTop, player.Keys));

        player.Restart().OpenTitle(1).Tap(Restart).Tap(ThisChapter).WaitForDialog<Popup_NoKey>();
    }

    [Fact]
    public void The_whole_story_is_restarted_only_when_confirmed_and_the_server_has_done_it()
    {
        using var player = BeforeSecondChapter(keys: 1).OpenTitle(1);
        player.Tap(Restart).Tap(WholeStory).Tap(No).WaitForDialog<Dialog_AdvStart>();
        Assert.Empty(player.Requests("resetreadflag.php"));

        // The restart must wait for the server's answer: with the request failing, the player gets
        // the network notice and returns to the dialog instead of entering a story that the server
        // still counts as read.
        player.Network.Fail("resetreadflag.php");
        player.Tap(Restart).Tap(WholeStory).Tap(Yes).WaitForDialog<Dialog_notification>();
        Assert.Contains(LanguageTable.Text(StopReason.Network), player.Texts);
        player.TapOutside().WaitForDialog<Dialog_AdvStart>();

        player.Network.Mend();
        player.Tap(Restart).Tap(WholeStory).Tap(Yes).WaitForScene(Scenes.Story);
        // The title is back at status 0 and the key is still there, because the story starts again
        // at its opening, which costs none.
        Assert.Equal((0, 1), (player.State.GetTitleStatus(1, out _), player.Keys));
    }

    [Fact]
    public void A_route_pays_its_rewards_and_offers_each_next_chapter_up_to_its_card()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter();
        Assert.Empty(player.Requests("getreward.php"));

        player.Play().FinishChapter().WaitFor("UI_04_3_img_rubyfuyo");
        // The popup draws its amount as one node a digit, and each node's name carries the digit
        // right after the prefix: digits 1 and 5 are read as 15. This has to happen before the
        // popup is closed. The player began with 0 rubies, so the amount shown must equal the
        // balance afterwards.
        int shown = int.Parse(string.Concat(player.World.ActiveNodes()
            .Where(node => node.Name.StartsWith("reward_digit_", StringComparison.Ordinal))
            .Select(node => node.Name["reward_digit_".Length])), CultureInfo.InvariantCulture);
        CloseRewards(player);
        player.WaitForDialog<Dialog_AdvStart>();
        Assert.Equal(shown, player.Rubies);

        player.Play().FinishChapter();
        Assert.Contains("t02_t01", CloseRewards(player));
        Assert.NotNull(player.WaitForHome().State.GetCollectionFlag(2, 1));
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());
    }

    [Fact]
    public void A_reward_whose_popup_is_killed_is_paid_once_at_the_next_start_and_shown_there()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        // In the run that ends the chapter, the popup comes up before the claim goes out, so a
        // kill here leaves a note and no booking.
        Assert.Empty(player.Requests("getreward.php"));

        // A reward that an earlier run left is claimed before it is shown.
        player.Kill().WaitForDialog<Popup_GetItem>();
        Assert.Single(player.Requests("getreward.php"));
        // The popup of this start was not closed before the kill. Reaching home three times
        // without it shows that a note ends when its reward is shown, not when the player closes
        // it.
        for (int kill = 0; kill < 3; kill++) player.Kill().WaitForHome();

        var ledger = player.OnServer(account => account.Wallet.Ledger);
        Assert.Single(ledger, row => row.Reason.StartsWith("reward", StringComparison.Ordinal));
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());
        Assert.True(player.Rubies > 0);
    }

    [Fact]
    public void A_reward_that_the_server_refuses_is_not_called_an_outage_and_is_given_up_after_three_refusals()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter();
        player.Network.Answer("getreward.php", """{"result":"ERROR"}""");

        CloseRewards(player);
        player.WaitForDialog<Dialog_AdvStart>();
        // The server did answer, so the notice must be the one for an unknown error and not the
        // one for the network.
        Assert.Equal(LanguageTable.Text(StopReason.Unknown), player.TapOutside().WaitForStopNotice());
        for (int refusal = 2; refusal <= 3; refusal++)
        {
            // Home takes no touches while a reward is shown, and shows none whose claim is refused.
            player.Kill().WaitForHome();
            Assert.Equal("", player.Failures());
            // The five tries of the first run count as one refusal, so 4 is taken off the number
            // of requests: the next start makes it 6 - 4 = 2 and the one after 7 - 4 = 3. The
            // third refusal ends the note, which is why the mended network below brings no further
            // claim.
            Assert.Equal(refusal, player.Requests("getreward.php").Count - 4);
        }

        player.Network.Mend();
        player.Kill().WaitForHome();
        // The claim right after the chapter tries five times; a note from an earlier run is tried once at each start.
        Assert.Equal(5 + 1 + 1, player.Requests("getreward.php").Count);
        Assert.Equal(0, player.Rubies);
    }

    [Fact]
    public void A_reward_kept_for_a_later_start_is_not_lost_to_the_chapters_read_after_it()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        // An earlier run's note is tried once at a start, so the first of these failures leaves it
        // unpaid while the next chapter is read. Both rewards must still come through, yet the
        // ledger gets a single reward row, since the last chapter's card brings no money with it.
        player.Network.Fail("getreward.php", Fault.ErrorStatus, times: 5);

        player.Kill().DismissRewards().StartChapter(title: 2).FinishChapter();
        Assert.Contains("t02_t01", CloseRewards(player));
        player.WaitForHome().Kill().DismissRewards();

        var ledger = player.OnServer(account => account.Wallet.Ledger);
        Assert.Single(ledger, row => row.Reason.StartsWith("reward", StringComparison.Ordinal));
        Assert.NotNull(player.State.GetCollectionFlag(2, 1));
        Assert.True(player.Rubies > 0);
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());
        Assert.Equal("", player.World.Preferences.Get("reward"));
    }

    [Theory]
    [InlineData("Title", 1)] // the server fails every claim of that title
    [InlineData("Chapter", 99)] // the server knows no such chapter, and refuses its claim
    public void A_noted_reward_that_does_not_get_through_holds_back_none_noted_after_it(string field, int value)
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        var notes = JsonNode.Parse(player.World.Preferences.Get("reward")!)!.AsArray();
        // A JsonNode can have one parent at a time, so the note has to be cloned before a changed
        // copy can join the same array.
        var stuck = notes.Single()!.DeepClone();
        stuck[field] = value;
        notes.Insert(0, stuck);
        player.World.Preferences.Set("reward", notes.ToJsonString());
        player.State.Save();
        player.World.Outside.WaitUntilIdle();
        player.Network.Fail("getreward.php", Fault.ErrorStatus, when: request => request["ttl"] == "1");
        int sent = player.Requests("getreward.php").Count;

        player.Kill().DismissRewards().OpenShop().Tap("shop/close").WaitForHome();

        // The run visits home twice, once at its start and once after the shop, yet two claims go
        // out and not four: one for the stuck note, one for the good note behind it. Neither
        // failure is told to the player.
        Assert.Equal(("", sent + 2), (player.Failures(), player.Requests("getreward.php").Count));
        Assert.Single(player.OnServer(account => account.Wallet.Ledger), row => row.Reason.StartsWith("reward", StringComparison.Ordinal));
        Assert.True(player.Rubies > 0);
        var left = JsonNode.Parse(player.World.Preferences.Get("reward")!)!.AsArray().Single()!;
        // The stuck note is the one that stays. The unknown chapter was refused, which counts
        // towards giving the note up; the failing title got a server error, which does not, so its
        // count is still 0.
        Assert.Equal((value, field == "Chapter" ? 1 : 0), ((int)left[field]!, (int)left["Refusals"]!));
    }

    [Fact]
    public void Refused_notes_keep_home_waiting_for_about_a_second_at_most_and_the_rest_waits_for_the_next_visit()
    {
        const int Refused = 20;
        using var player = Player.AtHome(keys: 2, rubies: 0);
        var plain = StartTime(player);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        NoteAhead(player, Refused, (stuck, n) => stuck["Chapter"] = StuckChapter + n);

        var longer = StartTime(player) - plain;

        Assert.True(longer < TimeSpan.FromSeconds(1.5), $"The notes kept home waiting {longer.TotalSeconds:F1} s longer.");
        // There are 21 notes, the 20 refused ones and the good one behind them. At least one claim
        // must have gone out, but not all 21, or the time limit would not have been what stopped
        // the sending.
        Assert.InRange(player.Requests("getreward.php").Count, 1, Refused);
        player.DismissRewards().OpenShop().Tap("shop/close").DismissRewards();

        // A note taken up as the second ends, and not sent, keeps its turn for home's next visit.
        int unsent = Refused + 1 - player.Requests("getreward.php").Count;
        Assert.True(unsent <= 0, $"{unsent} notes were counted as sent this run without their claims going out.");
        Assert.True(unsent >= 0, $"{-unsent} claims went out twice in one run.");
        Assert.Single(player.OnServer(account => account.Wallet.Ledger), row => row.Reason.StartsWith("reward", StringComparison.Ordinal));
        Assert.True(player.Rubies > 0);
    }

    // A claim may be sent again at any later start, and the server books a chapter's reward once: home need not wait for
    // its answer. In the second row the server books it, and the answer is lost to the time-out.
    [Theory]
    [InlineData(Fault.Silent)]
    [InlineData(Fault.SilentAfterWork)]
    public void A_noted_reward_whose_claim_gets_no_answer_holds_home_about_a_second_and_is_shown_once_later(Fault silence)
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        var plain = StartTime(player);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        player.Network.Fail("getreward.php", silence);

        var longer = StartTime(player) - plain;

        Assert.True(longer < TimeSpan.FromSeconds(1.5), $"The silent server kept home waiting {longer.TotalSeconds:F1} s longer.");
        Assert.Equal(("", true), (player.Failures(), S03Manager.instance.TakesTouches));
        // Silent keeps the claim from being carried out, so nothing is booked yet; SilentAfterWork
        // books it and loses the answer. Both rows must end at one booking after the claim is sent
        // again.
        Assert.Equal(silence == Fault.SilentAfterWork ? 1 : 0, RewardBookings(player));

        player.Network.Mend();
        player.Kill().WaitForDialog<Popup_GetItem>();
        player.DismissRewards().Kill().WaitForHome();
        Assert.Equal((1, ""), (RewardBookings(player), player.World.Preferences.Get("reward")));
        Assert.True(player.Rubies > 0);
    }

    // A server error never counts as a refusal, so notes that went in the same order at every start would fail at every
    // start, and the one behind them would never be sent.
    [Fact]
    public void Noted_rewards_that_do_not_get_through_take_turns_so_that_each_is_sent_within_a_few_starts()
    {
        const int Failing = 40;
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        NoteAhead(player, Failing, (stuck, n) => stuck["Chapter"] = StuckChapter + n);
        player.Network.Fail("getreward.php", Fault.ErrorStatus, when: request => int.Parse(request["chp"]!, CultureInfo.InvariantCulture) >= StuckChapter);

        for (int start = 0; start < 4; start++) player.Kill().DismissRewards();

        // All 41 chapters, 90 to 129 and the real one, must have been claimed within four starts,
        // which takes more than ten claims a start on average. If failed notes kept their places
        // at the front, the same few would go out again and the last would not be reached.
        Assert.Equal(Failing + 1, player.Requests("getreward.php").Select(request => request["chp"]).Distinct().Count());
        Assert.Equal(1, RewardBookings(player));
        Assert.True(player.Rubies > 0);
    }

    [Fact]
    public void Noted_rewards_with_nothing_to_show_end_without_holding_back_the_one_behind_them()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        NoteAhead(player, count: 30, (empty, n) =>
        {
            // No keys, no rubies and card -1 leave nothing to pay or show. Such a note ends
            // without a claim, which the last assertion checks by looking for chapters from 90 up.
            empty["Chapter"] = StuckChapter + n;
            (empty["Keys"], empty["Rubies"], empty["Card"]) = (0, 0, -1);
        });

        player.Kill().WaitForDialog<Popup_GetItem>();

        player.DismissRewards();
        Assert.Equal((1, ""), (RewardBookings(player), player.World.Preferences.Get("reward")));
        Assert.DoesNotContain(player.Requests("getreward.php"), request => int.Parse(request["chp"]!, CultureInfo.InvariantCulture) >= StuckChapter);
    }

    // A route's last chapter earns a card and nothing else. Whether the card is new to the collection is known as the
    // chapter ends: by a later start, the reward's own claim may have put it there although its answer was lost.
    [Theory]
    [InlineData(Fault.SilentAfterWork, false)]
    [InlineData(Fault.LostReply, false)]
    [InlineData(Fault.LostReply, true)] // the card was the player's before the chapter ended, so nothing is shown
    public void A_card_noted_at_a_routes_end_shows_once_however_late_its_claim_is_answered(Fault lost, bool owned)
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter();
        CloseRewards(player);
        player.WaitForDialog<Dialog_AdvStart>();
        if (owned)
        {
            player.OnServer(account => account.Cards.Add(2, RouteCard));
            // The card was added on the server behind the app's back, so the app is restarted to
            // load the collection before the chapter ends. That also closes the dialog offering
            // the next chapter, hence StartChapter here and Play in the other branch.
            player.Restart().StartChapter(title: 2);
        }
        else
        {
            player.Play();
        }

        // The app ends with the chapter: its reward is noted and not yet claimed.
        player.ReadToEnd();
        HashSet<Popup_GetItem> cardPopups = [];
        player.Stepped += () =>
        {
            // A popup stays up for many frames, so the set keeps the popup objects themselves: one
            // popup counts once, however often it is seen.
            if (player.FindAll("RewardCard") is not []) cardPopups.UnionWith(player.World.FindAll<Popup_GetItem>());
        };
        player.Network.Fail("getreward.php", lost, times: 1);

        player.Kill().DismissRewards();
        Assert.Empty(cardPopups);
        // An owned card leaves nothing to show, so its note ends without a claim. Otherwise one
        // claim has gone out and been booked, but its answer was lost, so the popup must hold
        // back. The later start sends the claim again, which makes the two expected below.
        Assert.Equal(owned ? 0 : 1, CardClaims(player));
        Assert.Contains((2, RouteCard), player.OnServer(account => account.Cards.All));

        player.Network.Mend();
        for (int start = 0; start < 3; start++) player.Kill().DismissRewards();

        Assert.True(cardPopups.Count == (owned ? 0 : 1), $"The card showed {cardPopups.Count} times.");
        Assert.Equal((owned ? 0 : 2, ""), (CardClaims(player), player.World.Preferences.Get("reward")));
        Assert.NotNull(player.State.GetCollectionFlag(2, RouteCard));
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());

        int CardClaims(Player player) => player.Requests("getreward.php").Count(request => request["chp"] == "2");
    }

    // The note ends as its reward shows, not as it is booked: the collection is fetched in between.
    [Fact]
    public void A_noted_reward_killed_between_its_booking_and_its_popup_shows_at_the_next_start()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();

        player.Kill().WaitUntil(() => ParamManager.Exists && RewardBookings(player) == 1);
        // Counting after the booking makes any further getcardlist.php request one that was sent
        // since. Its silence then holds the app between booking and popup, so the kill below falls
        // into exactly that gap.
        int asked = player.Requests("getcardlist.php").Count;
        player.Network.Fail("getcardlist.php", Fault.Silent);
        player.WaitUntil(() => player.Requests("getcardlist.php").Count > asked);
        Assert.Empty(player.World.FindAll<Popup_GetItem>());
        player.Network.Mend();

        player.Kill().WaitForDialog<Popup_GetItem>();
        player.DismissRewards().Kill().DismissRewards();
        Assert.Equal((1, ""), (RewardBookings(player), player.World.Preferences.Get("reward")));
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());
    }

    // A hand-edited file may hold two notes of one chapter: the first is refused, and must not take the true one with it.
    [Fact]
    public void Sending_a_note_behind_the_others_takes_no_other_note_of_its_chapter_with_it()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        NoteAhead(player, count: 1, (greedy, _) => greedy["Keys"] = 99);

        player.Kill().DismissRewards();
        var notes = JsonNode.Parse(player.World.Preferences.Get("reward")!)!.AsArray();
        // The refused note has moved to the back with one refusal, and the true one, which has 0
        // keys, now stands in front, untouched. Removing notes by chapter instead of one by one
        // would have lost it here.
        Assert.Equal([(0, 0), (99, 1)], notes.Select(note => ((int)note!["Keys"]!, (int)note["Refusals"]!)));
        for (int start = 0; start < 2; start++) player.Kill().DismissRewards();

        Assert.True(RewardBookings(player) == 1, "The chapter's true note was never booked.");
        // Three starts send just two claims. Once the true note is booked, the greedy one of the
        // same chapter goes too, although it has been refused only once, and the preference ends
        // up empty.
        Assert.Equal([99, 0], player.Requests("getreward.php").Select(request => int.Parse(request["key"]!, CultureInfo.InvariantCulture)));
        Assert.True(player.Rubies > 0);
        Assert.Equal("", player.World.Preferences.Get("reward"));
    }

    // A kill may come at any frame, and now and then the server books a claim whose answer is lost: the next start sends
    // it again, the server books it once, and its reward shows once, and only once it is booked. The reward is the card of
    // a route's end, which its own booking puts in the collection before it is shown.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Noted_claims_killed_at_random_frames_are_booked_once_and_their_reward_shows_once_after_it_is(int seed)
    {
        const int Games = 30;
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter();
        CloseRewards(player);
        player.WaitForDialog<Dialog_AdvStart>();
        player.Play().ReadToEnd();
        string id = player.State.GetLoginID();
        // Thirty mini-game claims of 1 gold each are written straight into the preferences beside
        // the card's note. Each has its own Claim, so a claim sent twice but booked once still
        // adds up to 30 rows and 30 gold at the end.
        player.World.Preferences.Set("gold", $"[{string.Join(',', Enumerable.Range(0, Games).Select(game =>
            $$"""{"Gold":1,"LoginId":"{{id}}","Claim":"game-{{game}}","Stamp":417}"""))}]");
        player.State.Save();
        player.World.Outside.WaitUntilIdle();

        // The seed fixes the whole run. Adding, removing or reordering a call to random shifts all
        // the kills and faults after it, so a failing seed can be replayed only while these calls
        // stay as they are.
        var random = new Random(seed);
        int shownUnbooked = 0;
        HashSet<Popup_GetItem> cardPopups = [];
        player.Stepped += () =>
        {
            if (player.FindAll("RewardCard") is []) return;
            cardPopups.UnionWith(player.World.FindAll<Popup_GetItem>());
            if (!CardBooked()) shownUnbooked++;
        };
        for (int kill = 0; kill < 16; kill++)
        {
            player.Network.Mend();
            if (random.Next(2) == 0) player.Network.Fail("getreward.php", Fault.SilentAfterWork, times: 1);
            if (random.Next(2) == 0) player.Network.Fail("mg_gold.php", Fault.SilentAfterWork, times: 1 + random.Next(3));

            // Any frame of the way home, or one a little after a claim goes out.
            string claim = random.Next(2) == 0 ? "getreward.php" : "mg_gold.php";
            // With -1 any number of claims is enough, so the kill falls on some frame of the first
            // ten seconds. Otherwise it waits for one to three more claims of the chosen kind, and
            // then for less than a second of frames.
            int sent = random.Next(2) == 0 ? -1 : player.Requests(claim).Count + random.Next(3);
            int frames = random.Next(sent < 0 ? 10 * Platform.World.FrameRate : Platform.World.FrameRate);
            // The && leaves frames alone until enough claims have gone out, so the countdown
            // begins there. Once past zero it goes on below it, and the condition holds for one
            // check only.
            Interruption.Of(player, when: () => player.Requests(claim).Count > sent && frames-- == 0, () => player.Kill().DismissRewards());
        }

        Assert.True(shownUnbooked == 0, $"The card showed for {shownUnbooked} frames before it was booked.");
        player.Network.Mend();
        for (int start = 0; start < 3; start++) player.Kill().DismissRewards();
        Assert.True(CardBooked());
        Assert.True(cardPopups.Count == 1, $"The card showed {cardPopups.Count} times.");
        Assert.Equal(1, RewardBookings(player));
        var gold = player.OnServer(account => account.Wallet.Ledger.Where(row => row.Reason == "mini-game gold").ToList());
        Assert.Equal((Games, Games), (gold.Count, gold.Sum(row => row.Change.Golds)));
        Assert.Equal(player.OnServer(account => account.Wallet.Balances), player.LocalBalances());
        Assert.Equal("", player.World.Preferences.Get("reward"));
        Assert.Contains(player.World.Preferences.Get("gold"), (string[])["", "[]"]);

        bool CardBooked() => player.OnServer(account => account.Cards.All.Contains((2, RouteCard)));
    }

    [Fact]
    public void A_reward_noted_by_the_previous_version_is_claimed()
    {
        using var player = Player.AtHome(keys: 2, rubies: 0);
        player.StartChapter(title: 2).FinishChapter().Play().FinishChapter().WaitForDialog<Popup_GetItem>();
        string noted = player.World.Preferences.Get("reward")!;
        // The older form is a bare object where the present one is an array. With a single note,
        // cutting off the outer brackets turns the one into the other.
        player.World.Preferences.Set("reward", noted.StartsWith('[') ? noted[1..^1] : noted);
        player.State.Save();
        player.World.Outside.WaitUntilIdle();

        player.Kill();
        CloseRewards(player);
        player.WaitForDialog<Dialog_AdvStart>();

        var ledger = player.OnServer(account => account.Wallet.Ledger);
        Assert.Single(ledger, row => row.Reason.StartsWith("reward", StringComparison.Ordinal));
        Assert.True(player.Rubies > 0);
    }

    [Theory]
    [InlineData(1, "A Clockmaker’s Winter 2/2")]
    [InlineData(2, null)]
    public void The_offer_finds_its_title_by_number_and_never_passes_the_routes_end(int finished, string? heading)
    {
        using var player = Player.Returning();
        string catalogue = File.ReadAllText(Path.Combine(Desktop.Folders.Assets, "Android", "titles_json.txt"));
        var rows = System.Text.Json.Nodes.JsonNode.Parse(catalogue)!.AsArray();
        // The catalogue is served back to front, so a title looked up by its place in the list
        // would give the wrong heading. The answers are set before the app has its state, and the
        // play info after, once ParamManager exists.
        player.Network.Answer("titles_json.txt", $"[{string.Join(',', rows.Reverse())}]");
        player.Network.Answer("getreward.php", """{"result":"OK","keys":2,"rubies":5,"golds":0}""");
        player.WaitUntil(() => ParamManager.Exists);
        player.State.SetPlayInfo(title: 2, route: 1, finished);
        player.State.SetClearReward(key: 0, ruby: 5, card_id: -1);

        CloseRewards(player);
        // With chapter 2 finished no offer is due, and the expected null means something only if
        // an offer has had time to appear.
        player.Wait(seconds: 1);

        Assert.Equal(heading, player.Texts.FirstOrDefault());
    }

    /// <summary>From a start to home taking touches, or showing a reward.</summary>
    static TimeSpan StartTime(Player player)
    {
        long start = player.Clock.GetTimestamp();
        // Exists comes first so that instance is not read while the app is still starting.
        player.Kill().WaitUntil(() => S03Manager.Exists
            && (S03Manager.instance.TakesTouches || player.World.FindAll<Dialog>().Exists(dialog => dialog.IsSelecting)));
        return player.Clock.GetElapsedTime(start);
    }

    /// <summary>Notes copies of the one reward noted so far ahead of it, each changed by its number.</summary>
    static void NoteAhead(Player player, int count, Action<JsonNode, int> change)
    {
        var notes = JsonNode.Parse(player.World.Preferences.Get("reward")!)!.AsArray();
        var model = notes.Single()!;
        // Counting down while inserting at the front leaves the copies in rising order: for a
        // count of 3 the list becomes 0, 1, 2 and then the real note. Single throws unless exactly
        // one note is there to copy.
        for (int n = count - 1; n >= 0; n--)
        {
            var copy = model.DeepClone();
            change(copy, n);
            notes.Insert(0, copy);
        }

        // The change must be saved and the writing finished before the caller's Kill, or the next
        // start would read the old notes.
        player.World.Preferences.Set("reward", notes.ToJsonString());
        player.State.Save();
        player.World.Outside.WaitUntilIdle();
    }

    /// <summary>
    /// The ledger records changes to the wallet, so a card alone adds no row. After title 2's whole
    /// route the count is still 1, for the chapter that pays rubies.
    /// </summary>
    static int RewardBookings(Player player) =>
        player.OnServer(account => account.Wallet.Ledger.Count(row => row.Reason.StartsWith("reward", StringComparison.Ordinal)));

    /// <summary>
    /// The progress is written on the server alone, so the app has to be restarted to load it. A
    /// chapter marked as paid can be resumed without a key.
    /// </summary>
    static Player BeforeSecondChapter(int keys, bool paid = false)
    {
        var player = Player.AtHome(keys);
        player.OnServer(account =>
        {
            account.Flags.End(new Chapter(1, 0, 0));
            account.Flags.End(SecondChapter with { Number = 1 });
            if (paid) account.Flags.MarkPaid(SecondChapter);
        });
        return player.Restart();
    }

    /// <returns>The card thumbnails that were shown.</returns>
    static List<string> CloseRewards(Player player)
    {
        List<string> cards = [];
        // Rewards may come as several popups in a row. The first has to appear, or the wait fails;
        // each is waited for until it is done, since one still closing would be found again and
        // taken for the next. Without any cards the list is empty.
        do
        {
            var popup = player.WaitForDialog<Popup_GetItem>();
            cards.AddRange(player.FindAll("RewardCard").Select(card => card.Get<Platform.SpriteView>().Sprite!.Name));
            player.Tap("close").WaitUntil(popup.IsDone);
        }
        while (player.World.FindAll<Popup_GetItem>() is not []);

        return cards;
    }
}
