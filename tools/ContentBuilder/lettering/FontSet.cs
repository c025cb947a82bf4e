using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quillmere.ContentBuilder;

/// <summary>The system's Noto fonts, chosen for each character so that every language gets its own glyph forms.</summary>
internal sealed class FontSet
{
    readonly ConcurrentDictionary<(string Family, bool Bold, bool Italic), Lazy<Face>> faces = new();

    /// <summary>Fails on a character that no font would show to the player.</summary>
    public void CheckGlyphs(string text, Language language, string file)
    {
        foreach (var rune in text.EnumerateRunes().Distinct().Where(rune => !Rune.IsControl(rune)))
        {
            if (FaceFor(rune, new TextStyle(language)) is null) throw new ContentException(file, NoGlyph(rune, language));
        }
    }

    /// <summary>Sets a line in ems and returns its width. With a path, also adds its outlines there from the origin.</summary>
    public float Set(string line, TextStyle style, float spacing, SKPathBuilder? path = null)
    {
        var (width, start, end) = (0f, 0, 0);
        Face? current = null;
        foreach (var rune in line.EnumerateRunes())
        {
            var face = FaceFor(rune, style) ?? throw new FormatException(NoGlyph(rune, style.Language));
            if (face != current) EndRun();
            current = face;
            end += rune.Utf16SequenceLength;
        }

        EndRun();
        return width;

        void EndRun()
        {
            width += current?.Set(line[start..end], spacing, path, width) ?? 0;
            start = end;
        }
    }

    static string NoGlyph(Rune rune, Language language) => $"no font has a glyph for U+{rune.Value:X4} ({language.Code()})";

    Face? FaceFor(Rune rune, TextStyle style)
    {
        string western = style.Serif ? "Noto Serif" : "Noto Sans";
        string eastern = western + style.Language switch
        {
            Language.Chinese => " CJK TC",
            Language.Korean => " CJK KR",
            _ => " CJK JP",
        };
        bool easternFirst = !rune.IsAscii && style.Language is Language.Japanese or Language.Chinese or Language.Korean;
        string[] families = easternFirst ? [eastern, western] : [western, eastern];
        return families.Concat(["Noto Sans Symbols", "Noto Sans Symbols2"])
            .Select(family => faces.GetOrAdd((family, style.Bold, style.Italic), key => new(() => Open(key))).Value)
            .FirstOrDefault(face => face.Has(rune.Value));
    }

    static Face Open((string Family, bool Bold, bool Italic) key)
    {
        using var style = new SKFontStyle(
            key.Bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            SKFontStyleWidth.Normal,
            key.Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        var typeface = SKFontManager.Default.MatchFamily(key.Family, style);
        return typeface?.FamilyName == key.Family
            ? new Face(typeface)
            : throw new ContentException(key.Family, "this font is not installed (Debian: fonts-noto-core and fonts-noto-cjk)");
    }
}
