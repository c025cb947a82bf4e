/*
 * Runs the loading scene as a small state machine beside one long routine. OnCreate starts
 * asset_load, which loads the pictures, fades in, starts the downloader and follows its progress;
 * meanwhile OnStep watches the network while the state is Main. Success sets Quit directly,
 * whereas trouble goes through GiveUp to Error and from there to Quit with the stop scene. m_Busy
 * holds back the change of scene until the running routine has finished its fade, so a new way out
 * must clear it too.
 */
using Video = Quillmere.App.zarn_ironSourceAdapter;

namespace Quillmere.App;

/// <summary>
/// The scene between home and the story: shows the title's loading picture while its files are brought up to date,
/// and a video to a player without keys. Trouble with the network leads to the stop scene.
/// </summary>
public sealed class zarn_DownloadMain : Component
{
    const float FadeTime = 1;
    const float UiBundleGrace = 0.5f;
    const int GaugeY = 1100;

    readonly string m_Server_url = AppSettings.Current.ServerUrl;
    readonly string m_Download_path = "Quillmere/asset/Stories/";
    readonly string m_Sndbox_path = "Quillmere/sandbox/Stories/";
    readonly string m_Asset_path = "adv_path.json.txt";
    readonly string m_Placement = "AdvStart";
    readonly List<Node> m_AssetObjects = [];
    /// <summary>
    /// In order of loading, which is how Loader finds a bundle by its AssetID.
    /// </summary>
    readonly List<AssetBundleManager> m_AssetBundles = [];
    zarn_Download2 m_Downloader = null!;
    bool m_Busy;
    /// <summary>
    /// Kept so that networkCheck can stop the loading from outside.
    /// </summary>
    Platform.Routine? m_LoadingRoutine;
    string m_NextScene = Scenes.Story;
    Routine m_Routine;

    /// <summary>What the network check last logged; it is checked in every frame, but logged when it changes.</summary>
    bool? reachableBefore;

    public enum Routine { Init, Main, Error, Video, Quit }

    /// <summary>
    /// The values are indexes into m_AssetBundles, so they must follow the order of the LoadBundle
    /// calls in asset_load: the title bundle is 0, the loading bundle 1.
    /// </summary>
    public enum AssetID { Title, Loading, Max }

    static ParamManager Player => ParamManager.instance;

    static UiManager Ui => UiManager.instance;

    protected override void OnCreate()
    {
        zarn_ScriptManager.SetScreenSize(CameraControll.DesignWidth, CameraControll.DesignHeight);
        World.MainCamera.Node.Add<zarn_CameraClip>();
        // Kept across scenes because the story reads from it what is prepared here. It must exist
        // before asset_load and the downloader ask for it.
        new Node("AssetManagerObject") { KeptAcrossScenes = true }.Add<zarn_AssetsManager>();
        Node.Add<zarn_OpenDialog>();
        m_Downloader = Node.Add<zarn_Download2>();
        m_Busy = true;
        m_LoadingRoutine = Run(asset_load(PlayPosition.Current));
    }

    protected override void OnStep()
    {
        switch (m_Routine)
        {
            case Routine.Main:
                networkCheck();
                break;
            // m_Busy stays false after this, so the next step goes straight through Quit to the
            // stop scene.
            case Routine.Error when !m_Busy:
                (m_NextScene, m_Routine) = (Scenes.Stop, Routine.Quit);
                break;
            case Routine.Quit when !m_Busy:
                m_AssetBundles.ForEach(loader => loader.FreeAsset());
                World.LoadScene(m_NextScene);
                break;
        }
    }

    IEnumerator<Wait> asset_load(PlayPosition position)
    {
        yield return Run(LoadUiBundle());
        int titleIndex = Player.GetTitleIndex(position.Title);
        if (titleIndex < 0)
        {
            LeaveForHome(position);
            yield break;
        }

        yield return Run(LoadBundle(Player.GetAssetBundleAllTitles()[titleIndex]));
        // The number has at least two digits: title 7 loads "loading07".
        yield return Run(LoadBundle($"loading{position.Title:00}"));
        // A missing heading or picture is treated as a network error. The state is not yet Main,
        // so networkCheck cannot notice it and the routine gives up by itself.
        if (ChapterTitle(position, titleIndex) is not { } heading || Loader(AssetID.Loading)?.GetSprite("loading") is not { } picture)
        {
            Player.SetNetworkError();
            GiveUp();
            yield break;
        }

        zarn_AssetsManager.Required.ChapterTitle = heading;
        FillScreen("bg", picture);
        FillScreen("Lettering", Loader(AssetID.Title)?.GetLettering("loading"));
        Ui.CreateLoading(FadeTime, GaugeY);
        Ui.UpdateLoading(0);
        yield return Run(Ui.AllFadeIn(FadeTime));

        string url = m_Server_url + (Player.IsSandboxUser() ? m_Sndbox_path : m_Download_path);
        m_Downloader.Download(url, World.CacheFolder, m_Asset_path, position.TitleFolder);
        // Set only once the download has started; from here networkCheck runs, and it goes on
        // through the fade and the video until the state becomes Quit.
        m_Routine = Routine.Main;

        // After an error it is the network check that ends this routine.
        while (m_Downloader.Busy || m_Downloader.Error)
        {
            Ui.UpdateLoading(m_Downloader.Progress);
            yield return Wait.Frame;
        }

        yield return Run(CloseGaugeAndFadeOut());
        // Chapter 0 never leads to a video, even when the player has no keys.
        if (Player.GetKey() <= 0 && position.Chapter > 0) yield return Run(showVideo());
        (m_Routine, m_Busy) = (Routine.Quit, false);
    }

