/*
 * Checks the story's services one by one in the bare world that StoryServices builds for each
 * test. Calls go straight to the managers; EngineFrame wraps those that belong to an engine frame,
 * and Stage.Step lets the world catch up. Results are read from the world's nodes, cameras and
 * log, or from the managers themselves.
 */
using Quillmere.App;
using Quillmere.App.zarn_plugin;
using Quillmere.Platform;

namespace Quillmere.Tests.StoryTests;

public class StoryServiceTests : StoryServices
{
    static zarn_DialogManager Dialogs => zarn_DialogManager.Required;

    [Fact]
    public void A_second_instance_loses_its_component_and_a_destroyed_one_makes_room()
    {
        var first = zarn_OpenDialog.Required;
        var second = new Node("Second").Add<zarn_OpenDialog>();
        // The checks come after a step, as does the one for the destroyed first instance below.
        // The surplus component goes but its node stays, and can later carry the new instance.
        Stage.Step();
        Assert.True(!second.IsAlive() && second.Node.IsAlive() && zarn_OpenDialog.Instance == first);

        first.Destroy();
        Stage.Step();
        Assert.Null(zarn_OpenDialog.Instance);
        Assert.Same(second.Node.Add<zarn_OpenDialog>(), zarn_OpenDialog.Instance);
    }

    [Fact]
    public void Renders_come_nearer_and_only_refused_ones_take_no_depth()
    {
        EngineFrame(() =>
        {
            Sprites.RenderSprite(Sprite(1), Quad(Plain));
            Sprites.RenderSprite(Sprite(2), Quad("Unknown"));
            Sprites.RenderSprite(77, Quad(Plain));
            Sprites.RenderSprite(2, Quad(Plain, texture: 42));
            Sprites.RenderSprite(Sprite(3), Quad(Plain));
        });

        // Sprite 3 lies two steps of 0.001 nearer than sprite 1, so exactly one of the three calls
        // between them used up a step, while sprite 2 itself stays at 0. The subtraction is
        // written out twice because the floats are compared exactly.
        Assert.Equal(
            [100, 0, 100 - 0.001f - 0.001f],
            new[] { 1, 2, 3 }.Select(handle => Stage.World.FindNode($"sprite{handle}")!.Position.Z));
        Assert.Contains(new LogLine(LogLevel.Warning, "not found texture: 42"), Stage.World.Log.Lines);
    }

    [Fact]
    public void Captures_draw_in_the_order_asked_and_the_base_camera_last()
    {
        foreach (int handle in new[] { 3, 4, 5 }) Captures.CreateCapture(handle, "", 8, 8);
        EngineFrame(() =>
        {
            Captures.RenderCapture(5, 0, 0, 8, 8);
            Captures.RenderCapture(3, 0, 0, 8, 8);
        });

        // Capture 4 was created but not rendered, so its camera has no layer and drops out here.
        // Capture 5 comes before 3 because it was asked for first.
        var cameras = Stage.World.FindAll<Camera>().Where(camera => camera.LayerMask != 0).OrderBy(camera => camera.Depth);
        Assert.Equal(
            [("capture_5", 1 << 12), ("capture_3", 1 << 13), ("capture_0", 1 << 14)],
            cameras.Select(camera => (camera.Node.Name, camera.LayerMask)));

        // Twenty captures counted on from layer 12 would pass 19, but the count must stop there.
        EngineFrame(() => Enumerable.Range(0, 20).ToList().ForEach(_ => Captures.RenderCapture(4, 0, 0, 8, 8)));
        Assert.Equal(19, zarn_LayerManager.Required.Layer);
    }

    [Fact]
    public void A_texture_keeps_its_pixels_until_a_whole_transfer_and_gives_way_to_a_capture()
    {
        // Two by two pixels of four bytes need 16 bytes; 15 create nothing.
        Textures.CreateTexture(6, 2, 2, new byte[15]);
        Assert.Null(Textures.GetTexture(6));

        var texture = Textures.GetTexture(TwoRows(7, 0xFF010203, 0))!;
        // Neither creating handle 7 again nor sending 7 of its 8 bytes may change the pixels. They
        // go in as alpha, red, green, blue and are read back with alpha last.
        TwoRows(7, 0, 0);
        Textures.TransferTexture(7, new byte[7]);
        Assert.Equal([1, 2, 3, 255], texture.ReadPixels()!.Bytes[..4].ToArray());

        Captures.CreateCapture(7, "", 2, 2);
        Textures.TransferTexture(7, new byte[16]);
        Assert.True(texture.IsDisposed && Textures.GetTexture(7)!.Kind == TextureKind.Target);
    }

    [Theory]
    [InlineData("", 0.5f, false, 1)]
    [InlineData("abc", 0, true, 2)]
    [InlineData("abc", 0.105f, true, 22)]
    public void A_reveal_takes_its_time_for_each_character(string text, float speed, bool start, int frames)
    {
        Dialogs.CreateDialog(1, "window", "Story", 20, bestfit: false);
        Dialogs.SetDialogText(1, text, speed, start);

        Assert.Equal(frames, FramesUntilFinished());
        Assert.Equal(text.Length == 0 ? 0 : 1, Dialogs.LineCount(1));
    }

    [Fact]
    public void A_skip_waits_for_the_start()
    {
        Dialogs.CreateDialog(1, "window", "Story", 20, bestfit: false);
        Dialogs.SetDialogText(1, "a long line", speed: 5, start: false);
        Dialogs.SetDialogSkip(1);
        // Null means that 60 frames passed without an end. Once started, the line ends in 2
        // frames, as it does at speed 0, so the earlier skip was remembered.
        Assert.Null(FramesUntilFinished());

        Dialogs.SetDialogStart(1);
        Assert.Equal(2, FramesUntilFinished());
    }

    [Theory]
    [InlineData(1080, 2160, 720, 1440)]
    [InlineData(1080, 1920, 720, 1280)]
    [InlineData(1536, 2048, 960, 1280)]
    public void The_screen_keeps_its_shape_around_the_design_frame(int width, int height, int wantedWidth, int wantedHeight)
    {
        // The smaller ratio of screen to design sets the scale. For 1536 by 2048 the ratios are
        // 2.13 and 1.6, so the bounds are 1536 / 1.6 = 960 by 1280.
        Stage.World.Screen.SetResolution(width, height);

        zarn_ScriptManager.SetScreenSize(720, 1280);

        Assert.Equal(new Vector2(wantedWidth, wantedHeight), Stage.World.Screen.Bounds.Size);
    }

    int? FramesUntilFinished()
    {
        // Counts from 1, so a dialog that is finished after the first step gives 1.
        for (int frame = 1; frame <= 60; frame++)
        {
            Dialogs.Process();
            Stage.Step();
            if (Dialogs.IsFinished(1)) return frame;
        }

        return null;
    }
}
