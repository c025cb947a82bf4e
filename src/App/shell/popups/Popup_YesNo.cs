namespace Quillmere.App;

/// <summary>Asks a question with a yes and a no button. A tap beside it counts as no.</summary>
public class Popup_YesNo : Dialog<eYesNoTask>
{
    const int Yes = 0;
    const float TextWidth = 590, FontSize = 25;

    // Measured up from the frame's height.
    const float YesRise = 250, NoRise = 140, TextRise = 240;

    ChoiceButton[] m_buttons = [];
    float m_height;
    bool m_result, m_finish;

    protected override Slide Slide => Slide.FromBelow;

    protected override float RestOffset => m_height * 0.5f;

    /// <param name="res_path">The folder of the question.</param>
    /// <param name="ofs">Where the question begins, measured from the frame's top.</param>
    public void Init(string res_path, float height, float ofs)
    {
        Reset();
        (m_height, m_result, m_finish) = (height, false, false);
        BuildPopup(height);
        m_buttons = [AddAnswer(0, YesRise - height, "UI_02_2_button_yes"), AddAnswer(1, NoRise - height, "UI_02_2_button_no")];
        AddPopupText(
            new TextStyle(new(TextWidth, height - TextRise), new(-TextWidth / 2, ofs), TextAlignment.UpperCenter, FontSize, TextStyle.Ink),
            LanguageTable.Text(res_path));
    }

    public bool IsOK() => m_result;

    /// <summary>Whether the popup has begun to slide out.</summary>
    public bool IsFinish() => m_finish;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        int pressed = Array.FindIndex(m_buttons, button => hits.Include(button.Face));
        if (pressed < 0) return null;
        PressButton(pressed);
        m_result = pressed == Yes;
        Close(eSfx.OK);
        return pressed;
    }

    protected override void OnClosing()
    {
        m_finish = true;
        base.OnClosing();
    }

    void PressButton(int idx) => m_buttons[idx].Overlay.Flash();

    ChoiceButton AddAnswer(int index, float y, string labelSprite)
    {
        var tiles = UiManager.buttonTiles;
        var button = AddChoice(tiles[ButtonTile.Choice], tiles[ButtonTile.ChoiceFlash], UiManager.buttonLabels[index], new(0, y), PopupOrder.Button);
        button.Label.WithUiSprite(labelSprite);
        return button;
    }
}
