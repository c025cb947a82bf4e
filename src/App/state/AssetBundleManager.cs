namespace Quillmere.App;

/// <summary>Loads one bundle from the asset server and serves its sprites.</summary>
public sealed class AssetBundleManager : Component
{
    BundleRequest? request;

    public IEnumerator<Wait> LoadAsset(string name, bool delElse)
    {
        request = World.Bundles.Fetch($"{AppSettings.Current.ServerUrl}Quillmere/asset/Android/{name}", name, BundleCache.NoHash, 0);
        yield return Wait.While(IsLoading);
    }

    public bool IsLoading() => request is { IsDone: false };

    public float GetDownloadProgress() => request?.Progress ?? 0;

    public Bundle? GetAssetBundle() => request?.Bundle;

    public Sprite? GetSprite(string assetName) => GetAssetBundle()?.FindSprite(assetName);

    public Template? GetTemplate(string assetName) => null;

    public void ChangeSprite(Node target, string spriteName) => target.Get<SpriteView>().Sprite = GetSprite(spriteName);

    public void ChangeSprites(Node target, string[] arrayNames) => ChangeSprite(target, arrayNames[0]);

    public void FreeAsset() => GetAssetBundle()?.Unload();
}
