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
    readonly List<(int Start, int End, float Width)> lines = [];
    float lineStep;
    float letterGap;

    public float FontSize { get; private set; }

    public int CharacterCount => characters.Count;

    public int LineCount => lines.Count;

    /// <summary>Whether a word had to be cut because it is wider than the box.</summary>
    public bool CutsWord { get; private set; }

    public Vector2 Size { get; private set; }

    public void SetText(string text, Font? font, float lineSpacing, float letterSpacing)
    {
        characters.Clear();
        if (font is null) return;
        (lineStep, letterGap) = (font.LineHeight * lineSpacing, letterSpacing);
        foreach (var rune in text.EnumerateRunes())
        {
            characters.Add((rune.Value, System.Text.Rune.IsControl(rune) ? Glyph.None : font.GlyphOf(rune.Value)));
        }
    }

    public void Break(float fontSize, float maxWidth)
    {
        (FontSize, CutsWord) = (fontSize, false);
        lines.Clear();
        float widest = 0;
        for (int start = 0; start < characters.Count; start = lines[^1].End)
        {
            int end = EndOfLine(start, maxWidth / fontSize);
            lines.Add((start, end, WidthOf(start, end)));
            widest = MathF.Max(widest, lines[^1].Width);
        }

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

    int EndOfLine(int start, float maxWidth)
    {
        float width = -letterGap;
        int lastChance = start;
        for (int i = start; i < characters.Count; i++)
        {
            if (characters[i].CodePoint == '\n') return i + 1;
            if (i > start && LineBreaking.MayBreakBetween(characters[i - 1].CodePoint, characters[i].CodePoint)) lastChance = i;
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
