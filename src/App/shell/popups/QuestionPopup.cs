namespace Quillmere.App;

/// <summary>What the app's and the mini-game's questions share: a yes and a no button. A tap beside it counts as no.</summary>
public abstract class QuestionPopup : Dialog<eYesNoTask>
{
    const int Yes = 0, No = 1;
    const float TextWidth = 590, FontSize = 25;

    // Measured up from the frame's height.
    const float YesRise = 250, NoRise = 140;

    ChoiceButton[] m_buttons = [];
    float m_height;
    bool m_result, m_finish;

    protected override Slide Slide => Slide.FromBelow;

    protected override float RestOffset => m_height * 0.5f;

    public bool IsOK() => m_result;

    /// <summary>Whether the popup has begun to slide out.</summary>
    public bool IsFinish() => m_finish;

    /// <param name="textTop">Where the question begins, measured from the frame's top.</param>
    protected void Build(string folder, float height, float textTop, float textHeight)
    {
        Reset();
        (m_height, m_result, m_finish) = (height, false, false);
        BuildPopup(height);
        m_buttons =
        [
            AddAnswer(Yes, new(0, YesRise - height), "UI_02_2_button_yes"),
            AddAnswer(No, new(0, NoRise - height), "UI_02_2_button_no"),
        ];
        AddPopupText(
            new TextStyle(
                new(TextWidth, textHeight), new(-TextWidth / 2, textTop), TextAlignment.UpperCenter, FontSize, TextStyle.Ink),
            LanguageTable.Text(folder));
    }

    protected abstract ChoiceButton AddAnswer(int index, Vector2 offset, string labelSprite);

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
}
