/*
 * Builds a window node with a child that carries the label, its reveal effect and its letter
 * spacing. SetText restarts the reveal, and Process, called repeatedly, drives it on and reports
 * its end and the line count to the engine under the window's handle.
 */
namespace Quillmere.App;

/// <summary>One of the engine's text windows. Its label breaks lines by the rules of every language, Japanese included.</summary>
public sealed class zarn_Dialog : Component
{
    const int AlignmentsInRow = 3;

    readonly int m_Handle;
    readonly Node m_Dialog;
    readonly Label m_Text;
    readonly zarn_FontController m_Font;
    readonly LetterSpacing m_Letter;
    int m_Line = -1;

    zarn_Dialog(int handle, Node textNode)
    {
        (m_Handle, m_Dialog) = (handle, textNode);
        m_Text = m_Dialog.Add<Label>();
        m_Font = m_Dialog.Add<zarn_FontController>();
        m_Letter = m_Dialog.Add<LetterSpacing>();
    }

    public enum ZARN_DIALOG_ALIGN_H { LEFT, CENTER, RIGHT }

    public enum ZARN_DIALOG_ALIGN_V { UPPER, MIDDLE, LOWER }

    public Label Text => m_Text;
    public zarn_FontController Reveal => m_Font;
    /// <summary>
    /// Empty text counts as 0 lines, whatever the label itself would report.
    /// </summary>
    public int LineCount => m_Text.Text.Length == 0 || m_Text.CharacterCount == 0 ? 0 : m_Text.LineCount;

    public static zarn_Dialog Create(Canvas? canvas, int handle, string name, string font, int size, bool bestfit)
    {
        var window = new Node(name).SetParent(canvas?.Node);
        // The dialog component sits on the outer node and the label on the inner one, so size,
        // position and pivot set through Text affect the inner node only.
        var dialog = window.Add(new zarn_Dialog(handle, new Node(name + "_Text", window)));
        (dialog.Text.Font, dialog.Text.FontSize, dialog.Text.BestFit) = (StoryFonts.Find(font), size, bestfit);
        return dialog;
    }

    public static zarn_Dialog Create(
        Canvas? canvas, int handle, string name, string font, int size, bool bestfit,
        Vector2 box, Vector2 position, Vector2 pivot)
    {
        var dialog = Create(canvas, handle, name, font, size, bestfit);
        (dialog.Text.Size, dialog.Text.AnchoredPosition, dialog.Text.Pivot) = (box, position, pivot);
        return dialog;
    }

    public void SetWrap(bool wraps) => m_Text.Wraps = wraps;

    public void SetLetterSpace(float space) => m_Letter.Spacing = space;

    public void SetAlign(int horizon, int vertical)
    {
        // Values outside the enum are pulled to the nearest edge, so a horizon of 5 becomes RIGHT.
        int column = Math.Clamp(horizon, (int)ZARN_DIALOG_ALIGN_H.LEFT, (int)ZARN_DIALOG_ALIGN_H.RIGHT);
        int row = Math.Clamp(vertical, (int)ZARN_DIALOG_ALIGN_V.UPPER, (int)ZARN_DIALOG_ALIGN_V.LOWER);
        // Relies on TextAlignment being numbered row by row, three to a row: MIDDLE and CENTER
        // give 1 * 3 + 1 = 4.
        m_Text.Alignment = (TextAlignment)(row * AlignmentsInRow + column);
    }

    public void SetText(string text, float speed, bool start)
    {
        // Must come before Start, because Reset clears the started flag. Without start, the text
        // stays hidden until the reveal is started separately.
        m_Font.Reset(speed);
        m_Text.Text = text;
        if (start) m_Font.Start();
        m_Line = -1;
    }

    /// <summary>Reports to the engine, and keeps an unfinished reveal going.</summary>
    public void Process()
    {
        var engine = World.StoryEngine();
        // The reveal advances only when the mesh is rebuilt, so without this request an unfinished
        // one would stand still.
        if (m_Font.IsFinish) engine.vusk_DialogFinished(m_Handle);
        else m_Font.RequestRebuild();

        m_Line = LineCount;
        engine.vusk_DialogLineCount(m_Handle, m_Line);
    }
}
