/*
 * Puts the menu's dialogs and popups before a simulated player, and checks their layout, what taps
 * do to them and the answer they hold once closed. Most tests open a dialog through Show, tap
 * things by name, wait for IsDone and only then read the result. The layout test merely clones and
 * initialises each dialog, without showing it. Each test makes its own player and disposes of it,
 * so no state passes between them.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.MenuTests;

public sealed class MenuDialogTests
{
    /// <summary>
    /// GetValues sorts by value, so Take keeps the lowest ones, and an enum value past the table's
    /// count gets no row.
    /// </summary>
    public static TheoryData<eLang> Languages => [.. Enum.GetValues<eLang>().Take(LanguageTable.Count)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_dialog_has_all_its_pictures_and_room_for_its_words(eLang language)
    {
        using var player = Player.MiniGameBackstage(language);

        Check<Dialog_homemenu>(dialog => dialog.Init());
        Check<Dialog_lang>(dialog => dialog.Init());
        Check<Dialog_settings>(dialog => dialog.Init());
        Check<Dialog_settings2>(dialog => dialog.Init());
        Check<Dialog_commu>(dialog => dialog.Init());
        Check<Dialog_support>(dialog => dialog.Init());
        Check<Dialog_modelchange>(dialog => dialog.Init());
        Check<Dialog_reminder>(dialog => dialog.Init());
        Check<Popup_welcome>(dialog => dialog.Init());
        Check<Popup_confirm>(dialog => dialog.Init(eCommu.MAX, "00_3", Popup_confirm.TermsMode));
        Check<Popup_confirm>(dialog => dialog.Init(eCommu.YOUTUBE, "02_2", Popup_confirm.YesNoMode));
        Check<Popup_Inputs>(dialog => dialog.Init(["a", "b"], [1, 1]));
        Check<Popup_text>(dialog => dialog.Init(5, "license", 0));

        void Check<T>(Action<T> init) where T : Dialog, new()
        {
            // What was in the world beforehand is subtracted below, so a failure names only what
            // this dialog brought in, not the clones of earlier checks.
            var (oldSprites, oldLabels) = (player.World.FindAll<SpriteView>(), player.World.FindAll<Label>());
            init(Template.Of<T>().Clone());
            Assert.Empty(player.World.FindAll<SpriteView>().Except(oldSprites)
                .Where(view => view.Sprite is null).Select(view => view.Node.Name));
            // Text that had to shrink fails as well as text that spills over: a label of size 18
            // fitted at 16 is reported.
            Assert.Empty(player.World.FindAll<Label>().Except(oldLabels)
                .Where(label => label.Overflows || label.FittedFontSize < label.FontSize).Select(label => label.Text));
        }
    }

    [Fact]
    public void The_terms_can_be_read_but_not_declined()
    {
        using var player = Player.Backstage(eLang.DE);
        var terms = Show<Popup_confirm>(player, popup => popup.Init(eCommu.MAX, "00_3", Popup_confirm.TermsMode));

        // The tap outside comes first, so the check below shows that neither it nor the link
        // closes the popup.
        player.TapOutside().Tap("terms_read_de").Wait(2);
        Assert.True(terms.IsSelecting);
        Assert.Equal("/app/deu/userpolicy.html", Assert.Single(player.Device.OpenedLinks).AbsolutePath);

        player.Tap("terms_agree_de").WaitUntil(terms.IsDone);
        Assert.True(terms.IsAccepted());
    }

    [Fact]
    public void A_language_that_the_server_does_not_allow_is_dimmed_and_deaf()
    {
        // The value is 255: bits 0 to 7 are set and bit 8, the Korean one, is clear.
        const int AllButKorean = 0b0_1111_1111;
        using var player = Player.Backstage(options: new() { Prepare = p => p.Server.Settings.LanguageBits = AllButKorean });
        var dialog = Show<Dialog_lang>(player, dialog => dialog.Init());

        player.Tap("language_off_ko").Tap("language_on_en");
        // Read before "close" is tapped, so that the list covers just the two taps above.
        Assert.Empty(player.Sounds);
        Assert.Equal(0.4f, player.WaitFor("language_off_ko").Get<SpriteView>().Tint.A);

        player.Tap("close").WaitUntil(dialog.IsDone);
        Assert.False(dialog.IsChanged());
    }

    [Fact]
    public void A_refused_network_is_not_reported()
    {
        using var player = Player.Backstage();
        var dialog = Show<Dialog_commu>(player, dialog => dialog.Init());

        player.Tap("UI_02_2_twitter").WaitForDialog<Popup_confirm>();
        // The network dialog must be back in front before the tap outside, which is meant for it
        // and not for the confirmation.
        player.Tap("UI_02_2_button_no").WaitForDialog<Dialog_commu>();
        player.TapOutside().WaitUntil(dialog.IsDone);

        Assert.Equal(eCommu.MAX, dialog.GetSNS());
    }

    [Fact]
    public void The_reminder_copies_the_account_and_stays_open()
    {
        using var player = Player.Backstage();
        var reminder = Show<Dialog_reminder>(player, dialog => dialog.Init());

        player.Tap("UI_02_5_btn_1").Wait(1);

        Assert.Equal($"ID:{player.State.GetLoginID()}\nPASSWORD:{player.State.GetRestorePassword()}", player.Device.Clipboard);
        Assert.True(reminder.IsSelecting);
    }

    [Theory]
    [InlineData(true, "a!#$+-.@^_`")]
    [InlineData(false, "")]
    public void An_entry_is_filtered_and_limited_and_counts_only_when_confirmed(bool confirmed, string expected)
    {
        using var player = Player.Backstage();
        var popup = Show<Popup_Inputs>(player, popup => popup.Init(["ID", "Password"], [11, 16]));

        // The first field holds 11 characters: "a" and the ten signs from "!" to "`" fill it, so
        // the final 9 no longer fits. The space, é, %&*=?: and あ are dropped without using up
        // room.
        player.Type("a é%&*=?:あ!#$+-.@^_`~9");
        (confirmed ? player.Tap("close") : player.TapOutside()).WaitUntil(popup.IsDone);

        // Leaving by a tap outside yields an empty result although text was typed. The second
        // field is empty in both cases, as nothing was typed there.
        Assert.Equal((confirmed, expected, ""), (popup.IsEntered(), popup.GetResult(0), popup.GetResult(1)));
    }

    [Fact]
    public void The_licences_scroll_from_their_first_line_to_their_last()
    {
        using var player = Player.Backstage(eLang.JP);
        Show<Popup_text>(player, viewer =>
        {
            viewer.Init(5, "license", 0);
            viewer.ChangeFont((int)eLang.EN);
        });
        var view = Assert.Single(player.World.FindAll<ScrollView>());
        var text = (Label)view.Content!;
        Assert.Equal(view.WorldBounds.Max.Y, text.WorldBounds.Max.Y, 0.5f);

        // The drag goes 400 up and 40 sideways; the sideways part must have no effect, and the
        // offset may differ somewhat from 400.
        player.Drag(new(300, 800), new(340, 400));
        Assert.Equal(0, view.Offset.X);
        Assert.InRange(view.Offset.Y, 300, 450);
        // The range is the text's height less the view's, so scrolling ends with the last line at
        // the lower edge: 1000 in a view of 600 would give 400.
        Assert.Equal(text.PreferredSize.Y - view.Size.Y, view.Range.Y);
    }

    [Fact]
    public void The_puzzles_settings_keep_a_flipped_switch_while_the_help_is_open()
    {
        using var player = Player.MiniGameBackstage();
        var dialog = Show<Dialog_settings2>(player, dialog => dialog.Init());

        player.Tap(player.FindAll("toggle_on")[0]);
        player.Tap("m_05_3btn_1").WaitForDialog<HelpPlay>();
        player.TapOutside().WaitForDialog<Dialog_settings2>();
        // The flipped switch is held by the dialog alone until it closes, so the player's state
        // still has the old value here.
        Assert.True(player.State.IsPlaySfx());

        player.Tap("close").WaitUntil(dialog.IsDone);
        Assert.True(dialog.m_dirty);
        Assert.False(player.State.IsPlaySfx());
    }

    /// <summary>
    /// Initialises the clone before ShowStart runs, so that it is filled in when it appears, and
    /// returns once the player finds a dialog of that type.
    /// </summary>
    static T Show<T>(Player player, Action<T> init) where T : Dialog, new()
    {
        var dialog = Template.Of<T>().Clone();
        init(dialog);
        player.Start(dialog.ShowStart());
        return player.WaitForDialog<T>();
    }
}
