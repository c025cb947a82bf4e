namespace Quillmere.App;

/// <summary>Carries what the download scene prepared into the story scene. Its end unloads the story's bundles.</summary>
public sealed class zarn_AssetsManager : zarn_Singleton<zarn_AssetsManager>
{
    readonly Dictionary<string, Bundle> m_Assets = [];

    readonly Dictionary<eLang, string> m_Language = new()
    {
        [eLang.JP] = "jpn",
        [eLang.EN] = "eng",
        [eLang.ES] = "spa",
        [eLang.DE] = "deu",
        [eLang.IT] = "ita",
        [eLang.FR] = "fra",
        [eLang.RU] = "rus",
        [eLang.ZH] = "zhtw",
        [eLang.KO] = "kor",
    };

    int m_ScriptVer = -1;
    string m_ScenarioTitle = "";
    string m_ChapterTitle = "";
    bool m_ScriptListed;

    public int ScriptVer { get => m_ScriptVer; set => m_ScriptVer = value; }
    public string ScenarioTitle { get => m_ScenarioTitle; set => m_ScenarioTitle = value; }
    public string ChapterTitle { get => m_ChapterTitle; set => m_ChapterTitle = value; }

    /// <summary>Whether the manifest has a script in the reader's language. Without one no download would bring it.</summary>
    public bool ScriptListed { get => m_ScriptListed; set => m_ScriptListed = value; }

    public Bundle? GetAssetBundle(string name) => m_Assets.GetValueOrDefault(name);

    public void SetAssetBundle(string name, Bundle bundle)
    {
        World.Log.Info("asset bundle: " + name);
        m_Assets[name] = bundle;
        foreach (string asset in bundle.AssetNames) World.Log.Info(asset);
    }

    /// <summary>The code that names a language's script and save folders.</summary>
    public string GetLanguagePath(eLang lang) => m_Language.GetValueOrDefault(lang, m_Language[eLang.JP]);

    protected override void OnCreate()
    {
        World.Log.Info(nameof(zarn_AssetsManager));
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        foreach (var bundle in m_Assets.Values) bundle.Unload();
    }
}
