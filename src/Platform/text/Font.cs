using System.Collections.Concurrent;
using SkiaSharp;

namespace Quillmere.Platform;

/// <summary>System font families, tried in order for each character. It is immutable, so worlds may share it.</summary>
/// <param name="families">The families; the first of those that hold Han characters decides their regional forms.</param>
/// <param name="lineHeight">The distance between lines at a line spacing of 1, in font sizes.</param>
public sealed class Font(string[] families, float lineHeight, bool bold = false)
{
    const float MeasuringSize = 256;

    // Room around the outline for its soft edge, in font sizes.
    const float Margin = 0.06f;

    static readonly ConcurrentDictionary<(string Family, bool Bold), SKTypeface?> Typefaces = new();

    readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    public float LineHeight => lineHeight;

    /// <summary>Whether some font of the system can show the character.</summary>
    public bool CanShow(int codePoint) => GlyphOf(codePoint).Index != 0;

    /// <summary>Finds the font's file and measures the Latin letters, which the first text would otherwise wait for.</summary>
    public void Open()
    {
        for (char letter = ' '; letter <= '~'; letter++) GlyphOf(letter);
    }

    /// <summary>
    /// Lays out, meshes and rasterises a line on a page of its own, so that the first text that a frame draws does not
    /// wait for that code to be compiled.
    /// </summary>
    public void Rehearse()
    {
        const string Line = "Rehearsal, 1.";
        const float Size = 24;
        var layout = new TextLayout();
        layout.SetText(Line, this, lineSpacing: 1, letterSpacing: 0);
        layout.Break(Size, maxWidth: Size * Line.Length);
        var mesh = new TextMesh();
        layout.Write(mesh, new Rect(0, 0, Size * Line.Length, Size * 2), TextAlignment.MiddleCenter, Color.White);
        var atlas = new GlyphAtlas(GlyphAtlas.RehearsalPageSide);
        atlas.BeginFrame(pixelDensity: 1);
        foreach (var glyph in mesh.Glyphs) atlas.Place(glyph, Size);
    }

    internal Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, static (point, font) => font.Measure(point), this);

    static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    Glyph Measure(int codePoint)
    {
        var fallback = families
            .Select(family =>
                Typefaces.GetOrAdd((family, bold), key => SKFontManager.Default.MatchFamily(key.Family, StyleOf(key.Bold))))
            .Concat(SystemFallback(codePoint));
        foreach (var typeface in fallback.OfType<SKTypeface>())
        {
            using var font = Glyph.CreateFont(typeface, MeasuringSize);
            if (font.GetGlyph(codePoint) is not (> 0 and var index)) continue;

            float advance = font.MeasureText([index], out var ink) / MeasuringSize;
            var box = new Rect(
                ink.Left / MeasuringSize, -ink.Bottom / MeasuringSize, ink.Width / MeasuringSize, ink.Height / MeasuringSize);
            return new Glyph(typeface, index, advance, box.IsEmpty ? default : box.Inflate(new Vector2(Margin)));
        }

        return new Glyph(SKTypeface.Default, 0, advance: 0.5f, box: default);
    }

    static IEnumerable<SKTypeface?> SystemFallback(int codePoint)
    {
        yield return SKFontManager.Default.MatchCharacter(codePoint);
    }
}
