/*
 * Drives the story engine through Reader, which takes a chapter's script as text and acts as both
 * the player and the app around the engine. What the app knows, such as Rubies or OwnsCards, is
 * set before Start; then Next, Touch and Choose act on the screen and Wait lets frames pass. The
 * outcome is read from Message, Speaker, Drawn, Log and Calls, which holds the engine's requests
 * to the app; a test answers those through Engine. Starting the same reader again keeps the names
 * and position saved before.
 */
using Quillmere.StoryEngine;

namespace Quillmere.Tests.StoryEngineTests;

public class ReadingTests
{
    const string TwoLines = "section ch01_01\nscene lake\nsay a\nann: b\nend keys 1 rubies 2 card 3";

    /// <summary>
    /// Line A opens a menu of two: option 0 is free and leads to Line B, option 1 costs 5 rubies
    /// and leads to Line C behind a new scene, figure, overlay and music.
    /// </summary>
    const string Fork = """
        section ch01_01
        scene lake
        music calm
        say a
        option b goto free
        premium 5 c goto paid
        label free
        say b
        end
        label paid
        scene hut wipe iris
        show ann calm
        overlay mist 10 0
        sepia on
        music tense
        sound splash
        ann smile: c
        end
        """;

    /// <summary>
    /// The reveal is slowed once Line A is up, so the first tap moves on to Line B, the second
    /// completes it and the third ends the chapter. Were Line B shown at once, the second tap would
    /// already have made the finish call.
    /// </summary>
    [Fact]
    public void A_tap_completes_the_line_and_the_next_one_advances()
    {
        using var reader = new Reader(TwoLines).Start();
        reader.RevealsSlowly = true;

        reader.Next().Next();
        Assert.Equal(("Ann", "Line B"), (reader.Speaker, reader.Message));
        Assert.Empty(reader.Calls);

        reader.Next();
        Assert.Equal(["finish 1 1 2 3"], reader.Calls);
    }

    [Fact]
    public void The_speakers_plate_never_shows_without_a_name()
    {
        using var reader = new Reader("section ch01_01\nscene lake\nann: a\nsay b\nwait 0.5\nann: c\nscene hut\nsay a\nend").Start();
        var seen = new List<(bool, string)>();
        reader.Watch = () => seen.Add((reader.PlateShown, reader.Speaker));

        reader.Next().Next().Next().Next();
        // A plate shown before its name is set, or hidden after the name is cleared, would leave
        // this pair behind. Finding Ann's pair as well proves that the plate was seen at all.
        Assert.DoesNotContain((true, ""), seen);
        Assert.Contains((true, "Ann"), seen);
        Assert.Equal((false, ""), seen[^1]);
    }

    [Fact]
    public void A_held_finger_is_one_tap_and_the_settings_button_is_none()
    {
        using var reader = new Reader(TwoLines).Start();

        Assert.Equal("Line A", reader.Touch(new Vector2(654, 1201)).Wait().Message);
        // The 200 equal positions are one press held down. Were it counted twice, it would pass
        // Line B and reach the finish call.
        Assert.Equal("Line B", reader.Touch([.. Enumerable.Repeat(Layout.MessageAt, 200)]).Wait().Message);
        Assert.Empty(reader.Calls);
    }

    /// <summary>
    /// Two taps reach the end, and the third must not add a second finish call. The scene then
    /// stays until the app has said whether to go on and is no longer busy: true ends it with its
    /// handles released, false returns it to Line A.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_waits_for_the_app_then_leaves_or_reads_again(bool goOn)
    {
        using var reader = new Reader(TwoLines).Start().Next().Next().Next();
        Assert.Single(reader.Calls);
        Assert.False(reader.SettingsOn || reader.IsOver || File.Exists(reader.PathOf("position.json")));

        reader.Engine.game_SetNextStory(goOn);
        reader.Engine.game_NetworkBusy(false);
        reader.Wait();

        Assert.Equal(goOn, reader.IsOver);
        if (goOn) Assert.Empty(reader.Handles);
        else Assert.Equal(("Line A", true), (reader.Message, reader.SettingsOn));
    }

    [Fact]
    public void An_option_is_chosen_only_by_lifting_the_finger_where_it_came_down()
    {
        using var reader = new Reader(Fork) { Rubies = 9 }.Start();

        Assert.Equal("Line A", reader.Touch(Reader.OptionAt(0), Reader.OptionAt(1)).Wait().Next().Message);
        Assert.Equal("Line B", reader.Choose(0).Message);
        Assert.Equal(9, reader.Rubies);
    }

