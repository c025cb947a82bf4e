namespace Quillmere.App;

// The server gives keys back over time; the holder asks again when the next one is due.
public sealed partial class ParamManager
{
    // With a device clock ahead of the server's, every answer is already due.
    const int RegainPauseFrames = 5 * World.FrameRate;

    DateTime m_keyRegain;
    bool m_regainWatched;
    long nextRegainQueryFrame;

    /// <summary>
    /// Asks when the next key comes back, sets the watch and the header's countdown, then asks for the balances.
    /// </summary>
    public IEnumerator<Wait> keygain()
    {
        return OnHolder(Steps());

        IEnumerator<Wait> Steps()
        {
            m_synchronizing = true;
            yield return Wait.Frame;
            yield return Run(Ask(Standard("getkeytimer.php"), logPrefix: null, TakeRegainTime));
            Run(syncKeys());
        }
    }

    /// <summary>Arms the watch with a UTC text; an empty or unreadable one disarms it.</summary>
    public void SetKeyRegainTime(string key_utc)
    {
        var due = ReadServerTime(key_utc);
        m_regainWatched = due is not null;
        m_keyRegain = due ?? m_keyRegain;
    }

    void TakeRegainTime(string text)
    {
        SetKeyRegainTime(text);
        if (m_regainWatched) LogController.Log("Key Regain Time", $"{m_keyRegain:s}");
        UiManager.instance.SetKeyGainTime(m_regainWatched ? text : "");
    }

    void WatchKeyRegain()
    {
        if (!m_regainWatched || World.Now <= m_keyRegain || World.FrameCount < nextRegainQueryFrame) return;

        m_regainWatched = false;
        nextRegainQueryFrame = World.FrameCount + RegainPauseFrames;
        Run(keygain());
    }
}
