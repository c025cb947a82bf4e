/*
 * Wraps one dialog of the host, known by a handle that the constructor obtains and Release gives
 * up. A text is either shown at once with Show, or held with Prepare and started with Reveal,
 * after which Complete skips to its end. Progress is read back from the host's collections under
 * the same handle.
 */
namespace Quillmere.StoryEngine;

/// <summary>One of the app's text windows.</summary>
sealed class TextBox
{
    const int Near = 0;
    const int Middle = 1;

    readonly Host host;
    readonly int handle;

    public TextBox(Host host, Typography typography, TextBoxStyle style, Vector2 centre, Vector3 colour, float letterSpacing = 0)
    {
        this.host = host;
        handle = host.NewHandle();

        var dialogs = host.Dialogs;
        int alignment = style.Centred ? Middle : Near;
        dialogs.CreateDialog(handle, style.Name, typography.Font, style.FontSize, bestfit: true);
        dialogs.SetDialogSize(handle, style.Width, style.Height);
        dialogs.SetDialogPivot(handle, 0.5f, 0.5f);
        // Design pixels run from the top left with y downwards; the dialog's position runs from
        // the screen's centre with y upwards. The message's centre (360, 1075) thus becomes (0,
        // -435).
        dialogs.SetDialogPosition(handle, centre.X - Layout.Width / 2, Layout.Height / 2 - centre.Y);
        dialogs.SetDialogAlign(handle, alignment, alignment);
        dialogs.SetDialogLineSpace(handle, style.Centred ? 1 : typography.LineSpacing);
        dialogs.SetDialogLetterSpace(handle, letterSpacing);
        SetColour(colour);
    }

    public string Text { get; private set; } = "";
    public bool IsFinished => host.FinishedTexts.Contains(handle);
    /// <summary>
    /// Zero as long as the host has no count for this handle.
    /// </summary>
    public int LineCount => host.LineCounts.GetValueOrDefault(handle);

    public void SetColour(Vector3 colour) => host.Dialogs.SetDialogColor(handle, colour.X, colour.Y, colour.Z);

    /// <summary>Shows the text at once; one that is already there stays, without a blink.</summary>
    public void Show(string text)
    {
        if (text != Text) Set(text, characterTime: 0, start: true);
    }

    /// <summary>Holds a text, unseen, until <see cref="Reveal"/>.</summary>
    public void Prepare(string text, float characterTime) => Set(text, characterTime, start: false);

    public void Reveal() => host.Dialogs.SetDialogStart(handle);

    public void Complete() => host.Dialogs.SetDialogSkip(handle);

    public void Release() => host.Dialogs.RemoveDialog(handle);

    void Set(string text, float characterTime, bool start)
    {
        Text = text;
        // Forgets that the previous text finished; otherwise IsFinished would be true for the new
        // one from the start.
        host.FinishedTexts.Remove(handle);
        host.Dialogs.SetDialogText(handle, text, characterTime, start);
    }
}
