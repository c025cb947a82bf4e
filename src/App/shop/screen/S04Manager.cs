/*
 * Runs one visit to the shop, from building the screen to loading the next scene. OnBecomeInstance
 * starts S04Start, which builds everything while m_awake is true; once that is cleared, the next
 * OnStep starts s04Task_0, which fades in and waits for m_next to change. OnStep also passes on
 * touches, finishes banner slides and watches for maintenance. The visit ends through
 * ChangeScene_03 after the close button, or through ChangeScene_02 on maintenance, and both
 * release the shop's nodes before loading a scene.
 */
namespace Quillmere.App;

/// <summary>The shop: packs of keys and rubies from the store, and items and cards in exchange for golds and rubies.</summary>
public sealed partial class S04Manager : Manager<S04Manager>
{
    const int Stay = -1, GoHome = 0;
    const float FadeTime = 1, StopFadeTime = 0.2f, RetryPause = 2;

    public static readonly Color price_col = new(1, 0.41f, 0.75f);

    /// <summary>
    /// Cells refer to these rows by position through m_index, so the order must hold once the cells
    /// are built.
    /// </summary>
    readonly List<shopGoods> m_salegoods = [];
    /// <summary>
    /// One list for each eTab page, indexed by its number.
    /// </summary>
    readonly List<shopItem>[] m_itemlist = [[], [], [], []];
    Node uiHolder = null!;
    Node? m_close;
    int m_next = Stay;
    bool m_awake, m_bPlaying;

    public enum eTab { KEY, RUBY, GOLD, CARD, MAX }

    public static Template Template { get; } = new(nameof(S04Manager), node =>
    {
        node.Add<S04Manager>();
        node.Add<Dialog_notification>();
    });

    public eTab m_page { get; private set; }

    /// <summary>The cells of the page that is shown.</summary>
    public IReadOnlyList<shopItem> Cells => m_itemlist[(int)m_page];

    static ParamManager State => ParamManager.instance;

    static UiManager Ui => UiManager.instance;

    protected override void OnBecomeInstance()
    {
        m_bPlaying = true;
        uiHolder = new Node("Shop");
        // The first page is handed over as an eTab number. It has to be 0 to 3, because it indexes
        // both m_itemlist and banner_name.
        m_page = (eTab)Ui.PopValue();
        Run(S04Start());
    }

    protected override void OnStep()
    {
        if (!m_awake)
        {
            m_awake = true;
            Run(s04Task_0());
        }

        if (World.Input.FirstTouch is { Phase: TouchPhase.Began or TouchPhase.Ended } touch) TakeTouch(touch);
        UpdateBanner();
        // Clearing m_bPlaying makes this run only once, and stops sales through IsSelling.
        if (m_bPlaying && State.IsMaintenance())
        {
            m_bPlaying = false;
            Run(ChangeScene_02());
        }
    }

    /// <summary>Builds the screen behind the cover.</summary>
    IEnumerator<Wait> S04Start()
    {
        m_awake = true;
        yield return Wait.Frame;
        Ui.SetupFrame();
        ShopParts.Background.Clone(Vector3.Zero, uiHolder);
        m_close = ShopParts.CloseButton.Clone(CameraControll.At(40, 40), uiHolder);
        BuildBanner();
        BuildCardArea();
        yield return Wait.Frame;

        yield return Run(shopGoods.Fetch(this, m_salegoods, RetryPause));
        // With no rows the error is recorded, yet the build goes on, so the card page and tabs are
        // still made.
        if (m_salegoods.Count == 0) State.SetNetworkError();
        yield return Run(LoadStoreInfo());

        FitCardArea();
        yield return Wait.Frame;
        // Needs the finished cells, because it fades in those of the current page.
        CreateTab();
        // Lets the next OnStep start the visit.
        m_awake = false;
    }

    /// <summary>A visit, from the fade-in to the change of scene.</summary>
    IEnumerator<Wait> s04Task_0()
    {
        // Maintenance may have begun during the build; ChangeScene_02 is then already leading out,
        // so no fade-in starts.
        if (!m_bPlaying) yield break;
        yield return Run(Ui.AllFadeIn(FadeTime));
        yield return Wait.While(() => m_next == Stay);
        yield return Run(Ui.AllFadeOut(FadeTime));
        Run(ChangeScene_03());
    }

    IEnumerator<Wait> ChangeScene_03()
    {
        yield return Wait.Frame;
        Release();
        World.LoadScene(Scenes.Home);
    }

    IEnumerator<Wait> ChangeScene_02()
    {
        yield return Run(Ui.AllFadeOut(StopFadeTime));
        Ui.ReleaseFrame();
        Release();
        World.LoadScene(Scenes.Stop);
    }

    /// <summary>A loader frees its bundle when it is destroyed.</summary>
    void Release() => UiManager.FreeObjects([uiHolder, .. m_ab.Select(loader => loader.Node)]);
}
