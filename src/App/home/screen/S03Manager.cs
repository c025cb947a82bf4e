/*
 * Runs a visit to home as two coroutines that hand over through m_awake. S03Start loads the
 * bundles and builds the screen while m_awake is true; when it clears the flag, the next OnStep
 * starts s03Task_0, which fades in, shows the notices and waits until m_next names a destination.
 * Meanwhile OnStep feeds either the open dialog or the touch handling. While m_bPlaying is set, it
 * also watches for a reason to stop and then leaves for the stop scene.
 */
namespace Quillmere.App;

/// <summary>The home screen. It is built from nothing on every visit, and every way out goes through <see cref="m_next"/>.</summary>
public sealed partial class S03Manager : Manager<S03Manager>
{
    const float FadeTime = 1, GaugeFadeTime = 0.5f;
    const int GaugeY = 900;

    static readonly Template<AssetBundleManager> abmTemplate = AssetBundleManager.Template;

    /// <summary>The loaders of the title bundles. A title index is a place in this list and in the next.</summary>
    readonly List<AssetBundleManager> m_ab_title = [];
    List<string> m_title_names = [];

    Node uiHolder = null!;
    Node? m_bg, m_frame, m_icon, m_btnMenu;
    Destination m_next = Destination.None;
    bool m_awake, m_bPlaying;
    bool m_bNotice = true;

    /// <summary>Set while home gets ready, up to the end of the reward routine: it takes no touches.</summary>
    bool m_bReady = true;

    /// <summary>Whether a touch would reach the screen itself now.</summary>
    public bool TakesTouches =>
        !m_bReady && !m_dlgBusy && m_cloneNotice is null && m_next == Destination.None && Ui.IsFadeStasis();

    static ParamManager State => ParamManager.instance;

    static UiManager Ui => UiManager.instance;

    protected override void OnBecomeInstance()
    {
        uiHolder = new Node("Home");
        Run(S03Start());
    }

    protected override void OnStep()
    {
        if (!m_awake)
        {
            m_awake = true;
            Run(s03Task_0());
            Run(s03Task_banner());
            PurchaseManager.instance.InitPurchase();
        }

        if (m_dlgBusy) PollDialog();
        else if (World.Input.FirstTouch is { } touch) TakeTouch(touch);

        // The flag is cleared before the scene change starts, so a cause that lasts for many steps
        // starts it only once.
        if (m_bPlaying && State.WhyStop() != StopCause.None)
        {
            m_bPlaying = false;
            Run(ChangeScene_02());
        }
    }

    /// <summary>Builds the screen behind the cover.</summary>
    IEnumerator<Wait> S03Start()
    {
        m_awake = true;
        yield return Wait.Frame;
        if (UIAssetManager.instance.GetAssetBundle() is null) yield return Run(ReloadLanguageBundles());
        yield return Run(LoadTitleBundles());
        // On this way out m_awake stays true, so OnStep does not start a visit on a screen that
        // has no parts.
        if (!BundlesAreWhole())
        {
            State.SetNetworkError();
            Run(ChangeScene_02());
            yield break;
        }

        BuildFixedParts();
        yield return Run(State.DownloadReadAchieve());
        // Must be filled before BuildRows, which puts the new titles first. When the request fails
        // the list stays empty, and no title is shown as new.
        List<colleBookmark> newMarks = [];
        yield return Run(FetchRows("getnew.php", newMarks));
        BuildRows(newMarks);
        Run(AddExtraBanners());

        Ui.SetupFrame();
        // Neither routine is waited for, so the visit can begin while they still run.
        Run(State.keygain());
        Run(State.CheckServerStatus());
        m_awake = false;
    }

    /// <summary>A visit, from the fade-in to the change of scene.</summary>
    IEnumerator<Wait> s03Task_0()
    {
        List<noticeInfo> notices = [];
        yield return Run(FetchRows("getnotice.php", notices));
        yield return Run(Ui.AllFadeIn(FadeTime));
        yield return Run(s03Task_ClearReward());

        // OnStep does not look for a stop cause until m_bPlaying is set, so one that came up
        // during the loading, the fade or the reward is caught here.
        m_bReady = false;
        if (State.WhyStop() != StopCause.None)
        {
            Run(ChangeScene_02());
            yield break;
        }

        m_bPlaying = true;
        if (m_bNotice) yield return Run(ShowNotices(notices));
        yield return Wait.While(() => m_next == Destination.None);
        yield return Run(Ui.AllFadeOut(FadeTime));
        Leave();
    }

    /// <summary>Adds the rows of an endpoint's reply; there are none when it fails or does not decode.</summary>
    IEnumerator<Wait> FetchRows<T>(string endpoint, List<T> rows)
    {
        var requester = new HttpRequester();
        yield return Run(requester.Request(endpoint));
        rows.AddRange(JsonHelper.ListOrEmpty<T>(requester.GetResult()));
    }

    IEnumerator<Wait> ReloadLanguageBundles()
    {
        var (ui, miniGame) = (UIAssetManager.instance, MGAssetManager.instance);
        Ui.CreateLoading(GaugeFadeTime, GaugeY);
        miniGame.FreeLangAsset();
        Run(ui.LoadAsset(VariantName.Current));
        Run(miniGame.LoadAsset(VariantName.Current));
        yield return Wait.Seconds(GaugeFadeTime);

        do
        {
            // The gauge shows the mean of both downloads: 0.8 and 0.4 give 0.6.
            Ui.UpdateLoading((ui.GetDownloadProgress() + miniGame.GetDownloadProgress()) * 0.5f);
            yield return Wait.Frame;
        }
        while (ui.IsLoading());

        Ui.DestroyLoading(GaugeFadeTime);
        yield return Wait.Seconds(GaugeFadeTime);
    }

    IEnumerator<Wait> LoadTitleBundles()
    {
        m_title_names = State.GetAssetBundleAllTitles();
        // Titles load one after another, and a loader is added even if its bundle failed. This
        // keeps its index equal to that of its name; BundlesAreWhole finds the failure afterwards.
        foreach (string name in m_title_names)
        {
            var loader = abmTemplate.Clone();
            yield return Wait.Frame;
            yield return Run(loader.LoadAsset(name, delElse: true));
            m_ab_title.Add(loader);
        }
    }

    /// <summary>
    /// Zip pairs each loader with the name at its own index and would stop at the shorter list, so
    /// it covers all titles only once LoadTitleBundles has ended. With no titles, the language
    /// bundles alone decide.
    /// </summary>
    bool BundlesAreWhole() =>
        UIAssetManager.instance.HoldsBothBundles() && m_ab_title.Zip(m_title_names, TitleBundle.IsWhole).All(whole => whole);

    void BuildFixedParts()
    {
        m_bg = HomeParts.Background.Clone(Vector3.Zero, uiHolder).WithCommonSprite("UI_03_bg");
        m_frame = HomeParts.Frame.Clone(Vector3.Zero, uiHolder);
        UIAssetManager.instance.ChangeSprites(m_frame, ["", "", "UI_03_midasi1", "", "UI_03_midasi2"]);
        UIAssetManager.instance.ChangeCommonSprites(m_frame, ["UI_03_base2", "UI_03_line1", "", "UI_03_pagebase1", ""]);
        m_icon = HomeParts.Icon.Clone(CameraControll.At(118, 40), uiHolder);
        m_btnMenu = HomeParts.MenuButton.Clone(CameraControll.At(40, 45), uiHolder);
    }
}
