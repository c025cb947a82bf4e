/*
 * Leads the player through the start as a chain of coroutines, each starting the next as its last
 * act. OnStep starts s01Task_0, which waits for the login and picks the road. A first start goes
 * through the language (s01Task_05), the terms (s01Task_075), the assets (s01Task_1) and the
 * welcome (s01Task_2). Later starts go straight to the assets, or to the terms if these are not
 * yet agreed. A stop cause leads to the stop scene instead.
 */
namespace Quillmere.App;

/// <summary>The start scene: from the title, through the login and a first start's questions, to home.</summary>
public sealed partial class S01Manager : Manager<S01Manager>
{
    const int TitlePicture = 0, BackgroundPicture = 1;
    const int TaglineY = 532;
    const float FadeTime = 1, QuickFadeTime = 0.25f, TitleTime = 2, OfflinePause = 3;

    static readonly Template[] s01Templates =
    [
        Tiles.BuiltIn("start/title", SortingLayers.Background),
        Tiles.BuiltIn("start/loading", SortingLayers.Background),
    ];

    static readonly Template[] Taglines = Tiles.PerLanguage("start/tagline", SortingLayers.Background);

    static readonly Template sdkTracking = zarn_SdkTracking.Template;

    Node? m_bg;
    bool m_awake, m_agreeterm;
    bool m_first = true;

    /// <summary>The manager with the dialogs that it shows.</summary>
    public static Template Template { get; } = new(nameof(S01Manager), node =>
    {
        // The tasks fetch their dialogs from this node with Node.Get, so a dialog they use must be
        // added here.
        node.Add<S01Manager>();
        node.Add<Dialog_notice>();
        node.Add<Dialog_lang>();
        node.Add<Popup_confirm>();
        node.Add<Popup_welcome>();
        node.Add<Dialog_reminder>();
    });

    static ParamManager State => ParamManager.instance;

    static UiManager Ui => UiManager.instance;

    protected override void OnBecomeInstance()
    {
        World.FindNode("SubCamera")?.KeptAcrossScenes = true;
        Run(S01Start());
    }

    protected override void OnStep()
    {
        if (m_awake) return;
        m_awake = true;
        Run(s01Task_0());
    }

    IEnumerator<Wait> S01Start()
    {
        // Holds OnStep back for two frames, as it starts s01Task_0 as soon as the flag is false.
        m_awake = true;
        yield return Wait.Frame;
        yield return Wait.Frame;
        m_awake = false;
    }

    /// <summary>The title, the network check and the wait for the login, which decides the road.</summary>
    IEnumerator<Wait> s01Task_0()
    {
        m_bg = s01Templates[TitlePicture].Clone();
        // The tagline hangs under the title picture, so destroying m_bg removes both.
        Taglines[(int)State.GetLangID()].Clone(CameraControll.At(CameraControll.DesignWidth / 2, TaglineY), m_bg);
        yield return Run(TitleFadeIn());
        yield return Wait.Seconds(TitleTime);
        yield return Run(Ui.AllFadeOut(FadeTime));
        m_bg.Destroy();
        if (!World.Device.IsNetworkReachable) yield return Run(s01Task_networkError());

        FCMManager.instance.StartInitialize();
        yield return Wait.Frame;
        // WhyStop and the two flags below are read only after this wait, since the road depends on
        // what the login brought.
        yield return Wait.Until(State.IsWebInitializeDone);
        (m_first, m_agreeterm) = (State.IsFirstPlay(), State.IsAgreeTerms());

        // Calling an iterator method runs none of its body, so the chosen road does not begin
        // before Run(road).
        IEnumerator<Wait> road;
        if (State.WhyStop() != StopCause.None) road = ChangeScene_02();
        else if (m_first) road = s01Task_05();
        else if (m_agreeterm) road = s01Task_1();
        else
        {
            // s01Task_075 does not fade in by itself. On a first start s01Task_05 has already done
            // so; on this road it must happen here.
            yield return Run(Ui.AllFadeIn(QuickFadeTime));
            road = s01Task_075();
        }

        Run(road);
        // Cloned only if the world holds none yet, so another pass through this scene adds no
        // second one.
        if (World.FindAll<zarn_SdkTracking>() is []) sdkTracking.Clone();
    }

