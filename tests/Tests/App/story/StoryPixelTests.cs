/*
 * Draws quads through the story's sprite service and compares pixels of the resulting screenshot.
 * The sprites, textures, captures and frame helpers come from StoryServices; a test issues its
 * draw calls inside EngineFrame and reads the Stage afterwards. Single-colour results are checked
 * at one point with AssertNear, and two-part pictures at two points with AssertHalves.
 */
using Quillmere.App;
using Quillmere.Platform;

namespace Quillmere.Tests.StoryTests;

/// <summary>The story's shaders and captures, through the real renderer.</summary>
public class StoryPixelTests : StoryServices
{
    /// <summary>
    /// The bytes are alpha, red, green and blue, from the highest down.
    /// </summary>
    const uint Red = 0xFFFF0000, Blue = 0xFF0000FF, Black = 0xFF000000, White = 0xFFFFFFFF;

    [Theory]
    [InlineData("BasicVC_offset_blend", 128, 0, 127)]
    [InlineData("BasicVC_offset_opaque", 128, 0, 0)]
    public void Only_a_blending_sprite_lets_the_earlier_one_show(string key, int red, int green, int blue)
    {
        EngineFrame(() =>
        {
            Sprites.RenderSprite(Sprite(2), Quad(Plain, TwoRows(9, Blue, Blue)));
            // Red at half alpha becomes 128 in both cases. Blending adds the remaining half of the
            // blue beneath, 127; the opaque program replaces it and leaves 0.
            Sprites.RenderSprite(Sprite(1), Quad(key, colour: new Color(1, 0, 0, 0.5f)));
        });

        AssertNear((red, green, blue), Stage.Screenshot()[360, 640]);
    }

    [Fact]
    public void An_offset_scrolls_a_repeating_texture()
    {
        // The offset of half a texture swaps the two rows. Without repeating, both halves would
        // show the same row.
        Textures.SetWrapMode(TwoRows(9, Red, Blue), axis: -1, mode: 0);
        EngineFrame(() => Sprites.RenderSprite(Sprite(1), Quad(Plain, 9, offsetV: 0.5f)));

        AssertHalves(top: (255, 0, 0), bottom: (0, 0, 255));
    }

    /// <summary>
    /// The first number is the strength: at 0 the blue stays as it is, at 1 it is wholly turned to
    /// the tone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 255)]
    [InlineData(1, 47, 38, 24)]
    public void Sepia_turns_a_colour_to_its_tone(float amount, int red, int green, int blue)
    {
        EngineFrame(() => Sprites.RenderSepiaSprite(
            Sprite(1), Quad("BasicSepiaVCT_offset_opaque", TwoRows(9, Blue, Blue)), [amount, 0.8f, 0.5f]));

        AssertNear((red, green, blue), Stage.Screenshot()[360, 640]);
    }

    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0.5f, 0, false, true)]
    [InlineData(0.5f, 1, true, false)]
    [InlineData(1, 0, false, false)]
    public void A_transition_wipes_away_first_where_its_rule_is_dark(float wiped, float reversed, bool topStays, bool bottomStays)
    {
        EngineFrame(() =>
        {
            // The blue sprite lies underneath, so blue marks where the red one has been wiped
            // away.
            Sprites.RenderSprite(Sprite(1), Quad(Plain, TwoRows(8, Blue, Blue)));
            Sprites.RenderTransitionSprite(
                Sprite(2), Quad("BasicTransitionVC_offset_blend", colour: new Color(1, 0, 0)),
                TwoRows(9, Black, White), [wiped, 0.2f, reversed, 0]);
        });

        AssertHalves(top: topStays ? (255, 0, 0) : (0, 0, 255), bottom: bottomStays ? (255, 0, 0) : (0, 0, 255));
    }

    [Fact]
    public void A_capture_is_upright_and_keeps_its_picture_in_later_frames()
    {
        Stage.StartRendering();
        Captures.CreateCapture(5, "scene", 72, 128);
        EngineFrame(() =>
        {
            Sprites.RenderSprite(Sprite(1), Quad(Plain, TwoRows(9, Red, Blue)));
            Captures.RenderCapture(5, 0, 0, 72, 128);
        });
        // What goes into the capture is not shown on the screen in that frame, which stays black.
        AssertHalves(top: (0, 0, 0), bottom: (0, 0, 0));

        // With the source sprite gone, the picture can come only from the capture, now used as
        // texture 5.
        Sprites.RemoveSprite(1);
        EngineFrame(() => Sprites.RenderSprite(Sprite(2), Quad(Plain, 5)));

        AssertHalves(top: (0, 0, 255), bottom: (255, 0, 0));
    }

    [Fact]
    public void All_sixteen_programs_draw_and_only_the_textured_ones_read_the_texture()
    {
        Assert.Equal(16, StoryShaders.ByKey.Count);
        var (sprite, texture, rule) = (Sprite(1), TwoRows(8, Blue, Blue), TwoRows(9, White, White));

        foreach (string key in StoryShaders.ByKey.Keys)
        {
            // The first three numbers are laid out as for sepia and the other four as for a
            // transition. Strength and wipe are both 0, so neither effect alters the colour, and a
            // program that ignores the texture shows plain white.
            EngineFrame(() => Sprites.RenderSepiaTransitionSprite(sprite, Quad(key, texture), rule, [0, 1, 1, 0, 0.2f, 0, 0]));
            AssertNear(key.Contains("VCT") ? (0, 0, 255) : (255, 255, 255), Stage.Screenshot()[360, 640]);
        }
    }

    static void AssertNear((int R, int G, int B) wanted, Rgba seen) =>
        Assert.True(
            Vector3.Distance(new(wanted.R, wanted.G, wanted.B), new(seen.R, seen.G, seen.B)) < 3, $"{seen} is not {wanted}");

    void AssertHalves((int, int, int) top, (int, int, int) bottom)
    {
        var screen = Stage.Screenshot();
        // The picture's height runs along the second index: 200 lies in its top half and 1080 in
        // its bottom half.
        AssertNear(top, screen[360, 200]);
        AssertNear(bottom, screen[360, 1080]);
    }
}
