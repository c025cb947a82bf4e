namespace Quillmere.App;

/// <summary>
/// The one holder of the player's state, for the whole run, and of every server routine that changes it.
/// Failures are flags, which the screens poll.
/// </summary>
public sealed partial class ParamManager : Manager<ParamManager>
{
    const int NoCard = -1;

    bool m_deviceNotification;
    bool m_maintenance;
    bool m_networkerr;
    bool m_cacheUnwritable;
    bool m_obsolete;
    int m_title_id;
    int m_route_id;
    int m_chapter_id;
    bool m_chapter_top;
    int m_got_key;
    int m_got_ruby;
    int m_got_card = NoCard;

    protected override bool KeptAcrossScenes => true;

    public bool IsMaintenance() => m_maintenance;

    public bool IsNetworkError() => m_networkerr;

    public bool IsOlderVersion() => m_obsolete;

    public void SetNetworkError() => m_networkerr = true;

    /// <summary>Whether a download could not be kept, as the cache folder cannot be written.</summary>
    public bool IsCacheUnwritable() => m_cacheUnwritable;

    /// <summary>Raises the flag, and tells the first cause: the rest of the run's downloads share it.</summary>
    public void SetCacheUnwritable(string cause)
    {
        if (!m_cacheUnwritable) World.Log.Warning($"The cache cannot be written: {cause}");
        m_cacheUnwritable = true;
    }

    public void SetOlderVersion() => m_obsolete = true;

    /// <summary>Sets the play position, which home and the story hand each other, and clears the pending reward.</summary>
    public void SetPlayInfo(int title, int route, int chapter)
    {
        (m_title_id, m_route_id, m_chapter_id) = (title, route, chapter);
        LogController.Log($"Play TITLE:{title} ROUTE:{route} CHAPTER:{chapter}");
        SetClearReward(0, 0, NoCard);
    }

    public void GetPlayInfo(out int title, out int route, out int chapter, out bool top) =>
        (title, route, chapter, top) = (m_title_id, m_route_id, m_chapter_id, m_chapter_top);

    /// <summary>Whether the chapter starts from its top rather than where it was left.</summary>
    public void SetPlayChapter(bool top)
    {
        m_chapter_top = top;
        LogController.Log($"SetPlayChapter({top})");
    }

    /// <summary>The reward that home is to claim; a card id of -1 is no card.</summary>
    public void SetClearReward(int key, int ruby, int card_id) =>
        (m_got_key, m_got_ruby, m_got_card, m_rewardRecalled) = (key, ruby, card_id, false);

    public int GetClearReward_key() => m_got_key;

    public int GetClearReward_ruby() => m_got_ruby;

    public int GetClearReward_card() => m_got_card;

    /// <summary>Gives a text the current language's font and line spacing.</summary>
    public void ReplaceFont(Label? text)
    {
        if (!text.IsAlive() || !UIAssetManager.Exists || UIAssetManager.instance.GetFont() is not { } font) return;
        text.Font = font;
        text.LineSpacing = UIAssetManager.instance.GetLineSpace();
    }

    protected override void OnBecomeInstance()
    {
        LogController.Log("Run on " + World.Device.PlatformName);
        Run(web_auth());
        m_deviceNotification = PushNotification.IsReachable();
        ShowBalances();
    }

    protected override void OnStep()
    {
        MergeCatalogueOnce();
        WatchKeyRegain();
        if (!m_webWait) RotateShop();
    }
}
