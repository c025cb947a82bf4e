namespace Quillmere.App;

/// <summary>Asks whether to restart the chapter or the whole story. It only records the choice.</summary>
public sealed class Popup_Restart : Dialog<eRestartTask>
{
    public const int Neither = -1, ThisChapter = 0, WholeStory = 1;

    // Below the question popup that follows it.
    const int m_prio = 60;

    const float TextWidth = 590, FontSize = 25, PriceOffset = 105, DimmedLabel = 0.5f;

    // Measured up from the frame's height.
    const float ChapterRise = 330, StoryRise = 210, TextRise = 90, TextTopRise = 300;

    static readonly string[] btn_name = ["UI_04_1_button_big_restartch5", "UI_04_1_button_big_restartstory"];

    /// <summary>The chapter button when it is offered and when it is not, and the price that it carries.</summary>
    static readonly Template[] m_templates =
    [
        UiManager.buttonTiles[ButtonTile.Wide],
        Tiles.BuiltIn("home/button_wide_off", SortingLayers.Dialog),
        Tiles.BuiltIn("home/restart_price", SortingLayers.Dialog),
    ];

    ChoiceButton[] m_buttons = [];
    float m_height;
    int m_result = Neither;
    bool m_finish, m_chapterEnable;

    protected override Slide Slide => Slide.FromBelow;

    protected override float RestOffset => m_height * 0.5f;

    /// <param name="res_path">The folder of the explanation.</param>
    /// <param name="chapterE">Whether restarting the chapter is offered.</param>
    public void Init(string res_path, float height, bool chapterE)
    {
        Reset();
        (m_height, m_chapterEnable, m_result, m_finish) = (height, chapterE, Neither, false);
        BuildFrame(BelowView, height, m_prio - 1);
        AddMask(m_prio - 2);
        AddHeading(UiManager.dialogTitles[0], "UI_04_1_midasi_restart", m_prio);
        AddCloseButton(m_prio, faces: (UiManager.buttonTiles[ButtonTile.Single], UiManager.buttonTiles[ButtonTile.SinglePressed]));

        m_buttons =
        [
            AddButton(ThisChapter, m_templates[chapterE ? 0 : 1], ChapterRise - height),
            AddButton(WholeStory, UiManager.buttonTiles[ButtonTile.Wide], StoryRise - height),
        ];
        Add(m_templates[2], new(PriceOffset, ChapterRise - height), m_prio + 1, m_buttons[ThisChapter].Face);
        if (!chapterE) m_buttons[ThisChapter].Label.ColorTween().SetAlpha(DimmedLabel);

        var (box, corner) = (new Vector2(TextWidth, height - TextRise), new Vector2(-TextWidth / 2, TextTopRise - height / 2));
        var style = new TextStyle(box, corner, TextAlignment.UpperCenter, FontSize, TextStyle.Ink);
        AddText(Vector2.Zero, style, LanguageTable.Text(res_path), m_prio + 1);
    }

    /// <summary><see cref="ThisChapter"/>, <see cref="WholeStory"/> or <see cref="Neither"/>.</summary>
    public int GetResult() => m_result;

    /// <summary>Whether the popup has begun to slide out.</summary>
    public bool IsFinish() => m_finish;

    protected override int? SelectAmong(List<HitBox> hits)
    {
        if (hits.Include(m_donebtn))
        {
            PressCloseButton();
            return SelectOutside();
        }

        int pressed = Array.FindIndex(m_buttons, m_chapterEnable ? ThisChapter : WholeStory, button => hits.Include(button.Face));
        if (pressed < 0) return null;

        m_buttons[pressed].Overlay.Flash();
        Close(eSfx.OK);
        return m_result = pressed;
    }

    protected override void OnClosing()
    {
        m_finish = true;
        base.OnClosing();
    }

    ChoiceButton AddButton(int index, Template face, float y)
    {
        var button = AddChoice(face, UiManager.buttonTiles[ButtonTile.WideFlash], UiManager.buttonLabels[index], new(0, y), m_prio);
        button.Label.WithUiSprite(btn_name[index]);
        return button;
    }
}
