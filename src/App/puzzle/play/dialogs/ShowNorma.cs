namespace Quillmere.App.Puzzle;

/// <summary>Opens a game: the jingle and a banner, then the music.</summary>
public sealed class ShowNorma : Dialog
{
    const float HoldTime = 1.5f, PopTime = 0.3f, FadeTime = 0.25f;

    /// <summary>The least time for which the ribbon stands whole, however long the loading screen takes to go.</summary>
    const float LeastStand = 0.2f;
    const int PlateOrder = 2, IconOrder = 3, DigitOrder = 4;

    static readonly Vector2 NormaPos = new(-150, 0);

    /// <summary>The banner stays below the view; only its lettering shows, in the middle.</summary>
    static readonly Template m_dialog = new("StartBanner", _ => { });

    static readonly Template Lettering = Tiles.Blank("StartLettering", SortingLayers.Dialog);

    readonly List<strValue> m_norma = [];
    Node dialogHolder = null!, lettering = null!;

    public void Init()
    {
        Reset();
        m_norma.Clear();
        SetRoot(m_dialog.Clone(BelowView, dialogHolder));
        lettering = Lettering.Clone(ViewCenter, Root).WithGameSprite("start_banner");
        lettering.ScaleTween().SetScale(0, 0, 1);
    }

    /// <summary>Adds a goal to the banner's row: the icon of its kind on a plate, and its count.</summary>
    public void SetNorma(int type, int value)
    {
        var goal = new strValue { m_id = m_norma.Count };
        var firstDigit = Root.Position.Offset(NormaPos) + goal.m_id * MGUiManager.norma_width;
        var icon = MGUiManager.instance.GetNormaTiles(type).Clone(firstDigit + MGUiManager.NormaOffset, Root);
        goal.SetPanel(icon.OnLayer(SortingLayers.Dialog, IconOrder), type);
        goal.SetValue(value, -1);
        goal.Draw(MGUiManager.numNormaFontTiles, firstDigit, MGUiManager.m_nwidth, Root);
        foreach (var digit in goal.GetSprites()) digit.m_rObj.OnLayer(SortingLayers.Dialog, DigitOrder);
        goal.GetMat()?.OnLayer(SortingLayers.Dialog, PlateOrder).SetParent(Root);
        m_norma.Add(goal);
    }

    protected override void OnCreate() => dialogHolder = new Node("NormaDialog") { Position = ViewCenter };

    protected override IEnumerator<Wait> show()
    {
        MGSoundManager.instance.SfxPlay(eSfx.GAMESTART);
        Run(PutUpRibbon());
        yield return Wait.Seconds(HoldTime);
        MGSoundManager.instance.BgmPlay();
    }

    /// <summary>
    /// The game begins while the loading screen still fades out; the ribbon waits for it to go, but no longer than leaves
    /// the ribbon its least stand, so that it is down again by the end of the hold. Only a loading screen that is slow to
    /// go still shows as the ribbon comes up.
    /// </summary>
    IEnumerator<Wait> PutUpRibbon()
    {
        int waited = 0, latest = (int)((HoldTime - PopTime - LeastStand - FadeTime) * World.FrameRate);
        for (; waited < latest && MGUiManager.instance.IsLoadingShown(); waited++) yield return Wait.Frame;

        float standing = HoldTime - (float)waited / World.FrameRate - FadeTime;
        lettering.Grow(1, PopTime, EASING_BACK);
        lettering.ColorTween().SetAnimation(eColor.A, 0, 0, FadeTime, standing, EASING_LINEAR, CALC_IN);
    }
}
