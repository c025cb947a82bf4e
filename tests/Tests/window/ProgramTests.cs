/*
 * Starts the real program as a process and checks how it behaves towards its surroundings: a
 * missing display, a data folder in use, a separate server and a resized window. RealProgram
 * serves the runs that should end by themselves with an error, and WindowPlayer those that are
 * played.
 */
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Platform;

namespace Quillmere.Tests.WindowTests;

public sealed class ProgramTests : WindowTest
{
    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line()
    {
        // Clearing the display names is not enough, since a Wayland client falls back on a default
        // socket in XDG_RUNTIME_DIR; that is pointed elsewhere too.
        var nowhere = new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEO_DRIVER"] = null,
            ["XDG_RUNTIME_DIR"] = PathOf("no-desktop"),
        };
        using var program = RealProgram.Start(nowhere, "--data", Data);

        Assert.Equal(1, program.WaitForExit());
        Assert.Equal(["Quillmere: there is no display to open a window on"], program.Errors);
    }

    [Fact]
    public void A_second_instance_on_the_same_data_says_so_and_leaves_the_first_alone()
    {
        using var first = new WindowPlayer(Display, Size, Data);

        using var second = RealProgram.Start(Display.Environment, "--data", Data);

        Assert.Equal(1, second.WaitForExit());
        Assert.Equal([$"Quillmere: another instance is already using {Data}"], second.Errors);
        // The first instance must still show its dialog and close normally after the second has
        // given up.
        Assert.Equal(0, first.WaitForDialog<Dialog_lang>().Close());
    }

    [Fact]
    public void The_server_alone_serves_a_player_and_ends_on_a_signal()
    {
        using var server = new ServerProcess(PathOf("served"));

        using var player = new WindowPlayer(Display, Size, Data, server.Address);
        Assert.NotEqual(0, player.PassFirstStart().Belongings.Keys);
        Assert.Equal(0, player.Close());
        server.Stop();

        // Given a server's address, the program must not have set up a server folder in its own
        // data.
        Assert.False(Directory.Exists(Folders.Under(Data).Server));
    }

    [Fact]
    public void A_resized_window_shows_the_whole_picture_between_black_bands_and_takes_clicks()
    {
        var black = new Rgba(0, 0, 0, byte.MaxValue);
        using var player = new WindowPlayer(Display, Size, Data);
        player.WaitForScene(Scenes.Start).WaitForDialog<Dialog_lang>();

        player.Resize(new WindowSize(1000, 400)).Click("menu/language_off_de");
        // The two pixels lie on either side of the picture's edge. A 9:16 picture 400 high is 225
        // wide and starts at (1000 - 225) / 2 = 387.5, between 380 and 395. In the tall window it
        // is 320 high and starts at 340, between 335 and 345.
        player.WaitUntil(_ => player.Photograph() is var wide && wide[380, 200] == black && wide[395, 5] != black);
        player.Resize(new WindowSize(180, 1000)).Click("close").WaitForDialog<Popup_confirm>();
        player.WaitUntil(_ => player.Photograph() is var tall && tall[90, 335] == black && tall[175, 345] != black);

        Assert.Equal(eLang.DE, player.Belongings.Language);
    }
}
