/*
 * Checks what lies over the game: popups, fades, counters, the key timer, the loading gauge, the
 * busy indicator and sound effects. The tests act through a backstage player, which taps, drags
 * and waits as a user would and records sounds and texts. A popup follows one path: clone the
 * template, call Init, start ShowStart, wait until the dialog is in place, answer, and wait for
 * IsDone. Routines begun with Start go on while the test acts, whereas Run returns after the
 * routine has ended.
 */
using Quillmere.App;
using Quillmere.App.GameUI;
using Quillmere.Platform;

namespace Quillmere.Tests.ShellTests;

public sealed class UiLayerTests : IDisposable
{
    readonly Player player = Player.Backstage();

    static UiManager Ui => UiManager.instance;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("UI_02_2_button_yes", true, "sfx/ok")]
    [InlineData("UI_02_2_button_no", false, "sfx/ok")]
    [InlineData("outside", false, "sfx/cancel")]
    public void A_question_takes_one_answer_once_it_is_in_place_and_leaves_nothing_behind(string target, bool yes, string sound)
    {
        var popup = Template.Of<Popup_YesNo>().Clone();
        popup.Init("04_1_4a", 500, -40);
        player.Start(popup.ShowStart());
        // This tap comes while the popup is still opening and must not count as an answer. The
        // later one on the dialog itself is not a touch outside either, so the popup goes on
        // selecting.
        player.Tap(5, 5);
        player.WaitForDialog<Popup_YesNo>();
        player.Tap("dialog_top");
        Assert.True(popup.IsSelecting);

        if (target == "outside") player.Tap(5, 5);
        else player.Tap(target);
        player.WaitUntil(popup.IsDone, seconds: 1);

        Assert.Equal(yes, popup.IsOK());
        // A single sound also proves that the two ignored taps were silent. The no button sounds
        // like yes; a touch outside refuses with the cancel sound.
        Assert.Equal([sound], player.Sounds);
        Assert.Empty(player.FindAll("dialog_top"));
        Assert.Empty(player.Texts);
    }

    [Fact]
    public void A_message_that_is_not_closable_ignores_touches_and_its_popup_can_be_used_again()
    {
        var popup = Template.Of<Dialog_notification>().Clone();
        popup.Init(null, "Closed for repairs", 700, closable: false);
        player.Start(popup.ShowStart());
        player.WaitForDialog<Dialog_notification>();
        player.Tap(5, 5);
        Assert.True(popup.IsSelecting);
        // Touches cannot close this message, so the code has to end it by setting the task.
        popup.SetTask(ePopNotifyTask.CLOSE);
        player.WaitUntil(popup.IsDone);

        // A text key takes precedence over the plain text, which is therefore never shown; the
        // first Init passed null as the key to show its own text.
        popup.Init("02_3", "unused", 328, closable: true);
        player.Start(popup.ShowStart());
        player.WaitForDialog<Dialog_notification>();
        Assert.Equal([LanguageTable.Text("02_3")], player.Texts);
        player.Tap("shell/close");

        Assert.Single(player.FindAll("shell/close_pressed"));
        player.WaitUntil(popup.IsDone, seconds: 1);
    }

    [Fact]
    public void A_popup_keeps_touches_from_the_side_dialog_under_it()
    {
        // The content is 1400 higher than the list, so the drag would scroll it if the popup let
        // the touch through.
        var list = Tiles.ScrollArea.Clone(Vector3.Zero, UiManager.canvasPrefab[0].Clone().Node).Get<ScrollView>();
        (list.Size, list.Content!.Size) = (new(600, 600), new(600, 2000));
        var popup = Template.Of<Dialog_notification>().Clone();
        popup.Init(null, "Closed for repairs", 700, closable: false);
        player.Start(popup.ShowStart());
        player.WaitForDialog<Dialog_notification>();

        player.Drag(new(360, 700), new(360, 600));

        Assert.Equal(Vector2.Zero, list.Offset);
    }

    [Fact]
    public void A_fade_turned_back_halfway_clears_the_darkening_too_and_both_routines_end()
    {
        // The darkening is fully on before the fade begins, so the last assertion can tell whether
        // the fade in clears it as well.
        player.Run(Ui.ScreenDark(0));
        var fadeOut = player.Start(Ui.AllFadeOut(1));
        player.Wait(0.5f);
        Assert.Equal(0.5, Ui.GetAllFade(), 0.02);

        player.Run(Ui.AllFadeIn(1));

        Assert.True(fadeOut.IsDone, "The fade out went on after the fade in had ended.");
        Assert.True(Ui.IsFadeStasis(), "A fade still runs after the fade in has ended.");
        Assert.Equal(0, player.FindAll("darken").Single().Get<SpriteView>().Tint.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shading_towards_the_alpha_the_darkening_has_now_is_skipped_even_while_it_moves_away(bool darkFirst)
    {
        if (!darkFirst) player.Run(Ui.ScreenDark(0));
        // Both are started before a frame has passed, when the alpha still has its old value. From
        // bright, ScreenDark heads for 1 while ScreenBright asks for 0, which is already there,
        // and so it ends without stopping the first; the other case mirrors this.
        var first = player.Start(darkFirst ? Ui.ScreenDark(0.5f) : Ui.ScreenBright(0.5f));
        var second = player.Start(darkFirst ? Ui.ScreenBright(0.5f) : Ui.ScreenDark(0.5f));

        player.Step();
        Assert.True(second.IsDone, "Shading towards the alpha that the darkening has now was not skipped.");
        Assert.False(first.IsDone, "The first shading ended in its first frame.");
        Assert.False(Ui.IsFadeStasis(), "The darkening stood still while the first shading ran.");

        player.Wait(0.5f);
        Assert.True(Ui.IsFadeStasis(), "The first shading had not ended half a second after it began.");
        Assert.Equal(darkFirst ? 1 : 0, player.FindAll("darken").Single().Get<SpriteView>().Tint.A);
    }

    [Fact]
    public void A_counter_catches_up_by_fifteen_percent_a_frame()
    {
        List<int> shown = [];
        for (int value = 50; UiManager.CatchUp(ref value, 10);) shown.Add(value);
        // The step is 15 percent of the distance, cut to a whole number: 40 gives 6, so 50 becomes
        // 44. From 16 the distance 6 gives 0.9, cut to 0, and the counter jumps to 10 so that it
        // cannot get stuck. CatchUp returns false once the value has arrived, which ends the loop.
        Assert.Equal([44, 39, 35, 32, 29, 27, 25, 23, 22, 21, 20, 19, 18, 17, 16, 10], shown);
    }

    [Fact]
    public void The_key_timer_shows_hours_and_minutes_until_its_time_has_passed()
    {
        player.Server.WithAccount(player.State.GetLoginID(), account => account.Wallet.Set(keys: 1));
        // The account was changed on the server, so the game is restarted and waited for until it
        // has read the one key.
        player.Restart().WaitUntil(() => ParamManager.Exists && player.State.IsWebInitializeDone() && player.State.GetKey() == 1);
        player.Wait(1);
        Ui.SetupFrame();
        Ui.SetKeyGainTime(TimeConvert.GetUtcDateTime(player.Clock.GetUtcNow() + new TimeSpan(1, 5, 30)));
        player.Step();
        Assert.Equal(["time_1", "time_colon", "time_0", "time_5"], Timer());

        // 1.1 hours are 66 minutes, just past the 65.5 minutes set above.
        player.Clock.Advance(TimeSpan.FromHours(1.1));
        player.Step();
        Assert.Empty(Timer());

        IEnumerable<string> Timer() =>
            player.World.ActiveNodes().Select(node => node.Name.Replace("(Clone)", ""))
                .Where(name => name.StartsWith("time_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gauge_is_clamped_and_needs_no_gauge_to_be_asked()
    {
        // Updating or removing a gauge that does not exist must do nothing, both before one is
        // created and after it has gone. While one exists, 1.7 counts as a full gauge.
        Ui.UpdateLoading(1);
        Ui.DestroyLoading(0);
        Ui.CreateLoading(0, 900);
        Ui.UpdateLoading(1.7f);
        Assert.Equal(30.5f, player.FindAll("gauge_bar").Single().LocalScale.X);

        player.Step(5);
        Ui.DestroyLoading(0.1f);
        player.Wait(0.2f);
        Ui.UpdateLoading(1);
        Assert.Empty(player.FindAll("gauge_bar").Concat(player.FindAll("gauge_frame")));
    }

    [Fact]
    public void The_busy_indicator_waits_two_seconds_and_lets_its_last_dots_fade()
    {
        var busy = Popup_waiting.Template.Clone();
        player.Wait(2);
        Assert.Equal(0, Visible());
        player.Wait(1.05f);
        // The dots exist from the start with an alpha of 0, so they are counted by their tint and
        // not by their presence.
        Assert.Equal(4, Visible());

        busy.Release();
        player.Wait(0.55f);
        Assert.Empty(player.FindAll("busy_dot"));

        int Visible() => player.FindAll("busy_dot").Count(dot => dot.Get<SpriteView>().Tint.A > 0);
    }

    [Fact]
    public void An_effect_starts_once_a_frame_and_a_second_manager_removes_itself()
    {
        var first = SoundManager.instance;
        var second = SoundManager.Template.Clone();
        // The second OK falls into the same frame and is dropped; MAX and -1 are no effects and
        // stay silent. After the step OK may sound again, which gives three sounds in all.
        foreach (var effect in (eSfx[])[eSfx.OK, eSfx.OK, eSfx.CANCEL, eSfx.MAX, (eSfx)(-1)]) first.SfxPlay(effect);
        player.Step();
        SoundManager.instance.SfxPlay(eSfx.OK);

        Assert.Equal(["sfx/ok", "sfx/cancel", "sfx/ok"], player.Sounds);
        Assert.False(second.IsAlive());
    }
}
