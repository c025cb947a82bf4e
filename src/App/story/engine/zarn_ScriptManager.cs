namespace Quillmere.App.zarn_plugin;

/// <summary>The story scene's host: assembles the story system, plays the chosen chapter, and returns home at its end.</summary>
public sealed class zarn_ScriptManager : zarn_Singleton<zarn_ScriptManager>
{
    readonly int m_Width = CameraControll.DesignWidth;
    readonly int m_Height = CameraControll.DesignHeight;
    readonly Template<Dialog_AdvEnd> m_DlgAdvEnd = Template.Of<Dialog_AdvEnd>();
    readonly Template<Dialog_settings> m_DlgSetting = Template.Of<Dialog_settings>();
    readonly Template<Popup_waiting> m_DlgWaiting = Popup_waiting.Template;
    readonly Template m_DlgNameEntry = NameEntryPanel.Template;
    readonly Template m_DlgBuyRuby = Popup_NoRuby.Template;
    readonly Template m_Darken = UiManager.DarkeningTile;
    readonly Template m_MGUIManager = Template.Of<MGUiManager>();
    readonly Template m_MGSoundManager = MGSoundManager.Template;
    zarn_System m_System = null!;
    Routine m_Routine;
    zarn_GameMain m_GameMain = null!;
    Dialog_settings? m_CloneSetting;
    string m_Title = "", m_Language = "";
    string m_AssetPath = "", m_DataPath = "", m_SavePath = "", m_ScriptPath = "";

    public enum Routine { Init, Main, Setting }

    public string Title => m_Title;
    public string Language => m_Language;
    public string AssetPath => m_AssetPath;
    public string DataPath => m_DataPath;
    public string ScriptPath => m_ScriptPath;
    public string SavePath => m_SavePath;
    public int ScreenWidth => m_Width;
    public int ScreenHeight => m_Height;

    /// <summary>Gives the screen the least resolution of its own shape that holds a frame of this size.</summary>
    public static void SetScreenSize(int width, int height)
    {
        var screen = World.Current.Screen;
        float shape = (float)screen.Width / screen.Height;
        if (shape / ((float)width / height) < 1) screen.SetResolution(width, (int)(width / shape + 0.5f));
        else screen.SetResolution((int)(height * shape + 0.5f), height);
    }

    /// <summary>Opens the settings, during which the story stands still. False unless the story is running.</summary>
    public bool Setting()
    {
        if (m_Routine != Routine.Main) return false;

        m_System.DisableTouch();
        m_CloneSetting = m_DlgSetting.Clone();
        m_CloneSetting.Init();
        m_Routine = Routine.Setting;
        Run(m_CloneSetting.ShowStart());
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_System = Node.Add<zarn_System>();
        m_GameMain = Node.Add<zarn_GameMain>();
        m_GameMain.m_DialogAdvEnd = m_DlgAdvEnd;
        m_GameMain.m_DlgWaiting = m_DlgWaiting;
        m_GameMain.m_DlgBuyRuby = m_DlgBuyRuby;
        m_GameMain.m_Darken = m_Darken;

        // The ruby offer is built from the mini-game's tiles, and the engine's effects are the mini-game's sounds.
        if (!MGUiManager.Exists) m_MGUIManager.Clone().Get<MGUiManager>().Setup(false);
        if (!MGSoundManager.Exists) m_MGSoundManager.Clone();

        var canvas = World.FindNode(StoryScenes.BaseCanvas)!;
        m_DlgNameEntry.Clone(Vector3.Zero, canvas).Add<zarn_NameEntryManager>();
        zarn_DialogManager.Required.SetCanvas(canvas.Get<Canvas>());
        World.FindNode(StoryScenes.UiCamera)!.Add<zarn_CameraClip>();
        m_GameMain.m_Setting.Find<Canvas>()?.ScaleFactor = m_System.ScaleFactor;
        World.Log.Info($"{nameof(zarn_ScriptManager)}::{nameof(OnCreate)}");
    }

    protected override void OnStart()
    {
        World.Log.Info($"{nameof(zarn_ScriptManager)}::{nameof(OnStart)}");
        var position = PlayPosition.Current;
        var language = ParamManager.instance.GetLangID();
        (m_Title, m_Language) = (position.TitleFolder, zarn_AssetsManager.Required.GetLanguagePath(language));
        m_AssetPath = $"{World.CacheFolder}/{m_Title}/";
        m_DataPath = AppContext.BaseDirectory;
        m_ScriptPath = $"{m_AssetPath}{m_Language}/";
        m_SavePath = $"{World.DataFolder}/{m_Title}/{m_Language}/";
        World.Log.Info("AssetPath: " + m_AssetPath);
        World.Log.Info("DataPath:  " + m_DataPath);
        World.Log.Info("SavePath:  " + m_SavePath);
        CreateSaveFolder();

        m_System.CreateSystem(log: true, m_Width, m_Height, m_AssetPath, m_ScriptPath, m_SavePath, debugPath: null);
        m_GameMain.SoundSetting();
        m_GameMain.StartScript((int)language, position.ScriptFile, position.Route, position.Chapter, position.Top);
    }

    protected override void OnStep()
    {
        if (m_Routine == Routine.Init) m_Routine = Routine.Main;
        else if (m_Routine == Routine.Main) PlayFrame();
        else if (m_CloneSetting is { } dialog && dialog.IsDone()) LeaveSettings(dialog);
    }

    protected override void OnPause(bool paused)
    {
        if (paused) StoreResumePoint();
    }

    protected override void OnQuit() => StoreResumePoint();

    protected override void OnDisable() => StoreResumePoint();

    protected override void OnDestroy()
    {
        m_System.DestroySystem();
        zarn_AssetsManager.Instance?.Node.Destroy();
        if (MGUiManager.Exists) MGUiManager.instance.DestroyResidentialObjects();
        if (MGSoundManager.Exists) MGSoundManager.instance.Node.Destroy();
    }

    void CreateSaveFolder()
    {
        try
        {
            Directory.CreateDirectory(m_SavePath);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The chapter can still be read; only its place will not be kept.
            World.Log.Warning(problem.Message);
        }
    }

    void PlayFrame()
    {
        if (m_GameMain.IsAlive()) m_GameMain.Process();
        if (m_System.Process()) return;

        if (!m_GameMain.IsChapterOver) GiveUpOnChapter();
        Run(UiManager.instance.AllFadeOut(0));
        World.LoadScene(Scenes.Home);
    }

    /// <summary>
    /// The engine gave up on a file. Downloads are not checked, so a damaged one would pass as current for good: without
    /// the cache's manifest all are fetched again. Home then tells the player, as after any failed download. A title with
    /// no script in the reader's language is no such fault, and no download would mend it: the reader is just back home.
    /// </summary>
    void GiveUpOnChapter()
    {
        if (!zarn_AssetsManager.Required.ScriptListed)
        {
            World.Log.Warning($"The title has no script in {m_Language}.");
            return;
        }

        if (Directory.Exists(m_AssetPath)) Array.ForEach(Directory.GetFiles(m_AssetPath), file => SafeFile.TryDelete(file));
        ParamManager.instance.SetNetworkError();
    }

    void LeaveSettings(Dialog_settings dialog)
    {
        if (dialog.IsChanged())
        {
            m_GameMain.SoundSetting();
            Run(ParamManager.instance.syncNotify());
        }

        dialog.Node.Destroy();
        m_CloneSetting = null;
        m_GameMain.SettingEnabled();
        m_System.EnableTouch();
        m_Routine = Routine.Main;
    }

    void StoreResumePoint() => World.StoryEngine().game_ResumeScript(null);
}
