namespace Quillmere.App;

/// <summary>Loads one bundle in the version that the mini-game's own list names.</summary>
public sealed class AssetBundleManagerMG : AssetBundleManager
{
    public override IEnumerator<Wait> LoadAsset(string name, bool delElse) =>
        Load(name, MGParamManager.instance.GetAssetBundleHash(name), MGParamManager.instance.GetAssetBundleCRC(name), delElse);
}
