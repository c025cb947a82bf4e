using Quillmere.App.Puzzle;

namespace Quillmere.App;

// The stored record. Setters change only the copy in memory: the caller saves.
public sealed partial class ParamManager
{
    const string m_saveKey = "uidat";

    GameMainParameter m_param = new();
    bool m_dataSafe = true;

    RecordStore Store => field ??= new RecordStore(World, m_saveKey);

    public static string Serialize<T>(T record) where T : class => RecordText.Write(record, World.Current.Clock.LocalTimeZone);

    /// <exception cref="InvalidDataException">The text is damaged, or holds another type.</exception>
    public static T Deserialize<T>(string text) where T : class => RecordText.Read<T>(text, World.Current.Clock.LocalTimeZone);

    /// <summary>The record itself. Every login replaces it by a freshly loaded one, so do not keep it.</summary>
    public GameMainParameter GetMasterData() => m_param;

    /// <summary>False, for the rest of the run, once the server could not confirm the record.</summary>
    public bool IsUserDataSafe() => m_dataSafe;

    /// <summary>Stores the whole record now, unless it is no longer safe.</summary>
    public void Save()
    {
        if (m_dataSafe) Run(SaveCore());
    }

    public IEnumerator<Wait> SaveCore()
    {
        Store.Save(m_param);
        yield return Wait.Frame;
        LogController.Log("Saved.");
    }

    public string GetLoginID() => m_param.m_loginId;

    public string GetRestorePassword() => m_param.m_restorePs;

    public eLang GetLangID() => m_param.m_lang;

    public void SetLangID(eLang lang) => m_param.m_lang = lang;

    public bool IsLanguageOk(eLang lang) => m_param.m_uiLanguage.ElementAtOrDefault((int)lang);

    public bool IsPlaySfx() => m_param.m_playSfx;

    public void SetPlaySfx(bool flag) => m_param.m_playSfx = flag;

    public bool IsDeviceNotification() => m_deviceNotification;

    public bool IsReceiveNotification() => m_deviceNotification && m_param.m_notification;

    public void SetReceiveNotification(bool flag)
    {
        if (m_deviceNotification) m_param.m_notification = flag;
    }

    public void SetLife(int life) => m_param.m_life = life;

    /// <param name="time">A local time, or a UTC one for an hour that the local clock shows twice.</param>
    public void SetLifeBaseTime(DateTime time) => m_param.m_baseTime = time.Kind == DateTimeKind.Utc ? time : AsLocal(time);

    public void SetDifficulty(eDifficulty difficulty) => m_param.m_difficulty = difficulty;

    public void SetRankUp(int r) => m_param.m_rankUp = r;

    public void SetRankDown(int r) => m_param.m_rankDown = r;

    /// <summary>Sets the stage reached at the current difficulty.</summary>
    public void SetStage(int st)
    {
        int difficulty = (int)m_param.m_difficulty;
        m_param.m_stage[difficulty >= 0 && difficulty < m_param.m_stage.Length ? difficulty : 0] = st;
    }

    /// <param name="title">A title index, as for all bookmarks.</param>
    public bool IsBookmarked(int title) => m_param.m_bookmarks.ElementAtOrDefault(title);

    public void SetBookmark(int title, bool onoff)
    {
        if (title < 0 || title >= m_param.m_bookmarks.Length) return;
        m_param.m_bookmarks[title] = onoff;
        if (onoff) m_param.m_bookmarkTimestamp[title] = AsLocal(World.Now);
    }

    public DateTime? GetBookmarkTime(int title) => IsBookmarked(title) ? m_param.m_bookmarkTimestamp[title] : null;

    // Only a time marked as local is stored as an instant, which a change of time zone leaves alone.
    static DateTime AsLocal(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Local);

    void LoadRecord()
    {
        if (Store.Load() is { } stored)
        {
            m_param = stored;
            LogController.Log($"Bookmarks:{stored.m_bookmarks.Length}, cards:{(object?)stored.m_collection?.Length ?? "null"}");
            m_param.GrowBookmarks(m_titles);
            return;
        }

        m_param = GameMainParameter.CreateNew(DeviceFacts.LanguageOf(World.Device.Language), World.Now);
        Save();
        LogController.Log("Parameter initialized.");
    }

    /// <summary>
    /// The outage that fills the upload queue also makes the record unsafe. The queue is the only trace of the
    /// progress made, so it is then written, alone, into the record as it was last stored.
    /// </summary>
    void SaveQueue()
    {
        if (m_dataSafe)
        {
            Save();
        }
        else if (Store.Load() is { } stored && stored.m_loginId == m_param.m_loginId)
        {
            stored.m_wait = m_param.m_wait;
            Store.Save(stored);
        }
    }
}
