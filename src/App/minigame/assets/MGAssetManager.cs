/*
 * Tells BundleOwner which bundles to hold and gives it a loader that takes hash and checksum from
 * the mini-game's own list.
 */
namespace Quillmere.App;

/// <summary>Holds the mini-game's common bundle and the bundle of the player's language.</summary>
public sealed class MGAssetManager : BundleOwner<MGAssetManager>
{
    static readonly Template<AssetBundleManager> abmTemplate =
        new(nameof(AssetBundleManagerMG), node => node.Add<AssetBundleManagerMG>());

    protected override string CommonBundleName => "mg01";

    protected override string LanguageBundlePrefix => "minigame.";

    protected override Template<AssetBundleManager> LoaderTemplate => abmTemplate;

    /// <summary>
    /// The loader reads its versions from that list, so none can be made before the list is there.
    /// </summary>
    protected override bool CanMakeLoaders => IsCatalogueRead;

    /// <summary>
    /// Exists is tested first, so instance is not touched while there is no manager.
    /// </summary>
    protected override bool IsCatalogueRead => MGParamManager.Exists && MGParamManager.instance.IsDownloadDone();

    public void FreeLangAsset() => FreeAsset();
}
