namespace Quillmere.App;

/// <summary>What the app's and the mini-game's message popups share: a text that rises from below, and no result.</summary>
public abstract class MessagePopup : Dialog<ePopNotifyTask>
{
    /// <summary>The height that suits a few lines.</summary>
    public const float ShortHeight = 328;

    const float TextWidth = 590, TextTop = -20, TextRise = 110, FontSize = 25;

    protected override Slide Slide => Slide.FromBelow;

    protected Label AddMessage(string text, Template? textBox = null)
    {
        var box = new Vector2(TextWidth, m_dlgLayout.GetHeight() - TextRise);
        return AddPopupText(
            new TextStyle(box, new(-TextWidth / 2, TextTop), TextAlignment.UpperLeft, FontSize, TextStyle.Ink), text, textBox);
    }
}
