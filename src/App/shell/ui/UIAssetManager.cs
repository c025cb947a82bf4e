/*
 * Answers the questions that BundleOwner's start-up asks step by step: loaders are made once the
 * web initialization is done, and the common bundle is requested once the download is done. It
 * also picks the font whenever a language load has ended.
 */
namespace Quillmere.App;

/// <summary>Holds the UI bundle of the player's language, the common UI bundle, and the language's font.</summary>
public sealed class UIAssetManager : BundleOwner<UIAssetManager>
{
    Font? m_font;
    float m_fontLineSpace;

    protected override string CommonBundleName => "quillmere";

    protected override string LanguageBundlePrefix => "ui.";

    protected override Template<AssetBundleManager> LoaderTemplate => AssetBundleManager.Template;

    protected override bool CanMakeLoaders => ParamManager.Exists && ParamManager.instance.IsWebInitializeDone();

    protected override bool IsCatalogueRead => ParamManager.instance.IsDownloadDone();

    public Font? GetFont() => m_font;

    public float GetLineSpace() => m_fontLineSpace;

    protected override void OnLanguageLoaded(string variant)
    {
        // LoadAsset gets here even when a bundle was already held or failed to load, so the font
        // follows the requested variant. A variant that matches no language leaves the previous
        // font and spacing in place.
        for (int lang = 0; lang < LanguageTable.Count; lang++)
        {
            if (VariantName.getName(lang) != variant) continue;
            LogController.Log($"Initialize Font for {variant}.");
            m_font = World.BuiltIn.FindFont(Fonts.Folder + FontNames.getName(lang));
            m_fontLineSpace = FontNames.getLineSpacing(lang);
        }
    }
}
