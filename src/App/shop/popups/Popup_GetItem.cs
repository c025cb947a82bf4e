namespace Quillmere.App;

/// <summary>Shows one thing that a finished chapter has earned: a card, keys or rubies.</summary>
public sealed class Popup_GetItem : Dialog<eDlgGetItemTask>
{
    const int m_height = 840;
    const int HeadingPlate = 0, PictureHolder = 1, CardHolder = 2;
    const float LastDigitX = 280, DigitStep = 40, DigitsY = -450, CaptionDrop = 320;

    static readonly Vector2 PictureOffset = new(0, -270), CardOffset = new(0, -275), CloseOffset = new(275, 105 - m_height);

    /// <summary>The picture and the caption of each <see cref="eGetItemType"/>.</summary>
    static readonly (string Picture, string Caption)[] Sprites =
    [
        ("UI_04_3_img_cardfuyo", "UI_04_3_text_cardfuyo"),
        ("UI_04_3_img_keyfuyo", "UI_04_3_text_keyfuyo"),
        ("UI_04_3_img_rubyfuyo", "UI_04_3_text_rubyfuyo"),
    ];

    static readonly Template[] dialogTemplates =
    [
        Tiles.BuiltIn("home/reward_plate", SortingLayers.Dialog),
        Tiles.Blank("RewardPicture", SortingLayers.Dialog)
            .With(node => Tiles.Blank("RewardCaption", SortingLayers.Dialog).Clone(node.Position.Offset(0, -CaptionDrop), node)),
        Tiles.Blank("RewardCard", SortingLayers.Dialog),
    ];

    static readonly Template[] numFontTiltes = Tiles.Digits("home/reward_digit_", SortingLayers.Dialog, PopupOrder.Label);

    readonly strValue m_qty = new();

    /// <param name="ab">The title's bundle; only a card needs it.</param>
    /// <param name="qty">The number of keys or rubies.</param>
    public void Init(AssetBundleManager? ab, string dlgTitle, eGetItemType type, int card_id, int qty)
    {
        Reset();
        BuildFrame(BesideView(m_height / 2), m_height, PopupOrder.Frame);
        AddMask();
        m_label = Add(dialogTemplates[HeadingPlate], HeadingOffset, PopupOrder.Button);
        AddHeadingText(dlgTitle, PopupOrder.Flash);

        var picture = Add(dialogTemplates[PictureHolder], PictureOffset, PopupOrder.Button);
        UIAssetManager.instance.ChangeCommonSprites(picture, [Sprites[(int)type].Picture, ""]);
        UIAssetManager.instance.ChangeSprites(picture, ["", Sprites[(int)type].Caption]);

        if (type == eGetItemType.CARD) AddCard(ab, card_id);
        else AddCount(qty);
        AddCloseButton(PopupOrder.Button, CloseOffset);
    }

    void AddCard(AssetBundleManager? title, int card)
    {
        var thumbnail = Add(dialogTemplates[CardHolder], CardOffset, PopupOrder.Label);
        if (title?.ReadInfo() is { } info) title.ChangeSprite(thumbnail, TitleAssetBundleName.getThumbName(info.m_title, card));
    }

    void AddCount(int count)
    {
        m_qty.SetValue(count, -1);
        m_qty.Draw(numFontTiltes, Root.Position.Offset(LastDigitX - DigitStep * (m_qty.GetKeta() - 1), DigitsY), DigitStep, Root);
    }
}
