using System.Collections.Concurrent;
using System.Globalization;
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
        var runes = line.EnumerateRunes().ToArray();
        foreach (var (index, rune) in runes.Index())
        {
            bool besideDigit = (index > 0 && IsDigit(runes[index - 1])) || (index + 1 < runes.Length && IsDigit(runes[index + 1]));
            var face = FaceFor(rune, style, besideDigit) ?? throw new FormatException(NoGlyph(rune, style.Language));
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

    static bool IsDigit(Rune rune) => rune.IsAscii && Rune.IsDigit(rune);

    /// <summary>
    /// An eastern language takes its own forms for all but ASCII. A sign that stands beside a digit, as in "×3" or
    /// "5×5", is set from the digit's face, so that a number and its sign share one weight and one design.
    /// </summary>
    Face? FaceFor(Rune rune, TextStyle style, bool besideDigit = false)
    {
        string western = style.Serif ? "Noto Serif" : "Noto Sans";
        string eastern = western + style.Language switch
        {
            Language.Chinese => " CJK TC",
            Language.Korean => " CJK KR",
            _ => " CJK JP",
        };
        bool joinsNumber = besideDigit && Rune.GetUnicodeCategory(rune) == UnicodeCategory.MathSymbol;
        bool easternFirst = !rune.IsAscii && !joinsNumber
            && style.Language is Language.Japanese or Language.Chinese or Language.Korean;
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
