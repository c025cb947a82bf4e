/*
 * Keeps the text windows that the story engine creates and addresses by handle. OnCreate registers
 * this object for the engine's callbacks; CreateDialog and RemoveDialog change the dictionary, and
 * the setters reach their window through the Window lookup. Process goes through the windows and
 * lets each report back.
 */
using Quillmere.StoryEngine;

namespace Quillmere.App;

/// <summary>The engine's text windows, by handle. An operation on a handle without a window does nothing.</summary>
public sealed class zarn_DialogManager : zarn_Singleton<zarn_DialogManager>, IDialogCallbacks
{
    readonly Dictionary<int, zarn_Dialog> m_Dialogs = [];
    /// <summary>
    /// Read when a window is created, so a later SetCanvas does not move windows that already
    /// exist.
    /// </summary>
    Canvas? m_Canvas;

    public void SetCanvas(Canvas canvas) => m_Canvas = canvas;

    /// <summary>Before the engine's update: every window reports whether it is finished, and its line count.</summary>
    public void Process()
    {
        foreach (var dialog in m_Dialogs.Values) dialog.Process();
    }

    public void Clear() => m_Dialogs.Clear();

    /// <summary>
    /// A handle without a window counts as finished, so a caller waiting on it is not held up; its
    /// line count is likewise 0.
    /// </summary>
    public bool IsFinished(int handle) => Window(handle)?.Reveal.IsFinish ?? true;

    public int LineCount(int handle) => Window(handle)?.LineCount ?? 0;

    public void CreateDialog(int handle, string name, string font, int size, bool bestfit)
    {
        // Destroys the window that held this handle. Overwriting the entry alone would leave the
        // old node in the world with no handle to remove it by.
        RemoveDialog(handle);
        m_Dialogs[handle] = zarn_Dialog.Create(m_Canvas, handle, name, font, size, bestfit);
    }

    public void RemoveDialog(int handle)
    {
        if (m_Dialogs.Remove(handle, out var dialog)) dialog.Node.Destroy();
    }

    public void SetDialogSize(int handle, float width, float height) => Window(handle)?.Text.Size = new Vector2(width, height);

    public void SetDialogPivot(int handle, float x, float y) => Window(handle)?.Text.Pivot = new Vector2(x, y);

    public void SetDialogPosition(int handle, float x, float y) => Window(handle)?.Text.AnchoredPosition = new Vector2(x, y);

    public void SetDialogLetterSpace(int handle, float space) => Window(handle)?.SetLetterSpace(space);

    public void SetDialogLineSpace(int handle, float space) => Window(handle)?.Text.LineSpacing = space;

    public void SetDialogAlign(int handle, int horizon, int vertical) => Window(handle)?.SetAlign(horizon, vertical);

    public void SetDialogColor(int handle, float red, float green, float blue) =>
        Window(handle)?.Text.Color = new Color(red, green, blue);

    /// <summary>
    /// Replaces the text and resets the reveal; when start is false, SetDialogStart has to set it
    /// going.
    /// </summary>
    public void SetDialogText(int handle, string text, float speed, bool start) => Window(handle)?.SetText(text, speed, start);

    public void SetDialogStart(int handle) => Window(handle)?.Reveal.Start();

    public void SetDialogSkip(int handle) => Window(handle)?.Reveal.Skip();

    protected override void OnCreate()
    {
        base.OnCreate();
        World.StoryEngine().vusk_DialogCallback(this);
    }

    /// <summary>
    /// Gives null for an unknown handle. The callers' null-conditional calls and assignments then
    /// do nothing, which is how stale handles are tolerated.
    /// </summary>
    zarn_Dialog? Window(int handle) => m_Dialogs.GetValueOrDefault(handle);
}
