namespace Quillmere.App;

/// <summary>Shows one notice. A sale or a jackpot has a picture and a button that leads there.</summary>
public sealed class Dialog_notice : Dialog<eDlgNoticeTask>
{
    const int GoButton = 0, CloseButton = 1;
    const float Height = 550, TextWidth = 580, FontSize = 25;

    /// <summary>
    /// Three lines at the message's size in the tallest line pitch of the nine languages, (1.2 + 2 × 1.42) × 25. A message
    /// shrinks only beyond three lines.
    /// </summary>
    const float ThreeLines = 102;

    /// <summary>What the message's last line keeps clear above the go button's top: as much as one line does in its box.</summary>
    const float ButtonClearance = 32;

    static readonly Vector2 PictureOffset = new(0, 15), GoOffset = new(0, -420);

    // By eNotice: the picture, the go button's label, and the top and the least height of the message.
    static readonly string[] ann_imgs = ["UI_03_1_img_tuuchi2", "UI_03_1_img_tuuchi1", "", ""];
    static readonly string[] ann_buttons = ["UI_03_1_button_shop", "UI_03_1_button_minigame", "", ""];
    static readonly float[] ann_y = [-310, -230, -30, -30];
    static readonly float[] ann_h = [70, 120, 320, 320];

    static readonly Template[] m_bannerTemplates = [Tiles.BuiltIn("home/notice_ornament", SortingLayers.Dialog, 1)];

    ChoiceButton? m_goButton;
    Label m_message = null!;
    eNotice m_notice;
    bool m_result;

    /// <summary>How far the go button, the close button and the frame's foot stand below their places, to give the message room.</summary>
    float m_drop;

    protected override int OutsideSelection => 0;

    public void Init(eNotice not_id, string msg1)
    {
        Reset();
        (m_notice, m_result, m_drop) = (not_id, false, 0);
        int kind = (int)not_id;
        var tiles = UiManager.buttonTiles;

        BuildFrame(BesideView(), Height);
        Add(m_bannerTemplates[0], PictureOffset).WithUiSprite(ann_imgs[kind]);
        m_goButton = ann_buttons[kind] == ""
            ? null
            : AddChoice(tiles[ButtonTile.Choice], tiles[ButtonTile.ChoiceFlash], UiManager.buttonLabels[0], GoOffset);
        m_goButton?.Label.WithUiSprite(ann_buttons[kind]);
        AddCloseButton(faces: (tiles[ButtonTile.Single], tiles[ButtonTile.SinglePressed]));

        var box = new Vector2(TextWidth, MathF.Max(ann_h[kind], ThreeLines));
        var style = new TextStyle(box, new(-TextWidth / 2, 0), TextAlignment.UpperLeft, FontSize, TextStyle.Ink);
        m_message = AddText(new(0, ann_y[kind]), style, msg1);
        LayOutMessage();
    }

    /// <summary>Gives the message another language's font, and lays it out anew: its lines may now be more or fewer.</summary>
    public void ChangeFont(int lang_id)
    {
        m_message.UseFontOf((eLang)lang_id);
        LayOutMessage();
    }

    /// <summary>Whether the go button closed the panel.</summary>
    public bool IsOK() => m_result;

    public eNotice GetNotice() => m_notice;

    /// <summary>
    /// A message of one line stands in the middle, under the title and the button; a longer one reads from the left. The go
    /// button, with the close button and the frame's foot, moves down as far as the message's lines need.
    /// </summary>
    void LayOutMessage()
    {
        m_message.Alignment = m_message.LineCount == 1 ? TextAlignment.UpperCenter : TextAlignment.UpperLeft;
        if (m_goButton is null) return;

        float messageBottom = ann_y[(int)m_notice] - m_message.PreferredSize.Y;
        float buttonTop = GoOffset.Y + m_goButton.Face.Get<SpriteView>().Bounds.Max.Y;
        float drop = MathF.Max(0, MathF.Round(buttonTop - messageBottom + ButtonClearance));
        if (drop == m_drop) return;

        foreach (var part in (Node?[])[m_goButton.Face, m_donebtn]) part?.Position = part.Position.Offset(0, m_drop - drop);
        m_drop = drop;

        // The frame is laid out again from where its foot began.
        m_obj[2].PositionTween().SetPosition(m_obj[2].Position - m_dlgLayout.GetOffset(2));
        m_dlgLayout.Calc(m_obj, Height + drop);
    }

    protected override int? SelectAmong(List<HitBox> hits)
    {
        m_result = hits.Include(m_goButton?.Face);
        if (m_result) m_goButton!.Overlay.Flash();
        else if (hits.Include(m_donebtn)) PressCloseButton();
        else return null;

        PlaySfx(eSfx.OK);
        m_task = eDlgNoticeTask.CONFIRM;
        return m_result ? GoButton : CloseButton;
    }

    protected override bool PausesAfter(int selection) => m_task == eDlgNoticeTask.CONFIRM;

    protected override void OnClosing()
    {
        m_task = eDlgNoticeTask.CLOSE;
        base.OnClosing();
    }
}
