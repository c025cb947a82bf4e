namespace Quillmere.App;

/// <summary>The collection: the cards that the player owns, a row for each title, with tabs that filter them by rarity.</summary>
public sealed partial class S05Manager : Manager<S05Manager>
{
    const float FadeTime = 1;

    Node uiHolder = null!;
    Node? m_close, m_back;
    Way m_next = Way.None;
    bool m_awake;

    enum Way { None = -1, Home, Shop }

    static ParamManager State => ParamManager.instance;

    static UiManager Ui => UiManager.instance;

    static Vector3 ClosePlace => CameraControll.At(40, 40);

    static Vector3 BackPlace => CameraControll.At(95, 95);

    static Vector3 CaptionPlace => CameraControll.At(376, 57);

    protected override void OnBecomeInstance()
    {
        uiHolder = new Node("Collection");
        Run(S05Start());
    }

    protected override void OnStep()
    {
        if (!m_awake)
        {
            m_awake = true;
            Run(s05Task_0());
        }

        if (World.Input.FirstTouch is { } touch) TakeTouch(touch);
    }

    /// <summary>Builds the screen behind the cover.</summary>
    IEnumerator<Wait> S05Start()
    {
        m_awake = true;
        yield return Wait.Frame;
        Ui.SetupExtendFrame();
        BuildFixedParts();
        BuildList();
        yield return Run(LoadCollections());

        Ui.UpdateCard(AllTiles.Count());
        FitList();
        CreateTab();
        m_awake = false;
    }

    void BuildFixedParts()
    {
        CollectionParts.Background.Clone(CameraControll.At(Middle, ListTop), uiHolder).WithCommonSprite("UI_06_tab_bg1");
        m_close = CollectionParts.CloseButton.Clone(ClosePlace, uiHolder);
        m_back = CollectionParts.BackButton.Clone(BackPlace, uiHolder).WithCommonSprite("UI_06__backbtn").Cleared();
        CollectionParts.Caption.Clone(CaptionPlace, uiHolder).WithUiSprite("UI_06_caption");
    }

    /// <summary>A visit, from the fade-in to the change of scene. The last button pressed decides where it leads.</summary>
    IEnumerator<Wait> s05Task_0()
    {
        yield return Run(Ui.AllFadeIn(FadeTime));
        yield return Wait.Frame;
        yield return Wait.While(() => m_next == Way.None);
        yield return Run(Ui.AllFadeOut(FadeTime));
        Run(m_next == Way.Shop ? ChangeScene_04() : ChangeScene_03());
    }

    IEnumerator<Wait> ChangeScene_03() => ChangeScene(Scenes.Home);

    IEnumerator<Wait> ChangeScene_04()
    {
        Ui.PushValue((int)S04Manager.eTab.CARD);
        return ChangeScene(Scenes.Shop);
    }

    IEnumerator<Wait> ChangeScene(string scene)
    {
        yield return Wait.Frame;
        Release();
        State.Save();
        World.LoadScene(scene);
    }

    // The fixed parts hang from the holder and the rows from the list's canvas; a loader unloads its bundle as it goes.
    void Release() => UiManager.FreeObjects([uiHolder, m_wholeCanvas, .. m_ab_thumb.Select(title => title.Node)]);
}
