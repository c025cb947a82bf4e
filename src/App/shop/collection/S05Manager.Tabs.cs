namespace Quillmere.App;

// The tabs, which filter every row by rarity.
public sealed partial class S05Manager
{
    const int TabY = 80;
    const float TileFadeInTime = 0.5f, FilterTime = 0.25f;

    /// <summary>Each tab's chosen look, then its other.</summary>
    static readonly string[] tab_name =
    [
        "UI_06_tab_all1", "UI_06_tab_all2", "UI_06_tab_clear1", "UI_06_tab_clear2", "UI_06_tab_normal1", "UI_06_tab_normal2",
        "UI_06_tab_rare1", "UI_06_tab_rare2", "UI_06_tab_special1", "UI_06_tab_special2",
    ];

    readonly Node?[] m_tab = new Node?[(int)eTab.MAX];
    eTab m_page = eTab.ALL;

    /// <summary>A tab other than ALL has the number of the <see cref="eRarity"/> that it shows.</summary>
    public enum eTab { ALL, CLEAR, NORMAL, RARE, SPECIAL, MAX }

    void CreateTab()
    {
        UiManager.FreeObjects(m_tab);
        for (int tab = 0; tab < m_tab.Length; tab++)
        {
            int look = 2 * tab + (tab == (int)m_page ? 0 : 1);
            var node = CollectionParts.tabParts[look].Clone(CameraControll.At(Middle, TabY), uiHolder);
            m_tab[tab] = node.WithUiSprite(tab_name[look]);
        }

        foreach (var tile in AllTiles) tile.Fade(1, TileFadeInTime);
    }

    void ChangeTab(eTab newtab)
    {
        m_page = newtab;
        SoundManager.instance.SfxPlay(eSfx.CURSOR);
        CreateTab();
        FilterTab(newtab);
    }

    /// <summary>Closes the tab's tiles up from the left; the others fade out where they stand.</summary>
    void FilterTab(eTab newtab)
    {
        foreach (var (strip, tiles) in m_titleScrollView.Zip(m_list))
        {
            strip.HorizontalPosition = 0;
            int shown = 0;
            foreach (var tile in tiles)
            {
                if (tile.IsOn(newtab)) tile.Move(TilePlace(strip, shown++), 0);
                tile.Fade(tile.IsOn(newtab) ? 1 : 0, FilterTime);
            }

            FitStrip(strip, shown);
        }

        m_titleCount.ForEach(counter => counter.SetNum(newtab));
    }
}
