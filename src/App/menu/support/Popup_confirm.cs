/*
 * Builds a yes-or-no question under a network's picture, or the terms with one button to read them
 * and one to agree. Init picks the buttons and sizes the text to the room that is left.
 * SelectAmong finds the pressed button by its index: reading the terms opens their page and keeps
 * the popup up, while the other buttons set m_result and close it. The owner calls Init, runs the
 * popup and then reads IsAccepted.
 */
namespace Quillmere.App;

/// <summary>Asks before a social network's page is opened, or asks for agreement to the terms, which cannot be declined.</summary>
public sealed class Popup_confirm : Dialog<ePopConfirmTask>
{
    public const int YesNoMode = 0, TermsMode = 1;

    const float TextWidth = 590, TextRise = 90, FontSize = 25, ButtonPitch = 120;
    const float FirstAnswerY = -240, FirstTermsY = -320, HeadingRoom = 60;
    const float ReadTermsPause = 0.5f;

    // A network's picture has its pivot right of its middle, to suit the social links dialog.
    static readonly Vector2 NetworkOffset = new(15, -13.5f);
    /// <summary>
    /// Indexed by the mode: 528 for YesNoMode, 600 for TermsMode.
    /// </summary>
    static readonly float[] dlg_heights = [528, 600];
    static readonly string[] AnswerSprites = ["UI_02_2_button_yes", "UI_02_2_button_no"];

    // Built in, as the terms come before any bundle.
    static readonly Template[] m_btnTerm0 = Tiles.PerLanguage("menu/terms_read", SortingLayers.Dialog);
    static readonly Template[] m_btnTerm1 = Tiles.PerLanguage("menu/terms_agree", SortingLayers.Dialog);

    ChoiceButton[] m_buttons = [];
    Label m_text = null!;
    int m_mode;
    bool m_result;

    protected override Slide Slide => Slide.FromBelow;

    protected override float RestOffset => 220;

    /// <summary>
    /// A press that leaves the popup selecting, as reading the terms does, gets the half-second
    /// pause; one that closes it gets the base's.
    /// </summary>
    protected override float PressPause => IsSelecting ? ReadTermsPause : base.PressPause;

    /// <param name="sns">The network whose name heads the popup; MAX for none.</param>
    /// <param name="btnlabel"><see cref="YesNoMode"/> or <see cref="TermsMode"/>.</param>
    public void Init(eCommu sns, string folder, int btnlabel)
    {
        Reset();
        (m_mode, m_result) = (btnlabel, false);
        BuildPopup(dlg_heights[m_mode]);

        // The buttons follow sns, but SelectAmong follows m_mode, so a caller must pair a network
        // with YesNoMode and MAX with TermsMode.
        bool headed = sns != eCommu.MAX;
        if (headed)
        {
            m_label = Add(UiManager.snsTiles[0], NetworkOffset, PopupOrder.Button).WithCommonSprite(Dialog_commu.sns_name[(int)sns]);
            m_buttons = [AddAnswer(0), AddAnswer(1)];
        }
        else
        {
            m_buttons = [AddTermsButton(0, m_btnTerm0), AddTermsButton(1, m_btnTerm1)];
        }

        float textTop = headed ? HeadingRoom : 0;
        // The text gets 528 - 90 - 60 = 378 under a network's picture, and 600 - 90 = 510 for the
        // terms, which have no heading.
        var box = new Vector2(TextWidth, dlg_heights[m_mode] - TextRise - textTop);
        var style = new TextStyle(box, new(-TextWidth / 2, -textTop), TextAlignment.UpperLeft, FontSize, TextStyle.Ink);
        m_text = AddPopupText(style, LanguageTable.Text(folder));
    }

    /// <summary>
    /// Needs an earlier Init, as m_text is null until then.
    /// </summary>
    public void ChangeFont(int lang_id) => m_text.UseFontOf((eLang)lang_id);

    public bool IsAccepted() => m_result;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        int pressed = Array.FindIndex(m_buttons, button => hits.Include(button.Face));
        if (pressed < 0) return null;
        m_buttons[pressed].Overlay.Flash();

        if (m_mode == TermsMode && pressed == 0)
        {
            PlaySfx(eSfx.OK);
            HttpRequester.OpenURL(WebPages.Terms(ParamManager.instance.GetLangID()));
        }
        else
        {
            // In TermsMode only the agree button gets here, so the result is true. In YesNoMode it
            // is true for index 0, yes, and false for index 1, no.
            m_result = m_mode == TermsMode || pressed == 0;
            Close(eSfx.OK);
        }

        return pressed;
    }

    /// <summary>
    /// Terms cannot be dismissed by a tap beside them; a question can, and m_result then keeps the
    /// false that Init gave it.
    /// </summary>
    protected override int SelectOutside() => m_mode == TermsMode ? NoSelection : base.SelectOutside();

    ChoiceButton AddAnswer(int index)
    {
        // The answers are stacked: yes at y = -240, no at -360.
        var button = AddButton(ButtonTile.Choice, UiManager.buttonLabels[index], FirstAnswerY - ButtonPitch * index);
        button.Label.WithUiSprite(AnswerSprites[index]);
        return button;
    }

    ChoiceButton AddTermsButton(int index, Template[] labels) =>
        AddButton(ButtonTile.Wide, labels[(int)ParamManager.instance.GetLangID()], FirstTermsY - ButtonPitch * index);

    /// <summary>
    /// A button's second face is the tile right after its first, so the two must stay neighbours in
    /// buttonTiles.
    /// </summary>
    ChoiceButton AddButton(int tile, Template label, float y) =>
        AddChoice(UiManager.buttonTiles[tile], UiManager.buttonTiles[tile + 1], label, new(0, y), PopupOrder.Button);
}
