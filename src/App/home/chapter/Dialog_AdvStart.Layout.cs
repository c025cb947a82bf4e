/*
 * Lays out the chapter start dialog: its plate and banner, its buttons, and a row of marks for the
 * languages the title can be read in. Init calls BuildPage, BuildButtons and BuildLanguageMarks
 * after setting the bundle, the bookmark and the play status that they read. The buttons land in
 * m_buttons, where SelectAmong and PressButton find them again by index.
 */
namespace Quillmere.App;

public sealed partial class Dialog_AdvStart
{
    const int m_height = 820;
    /// <summary>
    /// Offsets written as a number less m_height count up from a line m_height below the origin:
    /// MarksY is 220 - 820 = -600. They move with that line when the height changes.
    /// </summary>
    const float FirstMarkX = -160, MarkStep = 40, MarksY = 220 - m_height;

    static readonly Vector2 BannerOffset = new(0, -190), SummaryOffset = new(0, -355);
    static readonly Vector2 PlayOffset = new(0, 140 - m_height), CreditOffset = new(0, 270 - m_height);
    static readonly Vector2 BookmarkOffset = new(275, 105 - m_height), RestartOffset = new(-250, 105 - m_height);
    static readonly TextStyle SummaryStyle = new(new(580, 400), new(-290, 0), TextAlignment.UpperLeft, 25, TextStyle.Ink);

    /// <summary>The heading plate and the banner's holder.</summary>
    static readonly Template[] dialogTemplates = [Part("heading_plate"), Tiles.Blank("TitleBanner", SortingLayers.Dialog, 1)];

    /// <summary>The bookmark when on and when off, the play button, and its label for each <see cref="PlayStatus"/>.</summary>
    static readonly Template[] buttonTemplates =
    [
        Part("bookmark_on").Touchable(),
        Part("bookmark_off").Touchable(),
        Part("play").Touchable(),
        UiManager.buttonLabels[0],
        UiManager.buttonLabels[0].With(label => Part("play_price", order: 2).Clone(label.Position, label)),
        UiManager.buttonLabels[0],
        UiManager.buttonLabels[0],
    ];

    /// <summary>The play button's flash, the credits button and the restart button.</summary>
    static readonly Template[] etcTemplates =
        [Part("play_flash", order: 3), Tiles.Blank("Credits", SortingLayers.Dialog, 1).Touchable(), Part("restart").Touchable()];

    /// <summary>
    /// The order matches the sum in BuildLanguageMarks: the closed pair before the open pair, the
    /// player's language first in each. It must stand above langTemplates, whose initialiser reads
    /// it, since static fields are set in the order of the text.
    /// </summary>
    static readonly string[] MarkFaces = ["current_closed", "other_closed", "current_open", "other_open"];

    /// <summary>The <see cref="MarkFaces"/> of each language.</summary>
    static readonly Template[] langTemplates =
    [
        .. Enumerable.Range(0, LanguageTable.Count)
            .SelectMany(language => MarkFaces.Select(face => Part($"mark_{face}{VariantExtention.getName(language)}"))),
    ];

    Node m_buttonMask = null!;

    Template BookmarkFace => buttonTemplates[m_bookmarked ? 0 : 1];

    static Template Part(string name, int order = 1) => Tiles.BuiltIn("home/" + name, SortingLayers.Dialog, order);

    void BuildPage(string titleCode, string heading, string summary)
    {
        BuildFrame(BesideView(m_height / 2), m_height);
        m_label = Add(dialogTemplates[0], HeadingOffset);
        m_ab.ChangeSprite(Add(dialogTemplates[1], BannerOffset), titleCode + "_dlgbanner");
        AddHeadingText(heading);
        AddText(SummaryOffset, SummaryStyle, summary);
    }

    void BuildButtons()
    {
        // The PlayStatus values are indexes into buttonTemplates: Opening, 3, takes the label
        // right after the three buttons, and ForKey, 4, the one with the price.
        var play = AddChoice(buttonTemplates[2], etcTemplates[0], buttonTemplates[(int)m_buttonStatus], PlayOffset);
        play.Label.WithUiSprite(m_buttonStatus switch
        {
            PlayStatus.Resume => "UI_04_1_button_resume",
            PlayStatus.ComingSoon => "UI_04_1_button_comingsoon",
            _ => "UI_04_1_button_play",
        });

        (m_buttons[PlayButton], m_buttonMask) = (play.Face, play.Overlay);
        m_buttons[BookmarkButton] = Add(BookmarkFace, BookmarkOffset);
        m_buttons[CreditButton] = Add(etcTemplates[1], CreditOffset).WithUiSprite("UI_04_1_btn_credit");
        // Opening and ComingSoon get no restart button; their slot holds null.
        bool restartable = m_buttonStatus is PlayStatus.ForKey or PlayStatus.Resume;
        m_buttons[RestartButton] = restartable ? Add(etcTemplates[2], RestartOffset) : null;
    }

    void BuildLanguageMarks(List<titleStrings> languages)
    {
        for (int language = 0; language < LanguageTable.Count; language++)
        {
            // A playable language that is not the player's gives 2 + 1 = 3, other_open; for
            // language 2 the template is then 4 * 2 + 3 = 11.
            int face = (languages[language].playable ? 2 : 0) + (language == (int)State.GetLangID() ? 0 : 1);
            Add(langTemplates[MarkFaces.Length * language + face], new(FirstMarkX + MarkStep * language, MarksY));
        }
    }
}
