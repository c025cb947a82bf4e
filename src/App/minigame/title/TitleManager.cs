namespace Quillmere.App;

/// <summary>The mini-game's title scene: the jackpot, the two helps, and the way into a game or back home.</summary>
public sealed partial class TitleManager : Manager<TitleManager>
{
    const float FadeTime = 1, StopFadeTime = 0.2f, JackpotRefreshTime = 60;

    DialogStartCheck dlgStartCheck = null!;

    /// <summary>Cleared when the scene is being left for home or the stop scene.</summary>
    bool m_bPlaying;

    public static Template Template { get; } = new(nameof(TitleManager), node =>
    {
        node.Add<TitleManager>();
        node.Add<DialogStartCheck>();
        node.Add<HelpJackpot>();
        node.Add<HelpPlay>();
    });

    /// <summary>Whether the title waits for the player's choice.</summary>
    public bool IsSelecting { get; private set; }

    static MGParamManager Game => MGParamManager.instance;

    static MGUiManager Hud => MGUiManager.instance;

    protected override void OnBecomeInstance()
    {
        Run(ParamManager.instance.CheckServerStatus());
        dlgStartCheck = Node.Get<DialogStartCheck>();
        m_playWithCommerce = IsVideoReady();
        m_bPlaying = true;
        Run(TitleStart());
    }

    protected override void OnStep()
    {
        FollowJackpot();
        EnableButton(Game.GetLife() > 0);
        if (m_bPlaying && ParamManager.instance.WhyStop() is not StopCause.None and var cause)
        {
            LogController.Log(cause == StopCause.Maintenance ? "Oh maintenance mode in playing!" : $"Stopped in playing: {cause}");
            AbandonScene();
        }
    }

    /// <summary>
    /// Maintenance, or a failure after which the record is no longer saved: a game played now would lose its lives, stage
    /// and rank at the next start.
    /// </summary>
    static bool StopsPlay() => ParamManager.instance.WhyStop() != StopCause.None;

    IEnumerator<Wait> TitleStart()
    {
        var assets = MGAssetManager.instance;
        yield return Wait.Frame;

        // After a change of language, home does not wait for the mini-game's bundle.
        yield return Wait.Until(() => assets.IsPrepared() && !assets.IsLoading());
        if (!assets.HoldsBothBundles())
        {
            ReportMissingContent();
            yield break;
        }

        yield return Run(Game.GetJackpotInfo());
        Build();
        Game.SyncParam();
        Game.SetPlaying(true);
        Run(checkJackpot());
        yield return Run(TitleFadeIn());
        yield return Wait.Frame;
        Run(titleTask());
    }

    IEnumerator<Wait> TitleFadeIn()
    {
        if (Hud.GetAllFade() == 1) Run(GameFadeIn());
        yield return Run(Hud.FadeIn(FadeTime));
    }

    IEnumerator<Wait> GameFadeIn() => Hud.AllFadeIn(FadeTime);

    IEnumerator<Wait> checkJackpot()
    {
        while (m_bPlaying)
        {
            yield return Wait.Seconds(JackpotRefreshTime);
            if (m_bPlaying) yield return Run(Game.GetJackpotInfo());
        }
    }
}
