/*
 * Plays the download and story scenes through a Player, which taps, waits and reads back what is
 * shown. Tests that enter a story go through Open, which fades out, records the start of a chapter
 * of title 1, loads the download scene and returns the player for chaining; from there a test
 * reads on to the moment it needs. xUnit makes a new instance for each test, so each has its own
 * player until Dispose.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.StoryTests;

/// <summary>The download and story scenes, entered as home enters them.</summary>
public sealed class StorySceneTests : IDisposable
{
    readonly Player player = Player.Backstage();

    [Fact]
    public void The_story_stands_still_under_the_settings_and_obeys_the_sound_switch()
    {
        Open(route: 1, chapter: 1).ReadLines(1);
        // The source is taken before the dialog opens, so the later check is on the same music:
        // muted by the switch, yet still playing.
        var music = player.World.FindNode("crossing")!.Get<SoundSource>();
        string line = player.Line;

        player.Tap("Button").WaitForDialog<Dialog_settings>();
        player.Tap(player.FindAll("toggle_on")[0]);
        player.Wait(1);
        player.Tap("close");
        player.WaitUntil(() => player.World.FindAll<Dialog_settings>().Count == 0);
        player.Wait(1);

        Assert.Equal(line, player.Line);
        Assert.True(music is { IsPlaying: true, Muted: true });
        Assert.NotEqual(line, player.ReadLines(1).Line);
        player.Tap("Button").WaitForDialog<Dialog_settings>();
    }

    [Theory]
    [InlineData("", "Robin")]
    [InlineData("Wilhelmina Rose", "Wilhelmina")]
    [InlineData("灯灯灯灯灯灯灯灯灯灯", "灯灯灯灯灯灯灯灯灯灯")]
    public void The_name_is_the_fields_whole_value_or_the_suggested_one(string typed, string name)
    {
        Open(route: 0, chapter: 0).ReadUntil(prompt => prompt == StoryPrompt.Name);
        Assert.Null(player.World.FindNode("SettingButton"));
        // The label is made small before the name is typed. The row of ten ideographs still
        // expects them all in the line, so the name must not depend on what the label has room
        // for.
        player.World.FindNode("InputFirstName/Text")!.Get<Label>().Size = new Vector2(90, 50);

        player.EnterName(typed).WaitForStory();

        // The full stop closes the name: "Wilhelmina Rose." would not start with "Wilhelmina.".
        Assert.StartsWith(name + ".", player.Line);
        Assert.NotNull(player.World.FindNode("SettingButton"));
    }

    [Fact]
    public void Without_a_key_the_end_dialog_takes_only_the_way_on()
    {
        Open(route: 1, chapter: 1).State.CalcKey(-99);
        var dialog = player.ReadToEnd().WaitForDialog<Dialog_AdvEnd>();

        // None of these taps may end the choice or open the settings; the dialog must still be
        // selecting afterwards.
        player.Tap("UI_04_3_button_big_mouichido").Tap(360, 100);
        player.Tap("Button").Wait(1);
        Assert.True(dialog.IsSelecting);
        Assert.Empty(player.World.FindAll<Dialog_settings>());

        player.Tap("UI_04_3_button_big_next");
        Assert.Equal(Dialog_AdvEnd.GoOn, dialog.GetResult());
    }

    [Fact]
    public void A_stop_or_a_new_play_cancels_a_load_and_the_setting_is_read_when_it_ends()
    {
        Open(route: 0, chapter: 0).WaitForStory();
        var sounds = zarn_SoundManager.Required;
        player.Sounds.Clear();

        // No step runs between these calls, so the stop meets a load that is still under way, and
        // "bell" takes handle 8 while "dawn" is loading. The switch goes off after the play calls
        // but before the steps: "bell" plays, yet nothing is added to the cleared list of sounds.
        sounds.PlayFunc(7, "memory", loop: true, volume: 1);
        sounds.StopFunc(7);
        sounds.PlayFunc(8, "dawn", loop: true, volume: 1);
        sounds.PlayFunc(8, "bell", loop: false, volume: 1);
        player.State.SetPlaySfx(false);
        player.Step(5);

        Assert.False(sounds.GetSound(7).Node.Get<SoundSource>().IsPlaying);
        Assert.True(sounds.GetSound(8).Node.Get<SoundSource>() is { Clip.Name: "bell", IsPlaying: true });
        Assert.Empty(player.Sounds);
    }

    [Fact]
    public void A_story_waiting_for_a_tap_allocates_next_to_nothing()
    {
        const int Frames = 200;
        Open(route: 1, chapter: 1).ReadLines(1).World.DrawList = new DrawList();
        // As many frames again run before the measurement, so that first-time allocations are not
        // counted.
        player.Step(Frames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) player.World.Step();

        // The long division drops the remainder: 200,000 bytes over 200 frames give 1000 and pass,
        // 200,200 give 1001 and fail.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 1000);
    }

    [Fact]
    public void After_a_wipe_the_plate_comes_back_only_with_the_speakers_name()
    {
        // The last line before the belfry turns to the reeds, and the first after it, both spoken.
        Open(route: 1, chapter: 2).ReadLines(3);
        Assert.Equal("Maren", player.Speaker);
        var (seen, windowClosed) = (new List<(float Plate, string Name)>(), false);

        player.Tap(player.World.StoryText("message")!.Node);
        // The condition also records what it sees at each check. windowClosed stays true once the
        // line has been empty, so the wait cannot end on the prompt of the line that was just
        // tapped.
        player.WaitUntil(() =>
        {
            seen.Add((PlateAlpha(), ShownSpeaker()));
            windowClosed |= player.Line == "";
            return windowClosed && player.World.Prompt() == StoryPrompt.Line;
        }, seconds: 10);

        Assert.DoesNotContain(seen, frame => frame.Plate > 0 && frame.Name == "");
        Assert.Equal((1, "Maren"), seen[^1]);

        // The plate is the one small picture centred under the speaker's name.
        float PlateAlpha()
        {
            float nameX = CameraControll.DesignWidth / 2 + player.World.StoryText("speaker")!.AnchoredPosition.X;
            // Keeps quads narrower than half the design width whose middle lies within 1 of the
            // name's. DefaultIfEmpty yields 0 when none match, where Max alone would throw.
            return player.World.FindAll<zarn_Sprite>().Select(sprite => sprite.Node.Get<MeshView>().Mesh!)
                .Where(quad => Width(quad) < CameraControll.DesignWidth / 2 && MathF.Abs(MiddleX(quad) - nameX) < 1)
                .Select(quad => quad.Colors[0].A).DefaultIfEmpty().Max();
        }

        // A name still being revealed counts as empty, so a plate visible before its name is
        // finished fails the test.
        string ShownSpeaker() =>
            player.World.StoryText("speaker") is { } name && name.Node.Get<zarn_FontController>().IsFinish ? name.Text : "";

        static float Width(Mesh quad) => quad.Positions[1].X - quad.Positions[0].X;
        static float MiddleX(Mesh quad) => (quad.Positions[1].X + quad.Positions[0].X) / 2;
    }

    [Theory]
    [InlineData("adv_path.json.txt", Fault.Garbage)]
    [InlineData("manifest", Fault.ErrorStatus)]
    [InlineData("Android/loading01", Fault.Unreachable)]
    [InlineData("Android/t01", Fault.Garbage)]
    public void A_download_that_cannot_succeed_leads_to_the_stop_scene(string path, Fault fault)
    {
        // The fault is set before Open, because the scene may ask for its files as soon as it
        // loads.
        player.Network.Fail(path, fault);

        Open(route: 0, chapter: 0).WaitUntil(() => player.World.SceneName == Scenes.Stop);

        Assert.True(player.State.IsNetworkError());
    }

    [Fact]
    public void The_placeholder_scene_records_the_opening_and_starts_route_1()
    {
        // This test sets its own play info and adds the loader directly, without Open. Leaving the
        // opening (2, 0, 0) must mark it as ended and route 1, chapter 1 as begun.
        player.State.SetPlayInfo(2, 0, 0);
        new Node("Loader").Add<dmyLoader>();
        player.Wait(2);
        Assert.StartsWith("TITLE:2\nROUTE:0\nCHAPTER:0\n", Assert.Single(player.Texts));

        player.Tap(360, 640);
        player.WaitUntil(() => player.World.SceneName == Scenes.Home);

        Assert.True(player.State.GetReadFlag_End(2, 0, 0) && player.State.GetReadFlag_Begin(2, 1, 1));
    }

    public void Dispose() => player.Dispose();

    Player Open(int route, int chapter)
    {
        player.Run(UiManager.instance.AllFadeOut(0));
        player.State.SetReadFlag_Begin(1, route, chapter, 0);
        player.State.SetPlayInfo(1, route, chapter);
        player.World.LoadScene(Scenes.StoryDownload);
        player.Step();
        return player;
    }
}
