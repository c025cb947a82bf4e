namespace Quillmere.App;

/// <summary>The box and look of a text.</summary>
/// <param name="Anchored">The box's top left corner, seen from the point at which the text is cloned.</param>
public readonly record struct TextStyle(Vector2 Size, Vector2 Anchored, TextAlignment Alignment, float FontSize, Color Color)
{
    /// <summary>The dark grey of texts on a dialog's parchment.</summary>
    public static Color Ink => new(0.15f, 0.15f, 0.15f);

    /// <summary>A box around the point at which the text is cloned, with the words in its middle.</summary>
    public static TextStyle Centred(Vector2 size, float fontSize, Color color) =>
        new(size, new(-size.X / 2, size.Y / 2), TextAlignment.MiddleCenter, fontSize, color);

    /// <summary>Dresses the label of a text box in this style and the current language's font, and gives it its text.</summary>
    public Label ApplyTo(Node textBox, string text)
    {
        var label = textBox.FindBelow<Label>()!;
        (label.Size, label.AnchoredPosition, label.Alignment, label.FontSize) = (Size, Anchored, Alignment, FontSize);
        (label.Color, label.Text) = (Color, text);

        // The first dialogs appear before a UI bundle has brought its font.
        label.UseFontOf(ParamManager.instance.GetLangID());
        ParamManager.instance.ReplaceFont(label);
        return label;
    }
}
