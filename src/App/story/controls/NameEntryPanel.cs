/*
 * Declares a template whose builder hangs the prompt, two identical fields, two window pictures
 * and a check button under the panel's node. Other classes look these nodes up by name through
 * Child, which throws when one is missing, so a node renamed here must be renamed there too. The
 * behaviour of the fields and the button is added later by zarn_NameEntryManager.
 */
namespace Quillmere.App;

/// <summary>The parts of the name panel. Its pictures, fonts and words come from the engine each time it opens.</summary>
public static class NameEntryPanel
{
    static readonly Color Ink = Color.FromRgb(0x2B2438);
    static readonly Color SoftInk = Color.FromRgb(0x564A62);
    static readonly Color FaintInk = Color.FromRgb(0x756C80);
    static readonly Rect PromptBox = new(-270, 108, 540, 56);
    static readonly Rect CaptionBox = new(-285, -25, 150, 50);
    static readonly Rect ValueBox = new(-105, -25, 380, 50);

    public static Template Template { get; } = new("NameEntry", panel =>
    {
        new Node("InputSub", panel).Add<Picture>();
        new Node("InputWindow", panel).Add<Picture>();
        AddText(panel, "Label", PromptBox, size: 32, Ink, TextAlignment.MiddleCenter).BestFit = true;
        AddField(panel, "InputFirstName");
        AddField(panel, "InputFamilyName");
        new Node("CheckButton", panel).Add<Picture>().Node.Add<Button>();
    });

    static void AddField(Node panel, string name)
    {
        var field = new Node(name, panel);
        field.Add<Picture>();
        AddText(field, "Label", CaptionBox, size: 23, SoftInk, TextAlignment.MiddleCenter).BestFit = true;
        var placeholder = AddText(field, "Placeholder", ValueBox, size: 30, FaintInk, TextAlignment.MiddleLeft);
        var text = AddText(field, "Text", ValueBox, size: 30, Ink, TextAlignment.MiddleLeft);
        // Added last, since it is handed the two labels that show the typed value and the
        // placeholder.
        field.Add(new TextField { Display = text, Placeholder = placeholder });
    }

    /// <summary>
    /// Places the label by the middle of its box: PromptBox starts at x -270 and is 540 wide, so
    /// its centre is x 0.
    /// </summary>
    static Label AddText(Node parent, string name, Rect box, float size, Color colour, TextAlignment alignment) =>
        new Node(name, parent) { LocalPosition = new Vector3(box.Center, 0) }
            .Add(new Label { Size = box.Size, FontSize = size, Color = colour, Alignment = alignment, Wraps = false });
}
