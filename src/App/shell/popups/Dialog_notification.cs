namespace Quillmere.App;

/// <summary>Shows a message. One that is not closable stays until its task is changed or its scene ends.</summary>
public sealed class Dialog_notification : MessagePopup
{
    /// <summary>How small a picture may grow to leave a long message room, before the message shrinks instead.</summary>
    public const float LeastPictureScale = 0.5f;

    /// <summary>The space between the message's box and the picture below it.</summary>
    const float PictureGap = 16;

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

    /// <summary>
    /// Hangs a picture from the top of the frame, below the message. A message that reaches lower than the picture's
    /// clear top shrinks the picture towards its foot, which stays in place, and then shrinks itself to the room left.
    /// </summary>
    /// <param name="clearTop">How far down the picture its drawing begins; the message may lie above that.</param>
    public void Decorate(Template picture, float clearTop)
    {
        // Distances down from the picture's top.
        var hung = Add(picture, Vector2.Zero, PopupOrder.Button);
        float height = hung.Get<SpriteView>().Bounds.Height, messageTop = hung.Position.Y - m_text.Node.Position.Y;
        float wanted = messageTop + m_text.PreferredSize.Y + PictureGap;
        float scale = Math.Clamp((height - wanted) / (height - clearTop), LeastPictureScale, 1);
        if (scale < 1)
        {
            hung.LocalScale = new Vector3(scale, scale, 1);
            hung.LocalPosition = hung.LocalPosition.Offset(0, -(1 - scale) * height);
        }

        float drawingTop = height - scale * (height - clearTop);
        m_text.Size = m_text.Size with { Y = drawingTop - messageTop - PictureGap };
    }

    public void ChangeFont(int lang_id) => m_text.UseFontOf((eLang)lang_id);

    protected override int SelectButton() => m_closable ? base.SelectButton() : NoSelection;
}
