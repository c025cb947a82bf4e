/*
 * Fills a gauge while bundles are fetched, then chooses the next scene or step. s01Task_1 runs
 * LoadAssets, which takes the catalogue, the language bundles, each title's bundle and each
 * title's loading bundle in turn. Every load moves the gauge through loadedUnits and leaves its
 * result in assetsWhole, which must be true for the next to start.
 */
namespace Quillmere.App;

// The asset phase: every bundle is fetched into the cache, and the title catalogue and the shop's pools are filled.
public sealed partial class S01Manager
{
    const int GaugeY = 900;
    const int LanguageUnits = 2, UnitsPerTitle = 2;
    const float FullGaugeTime = 0.5f;

    static readonly Template<AssetBundleManager> m_abmTemplate = AssetBundleManager.Template;

    int loadedUnits, totalUnits;
    /// <summary>
    /// False until the language bundles prove whole, so giving up at the catalogue also counts as a
    /// failure.
    /// </summary>
    bool assetsWhole;

    IEnumerator<Wait> s01Task_1()
    {
        m_bg = s01Templates[BackgroundPicture].Clone();
        Ui.CreateLoading(FadeTime, GaugeY);
        yield return Run(Ui.AllFadeIn(FadeTime));

        yield return Run(LoadAssets());

        yield return Wait.Seconds(FullGaugeTime);
        Ui.DestroyLoading(FadeTime);
        yield return Run(Ui.AllFadeOut(FadeTime));
        m_bg.Destroy();

        // Set before the change of scene, so that WhyStop has a cause to give the stop scene.
        if (!assetsWhole) State.SetNetworkError();
        Run(!assetsWhole ? ChangeScene_02() : m_first ? s01Task_2() : ChangeScene_03());
    }

    /// <summary>Stops at the first thing that is missing: a title left out would shift all later ones in the catalogue.</summary>
    IEnumerator<Wait> LoadAssets()
    {
        Run(State.DownloadCRC());
        yield return Wait.Frame;
        yield return Wait.Until(State.IsDownloadDone);
        if (State.IsCatalogueFailed()) yield break;

        var titles = State.GetAssetBundleAllTitles();
        // Three titles make 2 + 2 * 3 = 8 units.
        totalUnits = LanguageUnits + UnitsPerTitle * titles.Count;
        yield return Run(LoadLanguageBundles());

        foreach (string title in titles)
        {
            if (assetsWhole) yield return Run(LoadBundle(title, loader => EnterTitle(loader, title)));
        }

        foreach (string title in titles)
        {
            // Replaces each "t" in the name, so "t12" would become "loading12".
            string name = title.Replace("t", "loading");
            if (assetsWhole) yield return Run(LoadBundle(name, loader => loader.GetAssetBundle() is not null));
        }
    }

    IEnumerator<Wait> LoadLanguageBundles()
    {
        var (ui, miniGame) = (UIAssetManager.instance, MGAssetManager.instance);
        Run(ui.LoadAsset(VariantName.Current));
        Run(miniGame.LoadAsset(VariantName.Current));
        yield return Wait.Frame;

        while (ui.IsLoading() || miniGame.IsLoading() || !ui.IsPrepared() || !miniGame.IsPrepared())
        {
            // Negative progress counts as nothing. loadedUnits is still 0 here, so the sum of both
            // downloads alone moves the gauge.
            ShowProgress(Math.Max(0, ui.GetDownloadProgress()) + Math.Max(0, miniGame.GetDownloadProgress()));
            yield return Wait.Frame;
        }

        loadedUnits = LanguageUnits;
        assetsWhole = ui.HoldsBothBundles() && miniGame.HoldsBothBundles();
        yield return Wait.Frame;
    }

    /// <param name="take">Uses the bundle before it is freed, and tells whether it was whole.</param>
    IEnumerator<Wait> LoadBundle(string name, Func<AssetBundleManager, bool> take)
    {
        var loader = m_abmTemplate.Clone();
        yield return Wait.Frame;
        Run(loader.LoadAsset(name, delElse: true));
        yield return Wait.Frame;

        while (loader.IsLoading())
        {
            ShowProgress(Math.Max(0, loader.GetDownloadProgress()));
            yield return Wait.Frame;
        }

        loadedUnits++;
        ShowProgress(0);
        // This overwrites the flag, so callers must test it before each call, or a later whole
        // bundle would hide an earlier failure.
        assetsWhole = take(loader);
        loader.FreeAsset();
        loader.Node.Destroy();
    }

    static bool EnterTitle(AssetBundleManager bundle, string name)
    {
        // Has to come first: the reads below take for granted that info and cards are there.
        if (!bundle.IsWhole(name)) return false;

        State.EntryTitleInfo(bundle.ReadInfo()!);
        int title = titleRead.IdOf(name);
        // A card without a collection flag is lacking. The title enters a rarity's pool only if it
        // lacks a card of that rarity.
        var lacking = bundle.ReadCards()!.FindAll(card => State.GetCollectionFlag(title, card.id) is null);
        if (lacking.Exists(card => card.rare == (int)eRarity.NORMAL)) State.EntrySale_Normal(title);
        if (lacking.Exists(card => card.rare == (int)eRarity.RARE)) State.EntrySale_Rare(title);
        return true;
    }

    /// <summary>
    /// With 8 units in all, 3 loaded and one half done, the gauge stands at 3.5 / 8 = 0.4375.
    /// </summary>
    void ShowProgress(float runningUnits) => Ui.UpdateLoading((loadedUnits + runningUnits) / totalUnits);
}