    /// <summary>
    /// Start is told what this chapter has been paid before. With 0, the option takes 5 of the 9
    /// rubies and reports it; with 5, all 9 stay and no call is made.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "premium 5")]
    [InlineData(5, 9, "")]
    public void A_premium_option_is_paid_for_once(int paidBefore, int rubiesLeft, string calls)
    {
        using var reader = new Reader(Fork) { Rubies = 9 }.Start(premium: paidBefore).Choose(1);

        Assert.Equal(("Line C", rubiesLeft, calls), (reader.Message, reader.Rubies, string.Concat(reader.Calls)));
    }

    [Theory]
    [InlineData(0, "Line A", 2)]
    [InlineData(10, "Line C", 7)]
    public void A_reader_short_of_rubies_is_offered_some_and_goes_on_only_with_enough(int bought, string line, int rubiesLeft)
    {
        using var reader = new Reader(Fork) { Rubies = 2 }.Start().Choose(1);

        // This chooses in the offer of rubies, not in the story's menu, where option 0 leads to
        // Line B. When the app is no longer busy the rubies are counted again: 2 + 10 - 5 leaves 7
        // and Line C, while 2 alone returns to Line A.
        reader.Choose(0);
        Assert.Equal(["buy 5"], reader.Calls);
        reader.Rubies += bought;
        reader.Engine.game_NetworkBusy(false);

        Assert.Equal((line, rubiesLeft), (reader.Wait().Message, reader.Rubies));
    }

    [Theory]
    [InlineData(false, "Line A")]
    [InlineData(true, "Line B")]
    public void An_owned_card_takes_its_branch(bool owned, string line)
    {
        using var reader =
            new Reader("section ch01_01\nif card 1 goto owned\nsay a\nlabel owned\nsay b\nend") { OwnsCards = owned };

        Assert.Equal(line, reader.Start().Message);
    }

    [Fact]
    public void Names_are_kept_for_later_chapters_and_a_blank_one_is_the_default()
    {
        using var reader = new Reader("section ch01_01\nask fullname\nsay a\nend\nsection ch01_02\nyou: hello\nend").Start();
        // The spaces round a name are trimmed, and a blank name gives way to the default, Ashby.
        // Braces typed into a name must come out as typed, not be filled in a second time.
        reader.Engine.vusk_DialogSetName(1, " {family} ");
        reader.Engine.vusk_DialogSetName(0, " ");

        reader.Start(section: "ch01_02");

        Assert.Equal(("{family}", "Hello, {family} Ashby"), (reader.Speaker, reader.Message));
    }

    [Fact]
    public void A_killed_reading_resumes_with_its_line_picture_and_music()
    {
        using var reader = new Reader(Fork) { Rubies = 9 }.Start().Choose(1);
        var picture = reader.Drawn.ToList();

        reader.Start(atTop: false, premium: 5);

        Assert.Equal(("Ann", "Line C"), (reader.Speaker, reader.Message));
        Assert.Equal(picture, reader.Drawn);
        Assert.Equal(["tense"], reader.Playing.Values);
    }

    /// <summary>
    /// The first two rows keep the save made at Line B, but ask for the top or come with another
    /// script version. The others replace it with text that is empty, lacks its turns, names an
    /// option beyond the menu's two, counts more steps than the script has, or belongs to another
    /// section.
    /// </summary>
    [Theory]
    [InlineData(true, 1, null)]
    [InlineData(false, 2, null)]
    [InlineData(false, 1, "")]
    [InlineData(false, 1, """{"Section":"ch01_01","ScriptVersion":1,"Steps":4}""")]
    [InlineData(false, 1, """{"Section":"ch01_01","ScriptVersion":1,"Steps":4,"Turns":[7]}""")]
    [InlineData(false, 1, """{"Section":"ch01_01","ScriptVersion":1,"Steps":99,"Turns":[0]}""")]
    [InlineData(false, 1, """{"Section":"ch01_02","ScriptVersion":1,"Steps":4,"Turns":[0]}""")]
    public void A_chapter_starts_at_its_top_unless_its_save_is_wanted_and_sound(bool atTop, int version, string? save)
    {
        using var reader = new Reader(Fork).Start().Choose(0);
        if (save is not null) File.WriteAllText(reader.PathOf("position.json"), save);

        Assert.Equal("Line A", reader.Start(atTop, version: version).Message);
    }

