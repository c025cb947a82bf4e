namespace Quillmere.Platform;

/// <summary>A text in a box. It wraps by the rules of all nine languages, Japanese ones included, and is never cut off.</summary>
public sealed class Label : Widget, IPaintable
{
    const float Tolerance = 0.5f;

    readonly TextLayout layout = new();
    readonly TextMesh mesh = new();
    LayoutInputs laidOut;
    (LayoutInputs, Vector2 Pivot, TextAlignment, Color) meshed;
    bool rebuildAsked = true;

    public string Text { get; set; } = "";
    public Font? Font { get; set; }
    public float FontSize { get; set; } = 24;
    public float LineSpacing { get; set; } = 1;
    public TextAlignment Alignment { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Wraps { get; set; } = true;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits its box with every word whole.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>Wraps into lines of even length: as few as at the box's width, but as narrow as they then can be.</summary>
    public bool Balanced { get; set; }

    public int LineCount => Layout.LineCount;

    /// <summary>The text of each line as wrapped.</summary>
    internal IEnumerable<string> Lines => Layout.LineTexts;

    /// <summary>The number of characters laid out; none without a font.</summary>
    public int CharacterCount => Layout.CharacterCount;

    /// <summary>The font size in use, after best fit.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>The size of the text itself, as wrapped in the box's width.</summary>
    public Vector2 PreferredSize => Layout.Size;

    /// <summary>Whether the text reaches out of its box, or has a word that is wider than it.</summary>
    public bool Overflows => !Fits(Layout);

    TextLayout Layout
    {
        get
        {
            float letterSpacing = (Node.Find<LetterSpacing>()?.Spacing ?? 0) / 100;
            var inputs = new LayoutInputs(
                Text, Font, FontSize, BestFit ? MinFontSize : FontSize, LineSpacing, letterSpacing, Size, Wraps && Balanced, Wraps);
            if (inputs == laidOut) return layout;

            laidOut = inputs;
            layout.SetText(Text, Font, LineSpacing, letterSpacing);
            for (float size = FontSize; ; size--)
            {
                layout.Break(size, Wraps ? Size.X : float.PositiveInfinity);
                if (size - 1 < inputs.LeastSize || Fits(layout)) return inputs.Balanced ? Balance(layout) : layout;
            }
        }
    }

    /// <summary>Narrows the lines, a pixel at a time in halves, for as long as the text keeps its number of lines.</summary>
    TextLayout Balance(TextLayout wrapped)
    {
        int lineCount = wrapped.LineCount;
        if (lineCount < 2) return wrapped;

        float wide = Size.X, narrow = wrapped.Size.X / lineCount;
        while (wide - narrow > Tolerance)
        {
            float middle = (wide + narrow) / 2;
            wrapped.Break(wrapped.FontSize, middle);
            if (wrapped.LineCount == lineCount && !wrapped.CutsWord) wide = middle;
            else narrow = middle;
        }

        wrapped.Break(wrapped.FontSize, wide);
        return wrapped;
    }

    /// <summary>Has the mesh generated, and its effects run, again at the end of this frame.</summary>
    public void RequestRebuild() => rebuildAsked = true;

    void IPaintable.Paint(Painter painter)
    {
        const int Stride = TextMesh.VerticesPerCharacter;
        for (int i = 0; i < mesh.Glyphs.Count; i++)
        {
            painter.Character(mesh.Glyphs[i], layout.FontSize, mesh.Vertices.Slice(i * Stride, Stride));
        }
    }

    internal void RebuildMeshIfStale()
    {
        if (!IsLive) return;
        var current = Layout;
        var inputs = (laidOut, Pivot, Alignment, Color);
        if (!rebuildAsked && inputs == meshed) return;

        (meshed, rebuildAsked) = (inputs, false);
        current.Write(mesh, Bounds, Alignment, Color);
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is ITextEffect effect and Component { IsLive: true }) effect.ModifyMesh(mesh.Vertices);
        }
    }

    protected internal override Component CreateCopy() => new Label
    {
        Size = Size,
        Pivot = Pivot,
        Text = Text,
        Font = Font,
        FontSize = FontSize,
        LineSpacing = LineSpacing,
        Alignment = Alignment,
        Color = Color,
        Wraps = Wraps,
        BestFit = BestFit,
        MinFontSize = MinFontSize,
        Balanced = Balanced,
    };

    bool Fits(TextLayout text) => !text.CutsWord && text.Size.X <= Size.X + Tolerance && text.Size.Y <= Size.Y + Tolerance;

    readonly record struct LayoutInputs(
        string Text, Font? Font, float FontSize, float LeastSize, float LineSpacing, float LetterSpacing, Vector2 Box,
        bool Balanced, bool Wraps);
}
