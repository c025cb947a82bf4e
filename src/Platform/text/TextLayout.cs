using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>
/// A text broken into lines. Lengths are kept in font sizes, so that trying another size measures nothing anew.
/// </summary>
internal sealed class TextLayout
{
    // One line's box, and its baseline below the box's top: the same in every font, so that texts sit alike in all languages.
    const float LineBox = 1.2f;
    const float Ascent = 0.97f;

    readonly List<(int CodePoint, Glyph Glyph)> characters = [];
    readonly List<int> codePoints = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    float lineStep;
    float letterGap;

    public float FontSize { get; private set; }

    public int CharacterCount => characters.Count;

    public int LineCount => lines.Count;

    /// <summary>Whether a word had to be cut because it is wider than the box.</summary>
    public bool CutsWord { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The text of each line, without the spaces and line break at its end.</summary>
    public IEnumerable<string> LineTexts => lines.Select(line => string.Concat(
        characters.Take(line.Start..line.End).Select(character => char.ConvertFromUtf32(character.CodePoint))).TrimEnd());

    public void SetText(string text, Font? font, float lineSpacing, float letterSpacing)
    {
        characters.Clear();
        codePoints.Clear();
        if (font is null) return;
        (lineStep, letterGap) = (font.LineHeight * lineSpacing, letterSpacing);
        foreach (var rune in text.EnumerateRunes())
        {
            characters.Add((rune.Value, System.Text.Rune.IsControl(rune) ? Glyph.None : font.GlyphOf(rune.Value)));
            codePoints.Add(rune.Value);
        }
    }

    public void Break(float fontSize, float maxWidth)
    {
        (FontSize, CutsWord) = (fontSize, false);
        lines.Clear();
        for (int start = 0; start < characters.Count; start = lines[^1].End)
        {
            int end = EndOfLine(start, maxWidth / fontSize);
            lines.Add((start, end, WidthOf(start, end)));
            if (end == characters.Count || codePoints[end - 1] == '\n') KeepLastIdeographCompany(maxWidth / fontSize);
        }

        float widest = lines.Count == 0 ? 0 : lines.Max(line => line.Width);
        Size = lines.Count == 0 ? Vector2.Zero : new Vector2(widest, LineBox + (lines.Count - 1) * lineStep) * fontSize;
    }

    public void Write(TextMesh mesh, Rect box, TextAlignment alignment, Rgba color)
    {
        mesh.Clear();
        float column = (int)alignment % 3 / 2f, row = (int)alignment / 3 / 2f;
        float baseline = box.Max.Y - (box.Height - Size.Y) * row - Ascent * FontSize;
        foreach (var (start, end, width) in lines)
        {
            var pen = new Vector2(box.X + (box.Width - width * FontSize) * column, baseline);
            for (int i = start; i < end; i++)
            {
                var glyph = characters[i].Glyph;
                mesh.Add(glyph, Rect.Between(pen + glyph.Box.Min * FontSize, pen + glyph.Box.Max * FontSize), color);
                pen.X += Advance(i) * FontSize;
            }

            baseline -= lineStep * FontSize;
        }
    }

    float Advance(int index) => characters[index].Glyph.Advance + letterGap;

    bool IsBlank(int index) => characters[index].Glyph == Glyph.None || LineBreaking.IsSpace(characters[index].CodePoint);

    /// <summary>
    /// Carries the last character of the line before down to a paragraph's last line that holds one ideograph alone, if
    /// the two then fit the width: the paragraph keeps its number of lines.
    /// </summary>
    void KeepLastIdeographCompany(float maxWidth)
    {
        if (lines.Count < 2 || codePoints[lines[^2].End - 1] == '\n') return;
        var (last, before) = (lines[^1], lines[^2]);
        var text = CollectionsMarshal.AsSpan(codePoints);
        if (!LineBreaking.IsLoneIdeograph(text[last.Start..last.End])) return;

        int carried = before.End - 1;
        while (carried > before.Start && !LineBreaking.MayBreakBefore(text, carried)) carried--;
        if (carried == before.Start || WidthOf(carried, last.End) > maxWidth) return;

        lines[^2] = (before.Start, carried, WidthOf(before.Start, carried));
        lines[^1] = (carried, last.End, WidthOf(carried, last.End));
    }

    int EndOfLine(int start, float maxWidth)
    {
        float width = -letterGap;
        int lastChance = start;
        for (int i = start; i < characters.Count; i++)
        {
            if (characters[i].CodePoint == '\n') return i + 1;
            if (i > start && LineBreaking.MayBreakBefore(CollectionsMarshal.AsSpan(codePoints), i)) lastChance = i;
            width += Advance(i);
            if (width <= maxWidth || i == start || IsBlank(i)) continue;
            CutsWord |= lastChance == start;
            return lastChance > start ? lastChance : i;
        }

        return characters.Count;
    }

    float WidthOf(int start, int end)
    {
        while (end > start && IsBlank(end - 1)) end--;
        float width = end > start ? -letterGap : 0;
        for (int i = start; i < end; i++) width += Advance(i);
        return width;
    }
}
