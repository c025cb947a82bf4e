/*
 * Drives two overlays: m_fadeMask, which covers a change of scene together with the loading
 * pictures, and m_darken behind dialogs. FadeOut and FadeIn both lift the darkening, start or
 * dismiss the pictures, and then wait for the mask. CreateFadeLayers must run before them, since
 * it makes both overlays. The AllFade methods only pass on to UiManager.
 */
namespace Quillmere.App;

// The fade between the two scenes with its loading screen, and the darkening behind dialogs.
public sealed partial class MGUiManager
{
    static readonly string[] loadingBears = [.. Enumerable.Range(1, 8).Select(number => $"LoadingBear{number}")];
    static readonly Vector3 LoadingHeartPos = new(0, 80, 0), LoadingCaptionPos = new(0, -100, 0);

    Node m_fadeMask = null!, m_darken = null!;

    // Kept while they fade out, so that a sudden exit can still remove them.
    Node? m_loadingBear, m_loadingText, m_loadingHeart;

    /// <summary>
    /// Evaluated anew at each use, so it follows the fields as they change and skips those that are
    /// null or whose node is gone.
    /// </summary>
    IEnumerable<Node> LoadingPictures =>
        new[] { m_loadingBear, m_loadingText, m_loadingHeart }.OfType<Node>().Where(picture => picture.IsAlive());

    public IEnumerator<Wait> FadeOut(float time)
    {
        // Not yielded, so the brightening runs beside the fade and only the mask is waited for.
        Run(ScreenBright(time));
        CreateLoading(time);
        yield return Run(UiManager.FadeLayer(m_fadeMask, 1, time));
    }

    public IEnumerator<Wait> FadeIn(float time)
    {
        Run(ScreenBright(time));
        DestroyLoading(time);
        yield return Run(UiManager.FadeLayer(m_fadeMask, 0, time));
    }

    public float GetFade() => m_fadeMask.ColorTween().GetColor(eColor.A);

    /// <summary>Whether anything of the loading screen shows: its pictures, or the mask under them.</summary>
    public bool IsLoadingShown() => GetFade() > 0 || LoadingPictures.Any();

    public IEnumerator<Wait> ScreenDark(float time) => UiManager.ShadeLayer(m_darken, 1, time);

    public IEnumerator<Wait> ScreenBright(float time) => UiManager.ShadeLayer(m_darken, 0, time);

    public IEnumerator<Wait> AllFadeOut(float time) => UiManager.instance.AllFadeOut(time);

    public IEnumerator<Wait> AllFadeIn(float time) => UiManager.instance.AllFadeIn(time);

    public float GetAllFade() => UiManager.instance.GetAllFade();

    public void CreateLoading(float in_time)
    {
        // Pictures of an earlier call may still be fading out; they must go before the fields are
        // overwritten, or nothing here could reach them.
        FreeObjects(LoadingPictures);
        var assets = MGAssetManager.instance;
        // When the bundle yields no object the field becomes null, and the loop below passes over
        // it.
        m_loadingBear = assets.GetCommonObject(World.Random.OneOf(loadingBears))?.Clone();
        m_loadingHeart = assets.GetCommonObject("LoadingHeart")?.Clone(LoadingHeartPos);
        m_loadingText = designTiles[HudTile.LoadingCaption].Clone(LoadingCaptionPos).WithGameSprite("img_20");
        foreach (var picture in LoadingPictures)
        {
            picture.SetParent(uiHolder).OnLayer(SortingLayers.Ui, LoadingOrder).Cleared().ColorTween().Ease(eColor.A, 1, in_time);
        }
    }

    public void DestroyLoading(float out_time)
    {
        // The fields stay set, so IsLoadingShown keeps counting each picture until its node is
        // gone.
        foreach (var picture in LoadingPictures)
        {
            picture.ColorTween().VanishDeath();
            picture.ColorTween().Ease(eColor.A, 0, out_time);
        }
    }

    /// <summary>
    /// The mask shares the Ui layer with the loading pictures, so FadeMaskOrder and LoadingOrder
    /// decide which lies on top.
    /// </summary>
    void CreateFadeLayers()
    {
        m_fadeMask = fadeTiles[1].Clone(Vector3.Zero, uiHolder).OnLayer(SortingLayers.Ui, FadeMaskOrder).Cleared();
        m_darken = fadeTiles[2].Clone(Vector3.Zero, uiHolder).OnLayer(SortingLayers.Dialog, DarkeningOrder).Cleared();
    }
}