    void FillScreen(string name, Sprite? picture) => new Node(name, World.FindNode(Scenes.CanvasName))
        .Add(new Picture { Sprite = picture, Size = new(CameraControll.DesignWidth, CameraControll.DesignHeight) });

    /// <summary>Home frees it before it leaves, and the story's dialogs need it.</summary>
    IEnumerator<Wait> LoadUiBundle()
    {
        var assets = UIAssetManager.instance;
        if (assets.GetAssetBundle() is not null) yield break;

        // Started on the manager and not on this component, then awaited by asking the manager
        // whether it is still loading.
        assets.Run(assets.LoadAsset(VariantName.Current));
        yield return Wait.Seconds(UiBundleGrace);
        yield return Wait.While(assets.IsLoading);
    }

    IEnumerator<Wait> LoadBundle(string name)
    {
        var loader = new Node(name).Add<AssetBundleManager>();
        yield return Run(loader.LoadAsset(name, delElse: true));
        // Added whatever the load brought, so a failed bundle does not shift the index of the next
        // one.
        m_AssetBundles.Add(loader);
        m_AssetObjects.Add(loader.Node);
    }

    AssetBundleManager? Loader(AssetID id) => m_AssetBundles.ElementAtOrDefault((int)id);

    /// <summary>
    /// Takes the row at the index of the language ID. Chapter 0 uses the plain title; others fill
    /// title2 with the chapter and the highest readable one. Null when the bundle, its text or the
    /// row is missing.
    /// </summary>
    string? ChapterTitle(PlayPosition position, int titleIndex)
    {
        var languages = JsonHelper.ListOrEmpty<titleStrings>(Loader(AssetID.Title)?.GetAssetBundle()?.FindText("title"));
        var texts = languages.ElementAtOrDefault((int)Player.GetLangID());
        return position.Chapter == 0
            ? texts?.title
            : texts?.title2.Fill(position.Chapter, Player.GetReadChapterMax(titleIndex));
    }

    IEnumerator<Wait> showVideo()
    {
        // With no video to show, the player goes on to the story without one.
        if (!Video.IsRewardedVideoAvailable() || Video.IsRewardVidelPlacementCapped(m_Placement)) yield break;

        Video.ClearCustomParameter();
        Video.SetCustomParameter("id", $"{Player.GetAdlogID()}");
        Video.ShowRewardedVideo(m_Placement);

        // Only the outcome is awaited: the states on the way to it can come in any order, or pass within one frame.
        yield return Wait.Until(() => Video.IsStateClosed() || Video.IsStateFailed() || Video.IsStateStandBy());
    }

    void networkCheck()
    {
        bool reachable = World.Device.IsNetworkReachable;
        if (reachable != reachableBefore) World.Log.Info(reachable ? "Wifiまたはケーブル経由で到達可能" : "ネットワークには到達不可");
        reachableBefore = reachable;
        // An unreachable network or a failed download is noted as a network error. Maintenance
        // alone also gives up, but without that note.
        if (!reachable || m_Downloader.Error) Player.SetNetworkError();
        else if (!Player.IsMaintenance()) return;

        // Stopped first, or asset_load could still set Quit and lead to the story instead of the
        // stop scene.
        m_LoadingRoutine?.Stop();
        GiveUp();
    }

    /// <summary>Home offers only the titles that the catalogue lists: one that it does not list has nothing to open.</summary>
    void LeaveForHome(PlayPosition position)
    {
        World.Log.Info($"Title {position.Title} is not in the catalogue.");
        (m_NextScene, m_Routine, m_Busy) = (Scenes.Home, Routine.Quit, false);
    }

    void GiveUp()
    {
        // Leaving Main also ends the network check, so this does not start again in the next
        // frame. m_Busy is still true and holds the Error state until download_error has faded
        // out.
        m_Routine = Routine.Error;
        Run(download_error());
    }

    IEnumerator<Wait> download_error()
    {
        yield return Run(CloseGaugeAndFadeOut());
        m_Busy = false;
    }

    /// <summary>
    /// Not an iterator itself: the gauge is filled and dismissed at the call, and only the fade
    /// that it returns is awaited.
    /// </summary>
    static IEnumerator<Wait> CloseGaugeAndFadeOut()
    {
        Ui.UpdateLoading(1);
        Ui.DestroyLoading(FadeTime);
        return Ui.AllFadeOut(FadeTime);
    }
}
