/*
 * Switches between the four pages by replacing the tab pictures, cross-fading the cells and
 * sliding a new banner over the old one. Press calls ChangeTab, which starts the slide, sets
 * m_page and lets CreateTab redraw to match. OnStep then calls UpdateBanner until the slide has
 * ended and the new banner takes the old one's slot. While m_banner[1] is filled, TakesTouches is
 * false, so no other tap counts.
 */
namespace Quillmere.App;

// The four tabs, and the banner above them that slides in with each page.
public sealed partial class S04Manager
{
    const int Middle = CameraControll.DesignWidth / 2, BannerY = 322, TabY = 585;
    const int BannerTextOrder = 20, BestSeller = 1;
    const float PageTime = 0.5f;

    static readonly Vector2 BannerTextOffset = new(208, -94);

    /// <summary>Each tab when it is the current one, and when it is not.</summary>
    static readonly string[] tab_name =
    [
        "UI_03_tab_keys1", "UI_03_tab_keys2", "UI_03_tab_rubies1", "UI_03_tab_rubies2",
        "UI_03_tab_itemexch1", "UI_03_tab_itemexch2", "UI_03_tab_cardexch1", "UI_03_tab_cardexch2",
    ];

    static readonly string[] banner_name = ["UI_03_3_pagetop1", "UI_03_4_pagetop1", "UI_03_5_pagetop1", "UI_03_6_pagetop1"];

    /// <summary>The banner in place, and the one that is sliding in over it.</summary>
    readonly Node?[] m_banner = new Node?[2];
    readonly Node?[] m_tab = new Node?[(int)eTab.MAX];
    Node? m_bannerText;
    Label m_bannerTextTarget = null!;

    protected override void OnLateStep()
    {
        // The text follows the arriving banner if there is one. Before BuildBanner both slots are
        // null, which also keeps the unset m_bannerText from being used.
        if ((m_banner[1] ?? m_banner[0]) is { } banner) m_bannerText!.Position = banner.Position.Offset(BannerTextOffset);
    }

    static bool SellsPacks(eTab page) => page is eTab.KEY or eTab.RUBY;

    void BuildBanner()
    {
        m_banner[0] = CloneBanner(m_page, shift: 0);
        var canvas = Tiles.Canvas(SortingLayers.Front, BannerTextOrder).Clone(Vector3.Zero, uiHolder);
        m_bannerText = UiManager.textCanvas[0].Clone(Vector3.Zero, canvas.Node);
        m_bannerTextTarget = TextStyle.Centred(new(200, 50), 36, price_col).ApplyTo(m_bannerText, "");
    }

    Node CloneBanner(eTab tab, int shift) =>
        ShopParts.Banner.Clone(CameraControll.At(Middle + shift, BannerY), uiHolder).WithUiSprite(banner_name[(int)tab]);

    void ChangeTab(eTab newtab)
    {
        // Must come before m_page changes, since the direction depends on the old page: from RUBY
        // (1) to KEY (0) the banner comes from the left.
        CreateNewBanner(newtab, l2c: newtab < m_page);
        m_page = newtab;
        SoundManager.instance.SfxPlay(eSfx.CURSOR);
        CreateTab();
    }

    void CreateTab()
    {
        // The old tabs go first, because the loop overwrites the slots that refer to them.
        UiManager.FreeObjects(m_tab);
        for (var tab = eTab.KEY; tab < eTab.MAX; tab++)
        {
            var node = ShopParts.Tab.Clone(CameraControll.At(Middle, TabY), uiHolder);
            // Names come in pairs, the current look first: RUBY (1) uses entry 2 when current and
            // entry 3 otherwise.
            string sprite = tab_name[2 * (int)tab + (tab == m_page ? 0 : 1)];
            m_tab[(int)tab] = SellsPacks(tab) ? node.WithUiSprite(sprite) : node.WithCommonSprite(sprite);
            // Cells of the other pages are faded to 0 but kept, so coming back to a page needs no
            // rebuild.
            foreach (var cell in m_itemlist[(int)tab]) FadeItem(cell, tab == m_page ? 1 : 0, PageTime);
        }

        m_scrollView.Vertical = m_page == eTab.CARD;
        // Takes the first best seller on the page; without one, or on an exchange page, the banner
        // text is cleared.
        var featured = m_salegoods.Find(row => row.page == (int)m_page && row.banner == BestSeller);
        m_bannerTextTarget.Text = SellsPacks(m_page) && featured is not null ? PackPrice(featured) : "";
    }

    /// <param name="l2c">Whether it comes from the left.</param>
    void CreateNewBanner(eTab newtab, bool l2c)
    {
        if (m_banner[1] is not null) return;
        // Starts one design width off centre, at order 1 so that it covers the banner in place.
        var banner = m_banner[1] = CloneBanner(newtab, l2c ? -CameraControll.DesignWidth : CameraControll.DesignWidth).AtOrder(1);
        banner.PositionTween().Ease(ePosition.X, CameraControll.instance.CalcX(Middle), PageTime, EASING_CUBIC, CALC_OUT);
    }

    void UpdateBanner()
    {
        // Only a banner whose tween has come to rest replaces the old one. Going back to order 0
        // lets the next arrival cover it in turn.
        if (m_banner[1] is not { } arriving || !arriving.PositionTween().IsStasis()) return;
        m_banner[0]?.Destroy();
        (m_banner[0], m_banner[1]) = (arriving.AtOrder(0), null);
    }
}
