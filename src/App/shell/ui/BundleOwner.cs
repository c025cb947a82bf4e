namespace Quillmere.App;

/// <summary>Holds two bundles for the whole run: one lettered in the player's language, and one common to all.</summary>
public abstract class BundleOwner<T> : Manager<T> where T : BundleOwner<T>
{
    const int Language = 0, Common = 1;

    readonly Bundle?[] m_ab = new Bundle?[2];
    readonly bool[] m_loading = new bool[2];
    readonly string?[] wanted = new string?[2];
    AssetBundleManager? m_abm, m_abe;
    bool m_instantiated, m_initialized, m_done;

    protected sealed override bool KeptAcrossScenes => true;

    protected abstract string CommonBundleName { get; }

    /// <summary>The name of a language's bundle, up to its variant.</summary>
    protected abstract string LanguageBundlePrefix { get; }

    protected abstract Template<AssetBundleManager> LoaderTemplate { get; }

    /// <summary>The loaders read the sandbox flag when they are made, so this cannot hold before the login.</summary>
    protected abstract bool CanMakeLoaders { get; }

    protected abstract bool IsCatalogueRead { get; }

    /// <summary>Loads a variant's bundle, unless some language's bundle is held.</summary>
    public IEnumerator<Wait> LoadAsset(string variant)
    {
        if (m_ab[Language] is null)
        {
            string name = LanguageBundlePrefix + variant;
            LogController.Log(typeof(T).Name, $"Start {name} preparetion.");
            yield return Run(Load(Language, name));
        }

        OnLanguageLoaded(variant);
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> LoadCommonAsset()
    {
        LogController.Log(typeof(T).Name, "Start common asset preparetion.");
        if (m_ab[Common] is null) yield return Run(Load(Common, CommonBundleName));
        yield return Wait.Frame;
    }

    public bool IsLoading() => m_loading[Language] || m_loading[Common];

    public bool IsPrepared() => m_done;

    /// <summary>Whether both bundles are held. Once loading has ended, false means that one of them failed.</summary>
    public bool HoldsBothBundles() => m_ab is [not null, not null];

    public float GetDownloadProgress() => ((m_abm?.GetDownloadProgress() ?? 0) + (m_abe?.GetDownloadProgress() ?? 0)) * 0.5f;

    /// <summary>The language's bundle; null when it failed to load or was freed.</summary>
    public Bundle? GetAssetBundle() => m_ab[Language];

    /// <summary>Unloads the language's bundle.</summary>
    public void FreeAsset() => Free(Language, m_abm);

    public void FreeCommonAsset() => Free(Common, m_abe);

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

    protected virtual void OnLanguageLoaded(string variant) { }

    protected override void OnStep()
    {
        if (!m_instantiated)
        {
            if (!CanMakeLoaders) return;
            (m_abm, m_abe) = (LoaderTemplate.Clone(Vector3.Zero, Node), LoaderTemplate.Clone(Vector3.Zero, Node));
            m_instantiated = true;
            LogController.Log(typeof(T).Name, "Instaitiate ready!");
        }
        else if (!m_initialized)
        {
            if (!IsCatalogueRead) return;
            Run(LoadCommonAsset());
            m_initialized = true;
        }
        else if (!m_done && !IsLoading())
        {
            m_done = true;
            LogController.Log($"AssetBundle[{m_ab[Common]}] ready!");
        }
    }

    IEnumerator<Wait> Load(int slot, string name)
    {
        wanted[slot] = name;
        if (m_loading[slot])
        {
            yield return Wait.While(() => m_loading[slot]);
            yield break;
        }

        m_loading[slot] = true;
        yield return Wait.Until(() => m_instantiated);
        var loader = (slot == Language ? m_abm : m_abe)!;

        // The language can change again while its bundle is on the way.
        for (string? loaded = null; wanted[slot] is { } next && next != loaded; loaded = next)
        {
            loader.FreeAsset();
            Run(loader.LoadAsset(next, delElse: slot == Common));
            yield return Wait.Frame;
            yield return Wait.While(loader.IsLoading);
        }

        (m_ab[slot], m_loading[slot]) = (loader.GetAssetBundle(), false);
    }

    void Free(int slot, AssetBundleManager? loader)
    {
        if (m_ab[slot] is null) return;
        loader?.FreeAsset();
        m_ab[slot] = null;
    }
}
