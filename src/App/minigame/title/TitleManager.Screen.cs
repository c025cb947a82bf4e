namespace Quillmere.App;

// The pictures of the title, and how its buttons answer a touch.
public sealed partial class TitleManager
{
    const int Middle = CameraControll.DesignWidth / 2;
    const int JackpotLinkY = 432, LabelY = 520, PlayLinkY = 576, HowToY = 844, PlayButtonY = 1152;
    const int PictureOrder = 10;
    const float PressedScale = 0.75f, RefusalTime = 0.125f, RefusalSqueeze = 0.15f, DisabledAlpha = 0.5f;

    static readonly Template BackgroundTile = Tiles.Blank("Background", SortingLayers.Background);
    static readonly Template PictureTile = Tiles.Blank("TitlePicture", SortingLayers.Background, PictureOrder);
    static readonly Template PlayButtonTile = Tiles.Blank("PlayButton", SortingLayers.Back).Touchable();
    static readonly Template LinkTile = Tiles.Blank("HelpLink", SortingLayers.Back).Touchable();

    /// <summary>The links to the jackpot help and the play help.</summary>
    Node[] m_helps = [];
    Node? m_bg, m_button, m_label, m_howto;

    static Node Place(Template tile, int y) => tile.Clone(CameraControll.At(Middle, y));

    static void PressButton(Node button)
    {
        button.Squash(PressedScale);
        button.ScaleTween().SetAnimation(eScale.X, NodeTweens.BackToOne, PressedScale, PressTime, 0, EASING_SPLINE, CALC_IN);
    }

    /// <summary>The button is squeezed flat and springs back.</summary>
    static IEnumerator<Wait> ErrorButton(Node button)
    {
        var scale = button.ScaleTween();
        foreach (var (squeeze, curve) in new[] { (RefusalSqueeze, EASING_BACK), (0, EASING_ELASTIC) })
        {
            scale.Ease(eScale.Y, 1 - squeeze, RefusalTime, curve, CALC_OUT);
            scale.Ease(eScale.X, 1 + squeeze, RefusalTime, curve, CALC_OUT);
            yield return Wait.Seconds(RefusalTime);
        }
    }

    void Build()
    {
        m_bg = BackgroundTile.Clone().WithGameCommonSprite("UI_05_1_bg1");
        m_button = Place(PlayButtonTile, PlayButtonY);
        ResetButton();
        EnableButton(Game.GetLife() > 0);
        m_label = Place(PictureTile, LabelY).WithGameSprite("UI_05_1_txt1");
        m_howto = Place(PictureTile, HowToY).WithGameSprite("UI_05_1_img1");
        CreateJackpotBanner();
        m_helps =
        [
            Place(LinkTile, JackpotLinkY).WithGameSprite("UI_05_1_link1"),
            Place(LinkTile, PlayLinkY).WithGameSprite("UI_05_1_link2"),
        ];
    }

    void ResetButton() =>
        m_button?.WithGameSprite(m_playWithCommerce ? "UI_05_1_btn_play2" : "UI_05_1_btn_play1").ScaleTween().SetScale(Vector3.One);

    void EnableButton(bool activate) => m_button?.ColorTween().SetAlpha(activate ? 1 : DisabledAlpha);

    void PressHelp(int idx) => m_helps[idx].Squash(PressedScale);

    void Release()
    {
        MGUiManager.FreeObjects([m_bg, m_button, m_label, m_howto, m_jpbg, .. m_helps]);
        m_button = m_jpbg = null;
    }
}