    [Fact]
    public void A_save_that_the_disk_refuses_is_logged_and_leaves_no_temporary_file_behind()
    {
        using var reader = new Reader(TwoLines);
        // A directory under the save's name makes writing that file fail, while the reading must
        // still go on to Ann's line.
        Directory.CreateDirectory(reader.PathOf("position.json"));

        reader.Start().Next();

        Assert.Equal("Ann", reader.Speaker);
        Assert.Contains(reader.Log, line => line.StartsWith("position.json: ", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(reader.PathOf(""), "*.tmp"));
    }

    [Fact]
    public void A_wipe_captures_the_old_scene_once_and_lays_it_over_the_new_one()
    {
        using var reader = new Reader("section ch01_01\nscene lake\nsepia on\nsay a\nscene hut wipe iris\nsay b\nend").Start();

        reader.Touch(Layout.MessageAt);
        // Frames pass one at a time because the capture is drawn in a single frame, which a longer
        // wait would run past. The limit of 60 ends the search if it does not come.
        for (var frame = 0; frame < 60 && !reader.Drawn.Contains("capture"); frame++) reader.Wait(1);

        string[] wiping = ["BasicVCT_offset_opaque", "BasicSepiaTransitionVCT_offset_blend"];
        Assert.Equal(["BasicVCT_offset_opaque", "capture", .. wiping], reader.Drawn);
        Assert.Equal(wiping, reader.Wait(1).Drawn);
    }

    [Theory]
    [InlineData("say a\nshout b\nend", "(3): \"shout\" is not a command")]
    [InlineData("scene ../../secret\nend", "(2): \"../../secret\" is not a name")]
    [InlineData("say a\nscene moon\nend", "(3): background_moon.jpg cannot be loaded")]
    [InlineData("say z\nend", "(2): there is no text \"z\"")]
    [InlineData("goto nowhere", "(2): section ch01_01 has no label \"nowhere\"")]
    [InlineData("say a", "(2): section ch01_01 runs past its last command")]
    [InlineData("label again\ngoto again", "(3): the script goes round without reaching a line")]
    [InlineData("wait NaN\nend", "(2): \"NaN\" is not a time")]
    [InlineData("option a goto on\nlabel on\nend", "(2): a menu has 2 to 4 options")]
    public void A_broken_script_is_logged_with_its_line_and_finishes_no_chapter(string commands, string logged)
    {
        using var reader = new Reader("section ch01_01\n" + commands).Start();

        Assert.True(reader.IsOver);
        Assert.Equal(["script.txt" + logged], reader.Log);
        Assert.Empty(reader.Calls);
    }

    [Fact]
    public void A_missing_script_ends_the_scene()
    {
        using var reader = new Reader(TwoLines);
        File.Delete(reader.PathOf(StoryFiles.Script));

        Assert.True(reader.Start().IsOver);
        Assert.Single(reader.Log);
    }

    [Fact]
    public void Skipping_passes_lines_up_to_a_choice_and_restoring_returns_to_the_last_line()
    {
        // The script now runs Line B, Line A, menu. Skipping passes the first and stops at the
        // second, and after the restore the menu must still take a choice.
        using var reader = new Reader(Fork.Replace("say a", "say b\nsay a")).Start();

        reader.Engine.game_SkipMode(true);
        Assert.Equal("Line A", reader.Wait().Message);
        reader.Engine.game_SkipMode(false);
        reader.Engine.game_RestoreScript();

        Assert.Equal("Line B", reader.Wait().Choose(0).Message);
    }

    [Fact]
    public void The_load_manager_reads_ranges_of_the_titles_own_files()
    {
        using var reader = new Reader(TwoLines).Start();
        var (engine, bytes) = (reader.Engine, new byte[7]);

        Assert.False(engine.zarn_LoadMgrOpen(1, reader.PathOf(StoryFiles.Script)));
        Assert.True(engine.zarn_LoadMgrOpen(1, StoryFiles.Script));
        // Eight bytes do not fit the buffer of seven, so this request is turned down. The word
        // "section" and its space take up bytes 0 to 7, so the next request, from offset 8, reads
        // the section's name.
        Assert.False(engine.zarn_LoadMgrRequest(1, bytes, offset: 0, size: 8, block: 0));
        Assert.True(engine.zarn_LoadMgrRequest(1, bytes, offset: 8, size: 7, block: 0));

        Assert.Equal("ch01_01"u8.ToArray(), bytes);
        Assert.Equal(7, engine.zarn_LoadMgrGetLoadSize(1));
    }

    /// <summary>
    /// The first wait is at the menu under Line A, the second at Line C. One small object in any of
    /// the 100 frames would make the difference more than zero.
    /// </summary>
    [Fact]
    public void Waiting_at_a_line_or_a_menu_allocates_nothing()
    {
        using var reader = new Reader(Fork) { Rubies = 9 }.Start();

        Assert.Equal(0, AllocatedWhileWaiting());
        reader.Choose(1);
        Assert.Equal(0, AllocatedWhileWaiting());

        long AllocatedWhileWaiting()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            reader.Wait(100);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
