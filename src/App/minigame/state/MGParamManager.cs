namespace Quillmere.App.Puzzle;

/// <summary>
/// The mini-game's rules and state, for the whole run. Every change goes into the player record at once,
/// and reaches the disk with the next <see cref="Save"/>.
/// </summary>
public sealed partial class MGParamManager : Manager<MGParamManager>
{
    readonly MiniGameParameter m_param = new();
    bool m_uiConnect, m_initialized, m_mgplaying;

    protected override bool KeptAcrossScenes => true;

    static ParamManager PlayerState => ParamManager.instance;

    /// <summary>Fills a new header. From the first call on, lives regain and the jackpot counts down.</summary>
    public void InitParam()
    {
        MGUiManager.instance.SetLife(m_param.m_life);
        ShowBalances();
        m_uiConnect = true;
    }

    /// <summary>Reads the balances anew and shows them.</summary>
    public void SyncParam()
    {
        (m_param.m_gold, m_param.m_ruby) = (PlayerState.GetGold(), PlayerState.GetRuby());
        ShowBalances();
    }

    /// <summary>Whether the player is in the mini-game, where the header shows the life timer.</summary>
    public void SetPlaying(bool onoff) => m_mgplaying = onoff;

    public int CalcGold(int value) => m_param.m_gold = PlayerState.CalcGold(value);

    public int CalcRuby(int value) => m_param.m_ruby = PlayerState.CalcRuby(value);

    public int GetRuby() => m_param.m_ruby;

    public eLang GetLangID() => PlayerState.GetLangID();

    public string GetLoginID() => PlayerState.GetLoginID();

    public bool IsSandboxUser() => PlayerState.IsSandboxUser();

    public bool IsPlaySfx() => PlayerState.IsPlaySfx();

    /// <summary>The music follows the one sound switch.</summary>
    public bool IsPlayBgm() => IsPlaySfx();

    public void SetPlaySfx(bool flag) => PlayerState.SetPlaySfx(flag);

    public bool IsReceiveNotification() => PlayerState.IsReceiveNotification();

    public void SetReceiveNotification(bool flag) => PlayerState.SetReceiveNotification(flag);

    public bool IsDeviceNotification() => PlayerState.IsDeviceNotification();

    public void Save() => PlayerState.Save();

    protected override void OnBecomeInstance() => Run(DownloadCRC());

    protected override void OnStep()
    {
        ReadListOnce();
        if (!m_initialized)
        {
            if (PlayerState.IsDownloadDone()) CopyRecord();
        }
        else if (m_uiConnect)
        {
            RegainLives();
            CountJackpotDown();
        }
    }

    void CopyRecord()
    {
        var record = PlayerState.GetMasterData();
        (m_param.m_life, m_param.m_ruby, m_param.m_gold) = (record.m_life, PlayerState.GetRuby(), PlayerState.GetGold());
        (m_param.m_difficulty, m_param.m_rankUp, m_param.m_rankDown) = (record.m_difficulty, record.m_rankUp, record.m_rankDown);
        record.m_stage.CopyTo(m_param.m_history);
        m_param.m_stage = Stage;
        (m_param.m_playSfx, m_param.m_notification, m_param.m_lang) = (record.m_playSfx, record.m_notification, record.m_lang);
        m_param.m_baseTime = MomentOf(record.m_baseTime);
        m_initialized = true;
    }

    void ShowBalances()
    {
        MGUiManager.instance.UpdateGold(m_param.m_gold);
        MGUiManager.instance.UpdateRuby(m_param.m_ruby);
    }
}
