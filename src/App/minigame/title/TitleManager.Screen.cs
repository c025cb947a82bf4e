/*
 * Builds the title's nodes from templates, holds them in fields that the banner and video code
 * also use, and frees them at the end. TitleStart calls Build once the bundles are loaded; after
 * that OnStep keeps the play button's alpha in line with the lives left. ResetButton picks the
 * button's picture by m_playWithCommerce, so it has to run again when that flag changes, as
 * ShowVideo does.
 */
namespace Quillmere.App;

// The pictures of the title, and how its buttons answer a touch.
public sealed partial class TitleManager
{
    const int Middle = CameraControll.DesignWidth / 2;
    const int JackpotLinkY = 432, LabelY = 520, PlayLinkY = 576, HowToY = 844, PlayButtonY = 1152;
    const int PictureOrder = 10;
    const float PressedScale = 0.75f, RefusalTime = 0.125f, RefusalSqueeze = 0.15f, DisabledAlpha = 0.5f;

    // The entries of titleTemplates.
    const int PlayButtonTile = 0, LabelTile = 1, JackpotLinkTile = 2, PlayLinkTile = 3, BackgroundTile = 4;

    /// <summary>
    /// The index constants above follow this order; an entry moved here must be moved there too.
    /// </summary>
    static readonly Template[] titleTemplates =
    [
        Tiles.Blank("PlayButton", SortingLayers.Back).Touchable(),
        Tiles.Blank("TitleLabel", SortingLayers.Background, PictureOrder),
        Tiles.Blank("JackpotLink", SortingLayers.Back).Touchable(),
        Tiles.Blank("PlayLink", SortingLayers.Back).Touchable(),
        Tiles.Blank("Background", SortingLayers.Background),
    ];

    static readonly Template[] howtoTemplates = [Tiles.Blank("HowTo", SortingLayers.Background, PictureOrder)];

    /// <summary>The links to the jackpot help and the play help.</summary>
    Node[] m_helps = [];
    Node? m_bg, m_button, m_label, m_howto;

    static Node Place(Template tile, int y) => tile.Clone(CameraControll.At(Middle, y));

    static void PressButton(Node button) => button.Squeeze(PressedScale, PressTime);

    /// <summary>The button is squeezed flat and springs back.</summary>
    static IEnumerator<Wait> ErrorButton(Node button)
    {
        var scale = button.ScaleTween();
        // Two steps of 0.125 seconds each: first the height goes to 0.85 and the width to 1.15,
        // then a squeeze of 0 brings both back to 1.
        foreach (var (squeeze, curve) in new[] { (RefusalSqueeze, EASING_BACK), (0, EASING_ELASTIC) })
        {
            scale.Ease(eScale.Y, 1 - squeeze, RefusalTime, curve, CALC_OUT);
            scale.Ease(eScale.X, 1 + squeeze, RefusalTime, curve, CALC_OUT);
            yield return Wait.Seconds(RefusalTime);
        }
    }

    void Build()
    {
        m_bg = titleTemplates[BackgroundTile].Clone().WithGameCommonSprite("UI_05_1_bg1");
        // The button must exist before the next two calls, which do nothing while m_button is
        // null.
        m_button = Place(titleTemplates[PlayButtonTile], PlayButtonY);
        ResetButton();
        EnableButton(Game.GetLife() > 0);
        m_label = Place(titleTemplates[LabelTile], LabelY).WithGameSprite("UI_05_1_txt1");
        m_howto = Place(howtoTemplates[0], HowToY).WithGameSprite("UI_05_1_img1");
        CreateJackpotBanner();
        m_helps =
        [
            Place(titleTemplates[JackpotLinkTile], JackpotLinkY).WithGameSprite("UI_05_1_link1"),
            Place(titleTemplates[PlayLinkTile], PlayLinkY).WithGameSprite("UI_05_1_link2"),
        ];
    }

    void ResetButton()
    {
        m_button?.WithGameSprite(m_playWithCommerce ? "UI_05_1_btn_play2" : "UI_05_1_btn_play1");
        m_button?.ScaleTween().SetScale(Vector3.One);
    }

    void EnableButton(bool activate) => m_button?.ColorTween().SetAlpha(activate ? 1 : DisabledAlpha);

    /// <summary>
    /// Index 0 is the jackpot link and 1 the play link, in the order Build lists them. Before Build
    /// the array is empty and the lookup throws.
    /// </summary>
    void PressHelp(int idx, float time) => m_helps[idx].Squash(PressedScale, time);

    void Release()
    {
        MGUiManager.FreeObjects([m_bg, m_button, m_label, m_howto, m_jpbg, m_jpgf, m_jpgg, .. m_helps]);
        // Should OnStep run again after this, the null button makes EnableButton do nothing, and
        // the null banner keeps FollowJackpot from drawing a new one.
        m_button = m_jpbg = null;
    }
}