    IEnumerator<Wait> TitleFadeIn()
    {
        // The overall fade is lifted only when it stands at 1, and without waiting, so that it
        // runs alongside the fade below.
        if (Ui.GetAllFade() == 1) Run(TopFadeIn());
        yield return Run(Ui.FadeIn(FadeTime));
    }

    IEnumerator<Wait> TopFadeIn() => Ui.AllFadeIn(FadeTime);

    /// <summary>Says that there is no network, again and again until there is.</summary>
    IEnumerator<Wait> s01Task_networkError()
    {
        m_bg = s01Templates[BackgroundPicture].Clone();
        yield return Run(Ui.AllFadeIn(FadeTime));

        var notice = Node.Get<Dialog_notice>();
        while (true)
        {
            notice.Init(eNotice.NOTICE, LanguageTable.Text(StopReason.Network));
            notice.ChangeFont((int)State.GetLangID());
            yield return Run(notice.ShowStart());
            // Checked only after the notice has closed, so it shows at least once, even if the
            // network is back by then. Otherwise it returns after OfflinePause.
            if (World.Device.IsNetworkReachable) break;
            yield return Wait.Seconds(OfflinePause);
        }

        yield return Run(Ui.AllFadeOut(FadeTime));
        m_bg.Destroy();
    }

    /// <summary>The choice of language.</summary>
    IEnumerator<Wait> s01Task_05()
    {
        yield return Run(Ui.AllFadeIn(FadeTime));
        var popup_lang = Node.Get<Dialog_lang>();
        popup_lang.Init();
        yield return Run(popup_lang.ShowStart());

        Run(State.syncLangID());
        // For a language without a folder name the event is just "SELECT_LANG_", as joining null
        // adds nothing.
        zarn_AdbrixAdapter.FirstTime("SELECT_LANG_" + FolderName.getName((int)State.GetLangID())?.ToUpperInvariant());
        Run(s01Task_075());
    }

    /// <summary>The terms. Their popup closes only by agreeing.</summary>
    IEnumerator<Wait> s01Task_075()
    {
        yield return Wait.Frame;
        var terms = Node.Get<Popup_confirm>();
        terms.Init(eCommu.MAX, "00_3", Popup_confirm.TermsMode);
        terms.ChangeFont((int)State.GetLangID());
        yield return Run(terms.ShowStart());

        m_agreeterm = true;
        // Not waited for, so the fade and the asset phase do not hang on the reply.
        Run(new HttpRequester().Request("doneterms.php"));
        yield return Run(Ui.AllFadeOut(FadeTime));
        Run(s01Task_1());
    }

    /// <summary>The welcome, and the reminder to note the login.</summary>
    IEnumerator<Wait> s01Task_2()
    {
        yield return Wait.Frame;
        Run(new HttpRequester().Request("donewelcome.php"));
        // s01Task_1 ended with the screen faded out, so it has to be lifted before the popups.
        yield return Run(Ui.AllFadeIn(FadeTime));

        var welcome = Node.Get<Popup_welcome>();
        welcome.Init();
        yield return Run(welcome.ShowStart());

        var reminder = Node.Get<Dialog_reminder>();
        reminder.Init();
        yield return Run(reminder.ShowStart());

        yield return Run(Ui.AllFadeOut(FadeTime));
        Run(ChangeScene_03());
    }

    IEnumerator<Wait> ChangeScene_02() => ChangeScene(Scenes.Stop);

    IEnumerator<Wait> ChangeScene_03() => ChangeScene(Scenes.Home);

    IEnumerator<Wait> ChangeScene(string scene)
    {
        // Waits one frame before it loads the scene.
        yield return Wait.Frame;
        World.LoadScene(scene);
    }
}
