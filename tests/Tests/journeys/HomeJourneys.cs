/*
 * Plays the home scene: its shelf of visited titles, title list, banner strip, notices and title
 * dialogs. Settings and canned answers of the test server are put in place before the start that
 * is to read them, then the player is brought home and the nodes are examined. The notice tests
 * share ShowSaleNotice, which brings up one message and attaches an InkRecorder, and the two
 * assertions that judge the recorded ink. Touches and Stage.PlaceOf count y downward, whereas the
 * bounds of sprites and labels count it upward.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.JourneyTests;

public class HomeJourneys
{
    /// <summary>
    /// Heights on the screen at which touches meet the shelf and the title list.
    /// </summary>
    const int ShelfY = 630, ListY = 1090;

    [Fact]
    public void Titles_that_were_looked_at_stay_on_the_shelf_newest_first_until_their_bookmark_is_taken_off()
    {
        using var player = Player.AtHome();
        // Opening a title and leaving its dialog is all it takes to put it on the shelf.
        foreach (int title in (int[])[2, 4, 1]) player.OpenTitle(title).TapOutside().WaitForHome();
        // Title 4 is taken off after lying on the shelf, title 3 during its very first visit. Of
        // 2, 4, 1 that leaves 1 and 2, with the latest first.
        player.OpenTitle(4).Tap("bookmark_on").TapOutside().WaitForHome();
        player.OpenTitle(3).Tap("bookmark_on").TapOutside().WaitForHome();

        player.Restart().WaitForHome();

        Assert.Equal([1, 2], ShelfTitles(player));
        Assert.Equal(["The Lantern Ferry", "A Clockmaker’s Winter"], player.Texts);
    }

    [Fact]
    public void A_shelf_that_is_rebuilt_while_scrolled_keeps_every_entry_in_reach()
    {
        using var player = Player.AtHome();
        foreach (int title in (int[])[1, 2, 3, 4]) player.OpenTitle(title).TapOutside().WaitForHome();
        // Entries lie 240 px apart and three fit the width, so the fourth is at x 840 until the
        // shelf is scrolled to its end, which brings it to 600.
        player.Drag(new(600, ShelfY), new(100, ShelfY));

        // The last entry, title 1, now lies at x 600. Once its bookmark is off, the three that
        // remain fit without scrolling, so the shelf must go back to 120, 360 and 600; a kept
        // scroll would leave the first one outside.
        player.Tap(600, ShelfY);
        player.Tap("bookmark_on").TapOutside().WaitForHome().Step();

        Assert.Equal([4, 3, 2], ShelfTitles(player));
        Assert.Equal([120, 360, 600], player.Get<S03Manager>().MyBooks.Select(book => Stage.PlaceOf(book.m_image!).X));
    }

    [Fact]
    public void Neither_a_drag_nor_a_tap_on_what_is_no_title_opens_anything()
    {
        using var player = Player.AtHome();

        // Nothing has been visited yet, so the shelf is empty where this tap falls.
        player.Tap(120, ShelfY);
        player.Drag(new(700, ListY), new(100, ListY));
        player.Tap(player.WaitFor("UI_03_waku3"));
        // This drag begins on a list entry and is released far from it, near the upper left
        // corner.
        player.Drag(new(120, ListY), new(40, 45));
        // Gives a dialog that was wrongly asked for the time to appear.
        player.Wait(seconds: 1);

        Assert.Empty(player.World.FindAll<Dialog>());
    }

    [Fact]
    public void New_titles_lead_the_list_but_not_the_banners()
    {
        using var player = Player.Returning();
        // Only 3 names a title here; 0 and 99 match none and must leave no trace in the list.
        player.Server.Settings.NewTitles = [3, 0, 99];

        var list = player.WaitForHome().Get<S03Manager>().Titles.Where(entry => entry.m_id >= 0).ToList();

        // The entries' ids count from zero, so title 3 is id 2. It moves to the front and the
        // others keep their order.
        Assert.Equal([2, 0, 1, 3], list.Select(entry => entry.m_id));
        Assert.Equal(list[0].m_newIcon, Assert.Single(player.FindAll("UI_03_new")));
        Assert.Equal("t01_banner", BannerInView(player).Name);
    }

    [Fact]
    public void The_strip_shows_every_banner_in_turn_and_leaves_out_those_that_fail()
    {
        using var player = Player.Returning();
        string folder = player.Server.BaseUrl + "Quillmere/asset/";
        string[] addresses = ["file:///etc/passwd", folder + "none.png", folder + "Android/t01", folder + "Banners/puzzle_en.png"];
        // The answer holds five entries: one without an address, and four addresses of which a
        // single one yields a banner.
        player.Network.Answer("getexbanner.php", $"[{{}},{string.Join(',', addresses.Select(url => $$"""{"url":"{{url}}"}"""))}]");
        player.WaitForHome().Wait(seconds: 2);

        List<string> shown = [];
        // The strip moves on every 8 seconds. The 2 seconds waited beforehand keep each reading
        // away from a change, and the sixth reading shows that the strip starts over.
        for (int turn = 0; turn < 6; turn++, player.Wait(seconds: 8)) shown.Add(BannerInView(player).Name);

        // The server's banner has a sprite without a name, hence the empty string after the four
        // titles.
        Assert.Equal(["t01_banner", "t02_banner", "t03_banner", "t04_banner", "", "t01_banner"], shown);
    }

    [Fact]
    public void Notices_come_in_order_until_one_leads_away()
    {
        using var player = Player.Returning();
        // Types 7 and 3 bring up no dialog and must not hold up those behind them. The braces in
        // the first message have to appear as they are.
        player.Network.Answer("getnotice.php", """
            [{"type":7,"msg":"unknown"},{"type":2,"msg":"{news}"},{"type":3},{"type":0,"msg":"sale"},{"type":1,"msg":"jackpot"},
             {"type":2,"msg":"late"}]
            """);

        foreach (var (message, button) in new[] { ("{news}", "button_single"), ("sale", "button_single"), ("jackpot", "button_choice") })
        {
            var notice = player.WaitForDialog<Dialog_notice>();
            Assert.Equal([message], player.Texts);
            // Waits for this very dialog to finish; otherwise the next round could find it again
            // and take it for the next notice.
            player.Tap(button).WaitUntil(notice.IsDone);
        }

        // The last button pressed leads to the mini-game, so the message "late" is never reached.
        player.WaitForScene(Scenes.MiniGameTitle);
    }

    public static TheoryData<eLang> NoticeLanguages => [.. Enum.GetValues<eLang>()[..^1]];

    public static TheoryData<eLang, int> NoticeLengths()
    {
        // Every language is paired with each of the three line counts.
        var lengths = new TheoryData<eLang, int>();
        foreach (var language in Sightseeing.Languages) foreach (int lines in (int[])[1, 2, 3]) lengths.Add(language, lines);
        return lengths;
    }

    /// <summary>
    /// The server's message is of any length. Up to three lines keep their size, and the button makes room for them:
    /// their last line ends as far above it as the sample's one line does.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoticeLengths))]
    public void A_sale_notice_of_up_to_three_lines_keeps_its_size_and_ends_well_above_its_button(eLang language, int lines)
    {
        string[] notices = lines switch
        {
            1 => Sightseeing.SaleNotices,
            2 => Sightseeing.SaleNoticesOfTwoLines,
            _ => Sightseeing.SaleNoticesOfThreeLines,
        };
        // The samples are ordered by the numeric value of the language.
        string message = notices[(int)language];
        using var player = Player.Returning(language: language);

        var (text, ink) = ShowSaleNotice(player, message);

        AssertClearOfPictureAndButton(player, text, ink);
        // An equal fitted size means that the text was not shrunk to fit, which the line count
        // alone would not tell.
        Assert.Equal((lines, text.FontSize), (text.LineCount, text.FittedFontSize));
    }

    public static TheoryData<eLang, string, bool> NoticeMessages()
    {
        // Each one-line message leaves room on its line, so that one read from the left would be plainly off centre.
        var messages = new TheoryData<eLang, string, bool>();
        // German and Russian get shorter messages of their own below.
        foreach (var language in Sightseeing.Languages.Where(language => language is not (eLang.DE or eLang.RU)))
        {
            messages.Add(language, Sightseeing.SaleNotices[(int)language], true);
        }

        messages.Add(eLang.DE, "Nur am Wochenende: Schlüssel günstiger.", true);
        messages.Add(eLang.RU, "Только в выходные: ключи дешевле.", true);
        messages.Add(eLang.EN, "Key packs cost less this weekend only, and every pack comes with a ruby. The offer ends on Sunday.", false);
        messages.Add(eLang.JP, "今週末だけ、鍵のパックがお得です。どのパックにもルビーがひとつ付きます。日曜日の夜に終わります。", false);
        return messages;
    }

    [Theory]
    [MemberData(nameof(NoticeMessages))]
    public void A_sale_notice_of_one_line_stands_in_the_middle_and_a_longer_one_reads_from_the_left(
        eLang language, string message, bool oneLine)
    {
        using var player = Player.Returning(language: language);

        var (text, ink) = ShowSaleNotice(player, message);

        Assert.Equal(oneLine, text.LineCount == 1);
        // With 40 px to spare, a line read from the left would have its middle at least 20 px off
        // the centre. With less room the alignment check could pass either way.
        if (oneLine) Assert.True(text.Size.X - text.PreferredSize.X >= 40, $"\"{message}\" fills its line, so its alignment cannot show");
        AssertAligned(text, ink);
    }

    /// <summary>The language changes while a notice is up: its message is laid out anew in the new font.</summary>
    [Fact]
    public void A_notice_whose_font_changes_while_it_is_up_is_aligned_and_given_room_anew()
    {
        // One line in the Japanese font's Latin letters, which are a little narrower than the German font's; two in that.
        const string Message = "Nur an Wochenenden: Schlüsselpakete günstiger.";
        // Starting in Japanese gives the one-line layout that the change of font has to undo.
        using var player = Player.Returning(language: eLang.JP);
        var (text, ink) = ShowSaleNotice(player, Message);
        Assert.Equal(1, text.LineCount);

        player.World.FindAll<Dialog_notice>().Single().ChangeFont((int)eLang.DE);
        // The rebuild passes the mesh through the recorder again on the next step, so ink now
        // describes the German layout.
        text.RequestRebuild();
        player.Step();

        Assert.Equal(2, text.LineCount);
        AssertAligned(text, ink);
        AssertClearOfPictureAndButton(player, text, ink);
    }

    [Fact]
    public void The_servers_notice_spares_a_newcomer_and_then_comes_once_a_day()
    {
        using var player = Player.Returning();
        player.Server.Settings.DailyNotice = true;

        // Moves the clock on, starts the app again and tells whether a notice came up. The hours
        // add up from call to call, so the order of calls matters.
        bool NoticeAfter(int hours)
        {
            player.Clock.Advance(TimeSpan.FromHours(hours));
            player.Restart().WaitForScene(Scenes.Home).Wait(seconds: 1);
            return player.World.FindAll<Dialog_notice>() is not [];
        }

        // The starts fall 0, 1, 23 and 25 hours after the beginning. The first is spared, the
        // second gets the notice, the third is 22 hours after it and gets none, and the fourth is
        // 24 hours after it.
        Assert.Equal([false, true, false, true], ((int[])[0, 1, 22, 2]).Select(NoticeAfter));
    }

    [Fact]
    public void A_failure_while_a_dialog_is_open_leads_to_the_stop_scene()
    {
        using var player = Player.AtHome().OpenTitle(1);

        // Raised by hand while the title's dialog is open, so the dialog must not keep the scene
        // from changing.
        player.State.SetNetworkError();

        player.WaitForScene(Scenes.Stop);
    }

    /// <summary>
    /// The last value of eLang is left out.
    /// </summary>
    public static TheoryData<eLang> Languages => [.. Enum.GetValues<eLang>()[..^1]];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_titles_heading_and_summary_end_above_the_credits_button(eLang language)
    {
        using var player = Player.AtHome(language: language);
        foreach (int title in (int[])[1, 2, 3, 4])
        {
            var credits = player.OpenTitle(title).WaitFor("UI_04_1_btn_credit");
            float creditsTop = credits.Position.Y + credits.Get<SpriteView>().Bounds.Max.Y;

            Assert.All(credits.Parent!.FindAllBelow<Label>(), label =>
            {
                Assert.Equal(label.FontSize, label.FittedFontSize);
                // The text hangs from the top of its box, so its lower end is the top less the
                // height it needs; the box itself may reach further down.
                Assert.True(label.WorldBounds.Max.Y - label.PreferredSize.Y > creditsTop, label.Text);
            });
            player.TapOutside();
        }
    }

    /// <summary>Has the server send one sale notice at the next start, and waits for it to come to rest.</summary>
    static (Label Text, InkRecorder Ink) ShowSaleNotice(Player player, string message)
    {
        // The answer is given once, so a later start would not show the same notice again.
        player.Network.Answer("getnotice.php", $$"""[{"type":0,"msg":"{{message}}"}]""", times: 1);
        player.Restart().WaitForDialog<Dialog_notice>();

        var text = player.World.FindAll<Label>().Single(label => label.Text == message);
        // The recorder joins after the text was laid out and has seen nothing yet. The rebuild and
        // the step send the mesh through it before it is handed back.
        var ink = text.Node.Add<InkRecorder>();
        text.RequestRebuild();
        player.Step();
        return (text, ink);
    }

    /// <summary>One line stands in the middle of the message's box; each line of a longer message begins at its left.</summary>
    static void AssertAligned(Label text, InkRecorder ink)
    {
        var box = text.Bounds;
        // The recorder finds lines by itself; if it disagreed with the label, the positions
        // checked below would mean nothing.
        Assert.Equal(text.LineCount, ink.LineStarts.Count);
        if (text.LineCount == 1)
        {
            // A line is centred by its advance: a full stop of Japanese or Chinese inks only the left of its cell.
            float tolerance = text.Font == Fonts.Of(eLang.JP) || text.Font == Fonts.Of(eLang.ZH) ? text.FontSize / 2 : 1;
            // The middle of the ink against the middle of the box: ink from -90 to 94 around a
            // centre of 0 is 2 px off.
            float offCentre = (ink.Left + ink.Right) / 2 - box.Center.X;
            Assert.True(Math.Abs(offCentre) <= tolerance, $"The message's one line stands {offCentre} px off the middle of its box.");
        }
        else
        {
            // An ideograph inks a little inside its cell.
            foreach (var (line, start) in ink.LineStarts.Index())
            {
                // Each line is checked, so a centred block whose longest line happens to begin at
                // the left still fails.
                Assert.True(
                    Math.Abs(start - box.Min.X) <= text.FontSize / 4,
                    $"Line {line + 1} of {text.LineCount} begins {start - box.Min.X} px from the box's left.");
            }
        }
    }

    /// <summary>The message's ink begins below the picture and ends well above the go button; the button stays on the frame.</summary>
    static void AssertClearOfPictureAndButton(Player player, Label text, InkRecorder ink)
    {
        const float Clearance = 28;
        // Gives one edge of a named sprite as a height in the world. Single makes it fail when the
        // name is absent or occurs twice.
        float Edge(string name, Func<Rect, float> edge) =>
            player.FindAll(name).Select(node => node.ToWorld(new(0, edge(node.Get<SpriteView>().Bounds))).Y).Single();

        float inkTop = text.Node.ToWorld(new(0, ink.Top)).Y, inkBottom = text.Node.ToWorld(new(0, ink.Bottom)).Y;
        // Heights grow upward here: ink ending at 100 over a button whose top is at 60 leaves 40,
        // which is enough.
        float above = inkBottom - Edge("button_choice", bounds => bounds.Max.Y);
        Assert.True(
            above >= Clearance,
            $"The message's {text.LineCount} lines at {text.FittedFontSize} px end {above} px above the top of its button.");
        Assert.True(Edge("notice_ornament", bounds => bounds.Min.Y) > inkTop, "The message reaches into the picture.");
        Assert.True(
            Edge("dialog_bottom", bounds => bounds.Min.Y) < Edge("button_choice", bounds => bounds.Min.Y),
            "The button hangs below the frame.");
    }

    static IEnumerable<int> ShelfTitles(Player player) => player.Get<S03Manager>().MyBooks.Select(book => book.m_achieve.m_tid);

    /// <summary>
    /// The banner in view rests at exactly x 0. While the strip is sliding there may be none, so
    /// this must be called when it is still.
    /// </summary>
    static Sprite BannerInView(Player player) =>
        Assert.Single(player.FindAll("Banner"), banner => banner.Position.X == 0).Get<SpriteView>().Sprite!;

    /// <summary>Where the characters of a text reach as it is laid out, and where each of its lines begins.</summary>
    sealed class InkRecorder : Component, ITextEffect
    {
        /// <summary>
        /// A character takes up six vertices in a row in the mesh.
        /// </summary>
        const int Corners = 6;

        public List<float> LineStarts { get; } = [];

        public float Left { get; private set; }

        public float Right { get; private set; }

        public float Top { get; private set; }

        public float Bottom { get; private set; }

        /// <summary>
        /// Only reads the vertices, in the label's own coordinates, and starts afresh at each
        /// layout. The limits begin the wrong way round so that the first vertex sets them all; a
        /// text without characters leaves them so.
        /// </summary>
        public void ModifyMesh(Span<TextVertex> vertices)
        {
            LineStarts.Clear();
            (Left, Right, Top, Bottom) = (float.MaxValue, float.MinValue, float.MinValue, float.MaxValue);
            // The largest value makes the first character count as the start of a line.
            float before = float.MaxValue;
            for (int i = 0; i < vertices.Length; i += Corners)
            {
                // Within a line each character lies right of the one before; the next line begins back at the left.
                float left = float.MaxValue;
                foreach (var vertex in vertices.Slice(i, Corners))
                {
                    var (x, y) = (vertex.Position.X, vertex.Position.Y);
                    (left, Right, Top, Bottom) = (MathF.Min(left, x), MathF.Max(Right, x), MathF.Max(Top, y), MathF.Min(Bottom, y));
                }

                // Left edges of 0, 20, 40, 0, 20 give two lines, since only the first and the
                // fourth lie left of their predecessor.
                if (left < before) LineStarts.Add(left);
                (Left, before) = (MathF.Min(Left, left), left);
            }
        }
    }
}
