namespace Quillmere.App;

public sealed partial class UiManager
{
    const int ContentMaskOrder = -5;
    const int SideMaskOrder = 100;
    const int DarkeningOrder = -100;

    Node m_fadeTop = null!, m_fadeMask = null!, m_darken = null!;
    Node[] m_frameMask = [];

    /// <summary>The translucent tile that darkens what lies behind a dialog.</summary>
    public static Template DarkeningTile => fadeTiles[2];

    /// <summary>Takes a layer's alpha to a target, and ends one frame after it is seen at rest there.</summary>
    public static IEnumerator<Wait> FadeLayer(Node layer, float alpha, float time)
    {
        var color = layer.ColorTween();
        color.Ease(eColor.A, alpha, time);
        yield return Wait.Frame;
        yield return Wait.Until(() => !color.IsAlive() || color.IsStasis());
        yield return Wait.Frame;
    }

    /// <summary>
    /// As <see cref="FadeLayer"/>, but a layer whose alpha is at the target already is left alone for one frame, also
    /// while it moves away: a darkening begun in this frame is not turned back by a brightening asked for in the same one.
    /// </summary>
    public static IEnumerator<Wait> ShadeLayer(Node layer, float alpha, float time)
    {
        float now = layer.ColorTween().GetColor(eColor.A);
        return (alpha > 0 ? now >= alpha : now <= alpha) ? OneFrame() : FadeLayer(layer, alpha, time);

        static IEnumerator<Wait> OneFrame()
        {
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> AllFadeOut(float time) => Fade(m_fadeTop, 1, time);

    public IEnumerator<Wait> AllFadeIn(float time) => Fade(m_fadeTop, 0, time);

    public IEnumerator<Wait> FadeOut(float time) => Fade(m_fadeMask, 1, time);

    public IEnumerator<Wait> FadeIn(float time) => Fade(m_fadeMask, 0, time);

    public IEnumerator<Wait> ScreenDark(float time) => ShadeLayer(m_darken, 1, time);

    public IEnumerator<Wait> ScreenBright(float time) => ShadeLayer(m_darken, 0, time);

    public float GetAllFade() => m_fadeTop.ColorTween().GetColor(eColor.A);

    public float GetFade() => m_fadeMask.ColorTween().GetColor(eColor.A);

    public bool IsFadeStasis() =>
        m_fadeMask.ColorTween().IsStasis() && m_fadeTop.ColorTween().IsStasis() && m_darken.ColorTween().IsStasis();

    IEnumerator<Wait> Fade(Node layer, float alpha, float time)
    {
        Run(ScreenBright(time));
        yield return Run(FadeLayer(layer, alpha, time));
    }

    void CreateFadeLayers()
    {
        const int Width = CameraControll.DesignWidth, Middle = CameraControll.DesignHeight / 2;
        m_fadeTop = fadeTiles[0].Clone(Vector3.Zero, uiHolder);
        m_fadeMask = fadeTiles[1].Clone(Vector3.Zero, uiHolder).OnLayer(SortingLayers.Ui, ContentMaskOrder).Cleared();
        m_frameMask = [SideMask(-Width / 2), SideMask(Width * 3 / 2)];
        m_darken = DarkeningTile.Clone(Vector3.Zero, uiHolder).OnLayer(SortingLayers.Dialog, DarkeningOrder).Cleared();
        foreach (var cover in m_frameMask.Append(m_fadeTop)) cover.ColorTween().SetColor(Color.Black);

        Node SideMask(int x) =>
            fadeTiles[1].Clone(CameraControll.At(x, Middle), uiHolder).OnLayer(SortingLayers.Top, SideMaskOrder);
    }
}
