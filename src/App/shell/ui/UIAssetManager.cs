namespace Quillmere.App;

/// <summary>Holds the UI bundle of the player's language, the common UI bundle, and the language's font.</summary>
public sealed class UIAssetManager : Manager<UIAssetManager>
{
    const string CommonBundleName = "quillmere";
    const int Language = 0, Common = 1;

    readonly Template<AssetBundleManager> abmPrefab = Template.Of<AssetBundleManager>();
    readonly Bundle?[] m_ab = new Bundle?[2];
    readonly bool[] m_loading = new bool[2];
    AssetBundleManager? m_abm, m_abe;
    bool m_instantiated, m_initialized, m_done;
    Font? m_font;
    float m_fontLineSpace;

    protected override bool KeptAcrossScenes => true;

    /// <summary>Loads "ui." + variant unless some language's bundle is held, then selects the variant's font.</summary>
    public IEnumerator<Wait> LoadAsset(string variant)
    {
        if (m_ab[Language] is null)
        {
            string name = "ui." + variant;
            LogController.Log(nameof(UIAssetManager), $"Start {name} preparetion.");
            yield return Run(Load(Language, name, dropOtherVersions: false));
        }

        for (int lang = 0; lang < LanguageTable.Count; lang++)
        {
            if (VariantName.getName(lang) != variant) continue;
            LogController.Log($"Initialize Font for {variant}.");
            m_font = World.BuiltIn.FindFont(Fonts.Folder + FontNames.getName(lang));
            m_fontLineSpace = FontNames.getLineSpacing(lang);
        }

        yield return Wait.Frame;
    }

    public IEnumerator<Wait> LoadCommonAsset()
    {
        LogController.Log(nameof(UIAssetManager), "Start common asset preparetion.");
        if (m_ab[Common] is null) yield return Run(Load(Common, CommonBundleName, dropOtherVersions: true));
        yield return Wait.Frame;
    }

    public bool IsLoading() => m_loading[Language] || m_loading[Common];

    public bool IsPrepared() => m_done;

    public float GetDownloadProgress() => ((m_abm?.GetDownloadProgress() ?? 0) + (m_abe?.GetDownloadProgress() ?? 0)) * 0.5f;

    /// <summary>The language's bundle; null when it failed to load or was freed.</summary>
    public Bundle? GetAssetBundle() => m_ab[Language];

    /// <summary>The common bundle; null when it failed to load or was freed.</summary>
    public Bundle? GetCommonAssetBundle() => m_ab[Common];

    public void FreeAsset() => Free(Language, m_abm);

    public void FreeCommonAsset() => Free(Common, m_abe);

    public Font? GetFont() => m_font;

    public float GetLineSpace() => m_fontLineSpace;

    public void ChangeSprite(Node target, string spriteName) => m_abm?.ChangeSprite(target, spriteName);

    public void ChangeSprites(Node target, string[] arrayNames) => m_abm?.ChangeSprites(target, arrayNames);

    public void ChangeCommonSprite(Node target, string spriteName) => m_abe?.ChangeSprite(target, spriteName);

    public void ChangeCommonSprites(Node target, string[] arrayNames) => m_abe?.ChangeSprites(target, arrayNames);

    public Sprite? GetSprite(string assetName) => m_abm?.GetSprite(assetName);

    public Template? GetTemplate(string assetName) => m_abm?.GetTemplate(assetName);

    public Sprite? GetCommonSprite(string assetName) => m_abe?.GetSprite(assetName);

    public Template? GetCommonObject(string assetName) => m_abe?.GetTemplate(assetName);

    public SoundClip? GetCommonAudioClip(string assetName)
    {
        var clip = m_ab[Common]?.FindSound(assetName);
        if (clip is null) LogController.Log($"AudioClip({assetName}) not found in {m_ab[Common]}");
        return clip;
    }

    protected override void OnStep()
    {
        if (!m_instantiated)
        {
            // The loaders read the sandbox flag when they are made, and the login brings it.
            if (!ParamManager.Exists || !ParamManager.instance.IsWebInitializeDone()) return;
            (m_abm, m_abe, m_instantiated) = (abmPrefab.Clone(Vector3.Zero, Node), abmPrefab.Clone(Vector3.Zero, Node), true);
            LogController.Log(nameof(UIAssetManager), "Instaitiate ready!");
        }
        else if (!m_initialized)
        {
            if (!ParamManager.instance.IsDownloadDone()) return;
            Run(LoadCommonAsset());
            m_initialized = true;
        }
        else if (!m_done && !IsLoading())
        {
            m_done = true;
            LogController.Log($"AssetBundle[{m_ab[Common]}] ready!");
        }
    }

    IEnumerator<Wait> Load(int slot, string name, bool dropOtherVersions)
    {
        m_loading[slot] = true;
        yield return Wait.Until(() => m_instantiated);
        var loader = (slot == Language ? m_abm : m_abe)!;
        if (!loader.IsLoading()) Run(loader.LoadAsset(name, dropOtherVersions));
        yield return Wait.Frame;
        yield return Wait.While(loader.IsLoading);
        (m_ab[slot], m_loading[slot]) = (loader.GetAssetBundle(), false);
    }

    void Free(int slot, AssetBundleManager? loader)
    {
        if (m_ab[slot] is null) return;
        loader?.FreeAsset();
        m_ab[slot] = null;
    }
}
