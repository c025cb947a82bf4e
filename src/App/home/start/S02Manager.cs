namespace Quillmere.App;

/// <summary>The stop scene: it says why the app cannot go on, and leads nowhere.</summary>
public sealed class S02Manager : Manager<S02Manager>
{
    const float FadeTime = 1, PopupHeight = 700;

    /// <summary>Where the vignette's ornament begins, below its top: the message has the room above it.</summary>
    public const float VignetteClearTop = 232;

    static readonly Template Vignette = Tiles.BuiltIn("start/stop_vignette", SortingLayers.Dialog);

    string m_message = "";
    bool m_awake;

    public static Template Template { get; } = Platform.Template.Of<S02Manager>().With(node => node.Add<Dialog_notification>());

    protected override void OnBecomeInstance()
    {
        m_message = ChooseMessage(ParamManager.instance);
        Run(S02Start());
    }

    protected override void OnStep()
    {
        if (m_awake) return;
        m_awake = true;
        Run(s02Task_0());
    }

    // A server routine that gives up raises the maintenance flag too, but has no text for it. When the server did answer,
    // and turned it down, the connection is not to blame.
    static string ChooseMessage(ParamManager state) => state.WhyStop() switch
    {
        StopCause.Maintenance when state.GetMaintenanceMsg() is { Length: > 0 } notice => notice,
        StopCause.Maintenance when state.GaveUpOnRefusal() => LanguageTable.Text(StopReason.Unknown),
        StopCause.OutdatedApp => LanguageTable.Text(StopReason.Outdated),
        StopCause.CacheUnwritable => LanguageTable.Text(StopReason.CacheUnwritable).Fill(state.World.CacheFolder),
        StopCause.None => LanguageTable.Text(StopReason.Unknown),
        _ => LanguageTable.Text(StopReason.Network),
    };

    IEnumerator<Wait> S02Start()
    {
        m_awake = true;
        yield return Wait.Frame;
        m_awake = false;
    }

    IEnumerator<Wait> s02Task_0()
    {
        yield return Run(UiManager.instance.AllFadeIn(FadeTime));

        var popup = Node.Get<Dialog_notification>();
        popup.Init(folder: null, m_message, PopupHeight, closable: false);
        popup.ChangeFont((int)ParamManager.instance.GetLangID());
        popup.Decorate(Vignette, VignetteClearTop);
        yield return Run(popup.ShowStart());
    }
}
