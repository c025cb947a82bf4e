namespace Quillmere.App;

/// <summary>Shows a message. One that is not closable stays until its task is changed or its scene ends.</summary>
public sealed class Dialog_notification : MessagePopup
{
    Label m_text = null!;
    float m_dlgHeight;
    bool m_closable;

    protected override float RestOffset => m_dlgHeight * 0.5f;

    /// <param name="folder">The folder of the message; null to show <paramref name="msg"/>.</param>
    public void Init(string? folder, string msg, float height, bool closable)
    {
        Reset();
        (m_dlgHeight, m_closable) = (height, closable);
        BuildPopup(height);
        if (closable) AddCloseButton(PopupOrder.Button);
        m_text = AddMessage(folder is null ? msg : LanguageTable.Text(folder));
    }

    /// <summary>Hangs a picture from the top of the frame, for a message that leaves it room.</summary>
    public void Decorate(Template picture) => Add(picture, Vector2.Zero, PopupOrder.Button);

    public void ChangeFont(int lang_id) => m_text.UseFontOf((eLang)lang_id);

    protected override int SelectButton() => m_closable ? base.SelectButton() : NoSelection;
}
