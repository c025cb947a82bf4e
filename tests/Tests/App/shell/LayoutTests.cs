/*
 * Checks the conversions between design pixels, screen and world, and small helpers that prepare
 * what the shell shows: frame layout, digit splitting, local times and translated texts. An empty
 * stage is enough, since most tests call the helper directly and compare its result.
 */
using Quillmere.App;
using Quillmere.App.GameUI;
using Quillmere.Platform;

namespace Quillmere.Tests.ShellTests;

public sealed class LayoutTests : IDisposable
{
    readonly Stage stage = Stage.Empty();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The picture keeps the shape of 1080 × 1920. On 1080 × 2400 it needs 1920 / 2400 = 0.8 of the
    /// height, leaving 0.1 below; on 1536 × 2048 it needs 1152 / 1536 = 0.75 of the width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1, 1)]
    [InlineData(1080, 2400, 0, 0.1f, 1, 0.8f)]
    [InlineData(1536, 2048, 0.125f, 0, 0.75f, 1)]
    public void The_camera_is_letterboxed_and_touches_still_land(int width, int height, float x, float y, float w, float h)
    {
        stage.World.Screen.SetResolution(width, height);
        // The scene is loaded again so that its camera is set up for the new resolution.
        stage.ReloadEmptyScene();
        var camera = stage.World.MainCamera;

        Assert.True(
            Vector4.Distance(new(x, y, w, h), new(camera.Viewport.Min, camera.Viewport.Width, camera.Viewport.Height)) < 1e-5f);
        Assert.True(Vector2.Distance(new(-360, -640), camera.ScreenToWorld(new(x * width, y * height))) < 0.01f);
    }

    [Fact]
    public void Design_pixels_convert_both_ways_cutting_towards_zero()
    {
        Assert.Equal(new Vector3(-360, 640, 0), CameraControll.At(0, 0));
        // The results before cutting are 359.5 and -0.5; rounding down would turn the second into
        // -1 instead of 0.
        Assert.Equal((359, 0), (CameraControll.instance.CalcScreenX(-0.5f), CameraControll.instance.CalcScreenY(640.5f)));
    }

    [Fact]
    public void A_frame_closes_without_gaps_at_its_height()
    {
        Node[] tiles = [.. UiManager.dialogTiles.Select(tile => tile.Clone())];

        new DialogLayouter().Calc(tiles, 500);

        Rect[] areas = [.. tiles.Select(tile => tile.Get<SpriteView>().Bounds.Transformed(tile.WorldMatrix))];
        Assert.Equal((areas[0].Y, areas[1].Y, 500), (areas[1].Max.Y, areas[2].Max.Y, areas[0].Max.Y - areas[2].Y));
    }

    /// <summary>
    /// A count of -1 takes as many digits as the value has; any other count pads with zeros or
    /// drops the leading digits.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "0")]
    [InlineData(1234, -1, "1234")]
    [InlineData(7, 2, "07")]
    [InlineData(1234, 2, "34")]
    public void A_counter_splits_into_digits(int value, int count, string digits)
    {
        var counter = new strValue();
        counter.SetValue(value, count);
        Assert.Equal(digits, string.Concat(Enumerable.Range(0, counter.GetKeta()).Select(counter.GetKetaValue)));
    }

    [Fact]
    public void Server_times_become_local_ones()
    {
        stage.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        Assert.Equal(new DateTime(2024, 3, 9, 16, 5, 0), TimeConvert.ParseUtcDateTime("2024-03-09T07:05:00"));
    }

    [Fact]
    public void Texts_fall_back_to_english_and_survive_stray_braces()
    {
        // The folder has no Korean entry, so the second text is used. {2} has no argument and
        // stays as written.
        string[] shortFolder = ["日本語", "{1} of {0} {x} {2} }{"];
        Assert.Equal("b of 3 {x} {2} }{", shortFolder.For(eLang.KO).Fill(3, "b"));
    }
}
