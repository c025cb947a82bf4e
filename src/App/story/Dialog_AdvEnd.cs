/*
 * Offers two buttons at the end of a chapter and holds the player's choice until the owner reads
 * it. Init must run first: it lays out the popup for the given height and decides from the key
 * balance whether reading again is possible. SelectAmong then turns a press into the result and
 * starts closing, and OnClosing raises the flag that IsFinish reports. The dialog only reads the
 * key balance; it does not spend a key.
 */
namespace Quillmere.App;

public enum eAdvEndTask { INIT, SELECT, CLOSE, MAX }

/// <summary>At a chapter's end: read it again, for a key, or go on. It cannot be closed without choosing.</summary>
public sealed class Dialog_AdvEnd : Dialog<eAdvEndTask>
{
    /// <summary>
    /// These are both the results and the indexes into m_buttons, so the array in Init must keep
    /// this order.
    /// </summary>
    public const int ReadAgain = 0, GoOn = 1;

    /// <summary>
    /// Indexes into m_buttonLabels, which has three entries for two buttons: the second button
    /// takes either the next or the home label.
    /// </summary>
    const int AgainLabel = 0, NextLabel = 1, HomeLabel = 2;
    const float TextWidth = 590, FontSize = 25;

    // Measured up from the frame's height.
    const float AgainRise = 360, GoOnRise = 230, TextRise = 240, OrnamentRise = 122;

    static readonly string[] m_buttonLabels =
        ["UI_04_3_button_big_mouichido", "UI_04_3_button_big_next", "UI_04_3_button_big_home"];
    static readonly Template Mask = Tiles.BuiltIn("story/button_mask", SortingLayers.Dialog);
    static readonly Template KeyIcon = Tiles.BuiltIn("story/button_key", SortingLayers.Dialog);
    static readonly Template Ornament = Tiles.BuiltIn("story/chapter_end", SortingLayers.Dialog);

    ChoiceButton[] m_buttons = [];
    float m_height;
    int m_result = NoSelection;
    bool m_againable, m_finish;

    protected override Slide Slide => Slide.FromBelow;

    /// <summary>
    /// Follows the height given to Init, and is 0 before that.
    /// </summary>
    protected override float RestOffset => m_height * 0.5f;

    /// <param name="final">The chapter awarded a card, so going on leads home rather than to a next chapter.</param>
    public void Init(float height, float ofs, bool final)
    {
        Reset();
        (m_height, m_result, m_finish) = (height, NoSelection, false);
        // Sampled once, so a key gained while the dialog is open does not enable the button.
        m_againable = ParamManager.instance.GetKey() > 0;
        BuildPopup(height);
        AddHeading(UiManager.dialogTitles[0], final ? "UI_04_3_title_final" : "UI_04_3_title", PopupOrder.Button);
        Add(Ornament, new(0, OrnamentRise - height), PopupOrder.Button);

        string goOnLabel = m_buttonLabels[final ? HomeLabel : NextLabel];
        m_buttons = [AddButton(AgainRise - height, m_buttonLabels[AgainLabel]), AddButton(GoOnRise - height, goOnLabel)];
        Add(KeyIcon, new(0, AgainRise - height), PopupOrder.Label, m_buttons[ReadAgain].Face);
        // Only the look of the disabled button; SelectAmong is what keeps it from being chosen.
        if (!m_againable) m_buttons[ReadAgain].Overlay.ColorTween().SetAlpha(1);

        var textBox = new Vector2(TextWidth, height - TextRise);
        AddPopupText(new TextStyle(textBox, new(-TextWidth / 2, ofs), TextAlignment.UpperCenter, FontSize, TextStyle.Ink), "");
    }

    /// <summary><see cref="ReadAgain"/> or <see cref="GoOn"/>; -1 until one is chosen.</summary>
    public int GetResult() => m_result;

    /// <summary>Whether the dialog has begun to slide out.</summary>
    public bool IsFinish() => m_finish;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        // Without a key the search starts at index 1, so a hit on the first button is passed over
        // and the dialog stays open.
        int pressed = Array.FindIndex(m_buttons, m_againable ? ReadAgain : GoOn, button => hits.Include(button.Face));
        if (pressed < 0) return NoSelection;

        PressButton(pressed);
        Close(eSfx.OK);
        return m_result = pressed;
    }

    protected override void OnClosing()
    {
        // Set before the base class acts, so IsFinish is already true during its closing work.
        m_finish = true;
        base.OnClosing();
    }

    void PressButton(int index) => m_buttons[index].Overlay.Flash();

    ChoiceButton AddButton(float y, string labelSprite)
    {
        var face = UiManager.buttonTiles[ButtonTile.Wide];
        var button = AddChoice(face, Mask, UiManager.buttonLabels[0], new(0, y), PopupOrder.Button);
        button.Label.WithUiSprite(labelSprite);
        return button;
    }
}
