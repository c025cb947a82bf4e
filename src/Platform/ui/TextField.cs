using System.Globalization;

namespace Quillmere.Platform;

/// <summary>
/// A single line that the player types into. It takes touches on its node's widget and shows itself in two labels.
/// </summary>
public sealed class TextField : Control, IPaintable
{
    const int BlinkFrames = 32;
    const float CaretWidth = 2;

    string text = "";
    string composition = "";
    int caret;
    long lastEditFrame;
    float caretOffset;

    /// <summary>The editing has ended, by Enter, Escape or a press elsewhere.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>The left-aligned label that shows as much of the text as fits.</summary>
    public required Label Display { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>The most characters that can be entered; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Asked about each character to be entered; it returns the one to enter, or the null character to refuse.</summary>
    public Func<char, char>? Validate { get; set; }

    /// <summary>The whole value, visible or not.</summary>
    public string Text
    {
        get => text;
        set
        {
            (text, caret, composition) = (value, value.Length, "");
            Refresh();
        }
    }

    public bool IsEditing => World.Input.Focus == this;

    /// <summary>Takes the keyboard.</summary>
    public void Activate()
    {
        if (IsEditing || !IsLive) return;
        World.Input.Focus?.EndEditing();
        World.Input.Focus = this;
        Text = text;
    }

    public void EndEditing()
    {
        if (!IsEditing) return;
        Insert(composition);
        World.Input.Focus = null;
        Text = text;
        EditingEnded?.Invoke(text);
    }

    void IPaintable.Paint(Painter painter)
    {
        if (!IsEditing || (World.FrameCount - lastEditFrame) / BlinkFrames % 2 == 1) return;
        var foot = Node.ToLocal(Display.Node.ToWorld(new Vector2(Display.Bounds.X + caretOffset, Display.Bounds.Center.Y)));
        painter.Fill(new Rect(foot.X, foot.Y - Display.FontSize * 0.55f, CaretWidth, Display.FontSize * 1.1f), Display.Color);
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        Refresh();
    }

    internal void Insert(string typed)
    {
        composition = "";
        string accepted = string.Concat(typed.Select(c => Validate?.Invoke(c) ?? c).Where(c => !char.IsControl(c)));
        foreach (var rune in accepted.EnumerateRunes())
        {
            if (CharacterLimit > 0 && text.EnumerateRunes().Count() >= CharacterLimit) break;
            text = text.Insert(caret, rune.ToString());
            caret += rune.Utf16SequenceLength;
        }

        Refresh();
    }

    internal void Press(EditKey key)
    {
        int before = StringInfo.ParseCombiningCharacters(text[..caret]).LastOrDefault();
        int after = caret + StringInfo.GetNextTextElementLength(text, caret);
        (text, caret) = key switch
        {
            EditKey.Backspace => (text.Remove(before, caret - before), before),
            EditKey.Delete => (text.Remove(caret, after - caret), caret),
            EditKey.Left => (text, before),
            EditKey.Right => (text, after),
            EditKey.Home => (text, 0),
            EditKey.End => (text, text.Length),
            _ => (text, caret),
        };
        if (key == EditKey.Paste) Insert(World.Device.Clipboard);
        if (key == EditKey.Finish) EndEditing();
        Refresh();
    }

    protected internal override void OnPress(Vector2 screen) => Activate();

    protected override void OnCreate() => Refresh();

    protected override void OnDisable() => EndEditing();

    /// <summary>Shows the longest piece of the text that fits and holds the caret.</summary>
    void Refresh()
    {
        lastEditFrame = World.FrameCount;
        Display.Wraps = false;
        string head = text[..caret] + composition;
        while (WidthOf(head) > Display.Size.X) head = head[StringInfo.GetNextTextElementLength(head)..];
        caretOffset = WidthOf(head + "|") - WidthOf("|");

        string shown = head + text[caret..];
        while (WidthOf(shown) > Display.Size.X) shown = shown[..StringInfo.ParseCombiningCharacters(shown)[^1]];
        Display.Text = shown;
        Placeholder?.Enabled = text.Length + composition.Length == 0;
    }

    float WidthOf(string piece)
    {
        Display.Text = piece;
        return Display.PreferredSize.X;
    }
}
