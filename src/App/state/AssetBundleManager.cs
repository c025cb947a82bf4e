namespace Quillmere.App;

/// <summary>Loads one bundle from the cache or the asset server, serves its sprites, and unloads it.</summary>
public class AssetBundleManager : Component
{
    public static readonly Template<AssetBundleManager> Template = Platform.Template.Of<AssetBundleManager>();

    string m_assetName = "";
    string m_variantName = "";
    string m_uri = "";
    Bundle? m_ab;
    bool m_loading;
    float m_progress;

    /// <summary>The loaded bundle; null before a load, after a failed one, and after <see cref="FreeAsset"/>.</summary>
    public Bundle? GetAssetBundle() => m_ab;

    public string GetAssetBundleName() => m_ab?.Name ?? "";

    public bool IsLoading() => m_loading;

    public float GetDownloadProgress() => m_progress;

    public void ResetProgress() => m_progress = 0;

    /// <summary>Loads the catalogue's version of a bundle. While another one is held, nothing changes.</summary>
    /// <param name="delElse">Whether the bundle's other versions then leave the cache.</param>
    public virtual IEnumerator<Wait> LoadAsset(string name, bool delElse) =>
        Load(name, ParamManager.instance.GetAssetBundleHash(name), ParamManager.instance.GetAssetBundleCRC(name), delElse);

    public IEnumerator<Wait> LoadAsset(string asset, string variant, string hash, uint crc, bool delElse)
    {
        if (m_ab is null) (m_assetName, m_variantName) = (asset, variant);
        return Load($"{asset}.{variant}", hash, crc, delElse);
    }

    public IEnumerator<Wait> LoadAssetASync(string asset, string variant)
    {
        Run(LoadAsset($"{asset}.{variant}", delElse: true));
        yield return Wait.While(IsLoading);
    }

    /// <summary>Unloads the bundle; its sprites show nothing from then on.</summary>
    public void FreeAsset()
    {
        m_ab?.Unload();
        m_ab = null;
    }

    public Sprite? GetSprite(string assetName) => assetName == "" ? null : m_ab?.FindSprite(assetName);

    /// <summary>A template that shows the sprite of that name; null when there is none.</summary>
    public Template? GetTemplate(string assetName) => GetSprite(assetName) is { } sprite
        ? new Template(assetName, node => node.Add(new SpriteView { Sprite = sprite }))
        : null;

    /// <summary>Shows the named sprite on the target; a missing one leaves it as it was.</summary>
    public void ChangeSprite(Node target, string spriteName)
    {
        if (target.Find<SpriteView>() is { } view) Show(view, spriteName, place: "");
    }

    /// <summary>Gives the views on and below the target their sprites, in tree order; an empty name skips a view.</summary>
    public void ChangeSprites(Node target, IReadOnlyList<string> arrayNames)
    {
        var views = target.FindAllBelow<SpriteView>();
        for (int i = 0; i < views.Count; i++)
        {
            if (arrayNames[i] != "") Show(views[i], arrayNames[i], place: $"({i})");
        }
    }

    protected override void OnCreate() =>
        m_uri = AccessPath.GetPath(ParamManager.Exists && ParamManager.instance.IsSandboxUser());

    protected override void OnDestroy() => FreeAsset();

    void Show(SpriteView view, string spriteName, string place)
    {
        if (GetSprite(spriteName) is { } sprite) view.Sprite = sprite;
        else LogController.Log($"Sprite[{spriteName}]{place} not found in {m_assetName}.{m_variantName}");
    }

    protected IEnumerator<Wait> Load(string name, string hash, uint crc, bool delElse)
    {
        if (m_ab is null)
        {
            string address = m_uri + name;
            using var download = World.Bundles.Fetch(address, name, hash, crc);
            m_loading = true;
            try
            {
                for (m_progress = 0; !download.IsDone; m_progress = download.Progress) yield return Wait.Frame;
            }
            finally
            {
                // Also when the routine is stopped: those who poll must see the load end.
                m_loading = false;
                m_ab ??= download.Bundle;
            }

            Report(download, address);
            if (delElse && download.Bundle is not null) World.Bundles.RemoveOtherVersions(name, hash);
        }

        yield return Wait.Frame;
    }

    void Report(BundleRequest download, string address)
    {
        if (download.CacheUnwritable && ParamManager.Exists)
        {
            ParamManager.instance.SetCacheUnwritable($"[{address}] {download.Error}");
        }
        else if (download.Error is not null)
        {
            World.Log.Warning($"Download [{address}] failed: {download.Error}");
        }
        else if (download.DownloadedBytes == 0)
        {
            LogController.Log($"Download [{address}] was cached.");
        }
        else
        {
            LogController.Log($"Response Code:{download.StatusCode}");
            LogController.Log($"Download [{address}] {download.DownloadedBytes}bytes.");
        }
    }
}
