using SkiaSharp;

namespace Quillmere.Platform;

/// <summary>The shape of one character, measured in font sizes from its origin on the baseline, y up.</summary>
internal sealed class Glyph(SKTypeface typeface, ushort index, float advance, Rect box)
{
    public static Glyph None { get; } = new(SKTypeface.Default, 0, 0, default);

    public SKTypeface Typeface => typeface;
    public ushort Index => index;
    public float Advance => advance;
    public Rect Box => box;

    /// <summary>Unhinted, so that shapes and advances scale evenly with the window.</summary>
    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, BaselineSnap = false };
}
