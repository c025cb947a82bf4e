namespace Quillmere.StoryEngine;

static class Palette
{
    public static Vector3 Parchment => FromRgb(0xF6EDDC);
    public static Vector3 Moonlight => FromRgb(0xD5DFF2);
    public static Vector3 Ink => FromRgb(0x2B2438);

    /// <summary>The tint of those who listen while another speaks.</summary>
    public static Vector3 Shade => FromRgb(0xB9B8CC);

    public static Vector3 FromRgb(int rgb) => new Vector3(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF) / 255;
}
