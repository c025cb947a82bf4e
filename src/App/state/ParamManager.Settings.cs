namespace Quillmere.App;

// Telling the server about the settings, the device and the videos watched.
public sealed partial class ParamManager
{
    bool m_adLog_busy;
    int m_adlog_id;

    public IEnumerator<Wait> syncLangID() => Syncing(() => Ask(Post("setlang.php", HttpRequester.StandardForm()), "setlang:"));

    /// <summary>Sends the notification setting as it is now.</summary>
    public IEnumerator<Wait> syncNotify()
    {
        bool setting = m_param.m_notification;
        return Syncing(() => Ask(Post("setnotify.php", NotifyForm(setting)), "setnotify:"));
    }

    /// <summary>Proposes a notification setting and takes the one that the server then holds.</summary>
    public IEnumerator<Wait> syncNotify(bool new_flag) =>
        Syncing(() => Ask(Post("sync2.php", NotifyForm(new_flag)), "syncNotify:", text =>
        {
            if (JsonHelper.RecordOrNull<syncInfo2>(text) is not { result: Accepted } reply) return;
            m_param.m_notification = reply.notify;
            LogController.Log("Sync2", $"Notification={reply.notify}");
        }));

    /// <summary>Sends the push token as soon as there is an account to send it for.</summary>
    public IEnumerator<Wait> syncDeviceToken(string new_token)
    {
        return Syncing(Steps);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.While(() => m_param.m_loginId == "");
            var form = HttpRequester.StandardForm().Add("token", new_token).Add("arn", "").Add("os", World.Device.PlatformName);
            yield return Run(Ask(Post("setdevtoken.php", form), "Set Device Token:"));
        }
    }

    /// <summary>0 before the run's first video, -1 until the server has numbered the view, then that number.</summary>
    public int GetAdlogID() => m_adlog_id;

    public bool IsAdlogBusy() => m_adLog_busy;

    /// <summary>Opens a view in the server's log, before a rewarded video.</summary>
    public IEnumerator<Wait> SetAdlog()
    {
        m_adlog_id = -1;
        yield return Run(LoggingAd(() => AskFiveTimes<adlogResult>(Standard("adlog1.php"), "Ad Logging 1:", reply =>
        {
            LogController.Log($"VIEW LOG ID:{reply.id}");
            if (reply.result == Accepted) m_adlog_id = reply.id;
            return reply.result == Accepted;
        })));
    }

    /// <summary>Closes the view, after the video.</summary>
    public IEnumerator<Wait> SetAdlogResult() => OnHolder(LoggingAd(() => AskFiveTimes<adlogResult>(
        Post("adlog2.php", HttpRequester.StandardForm().Add("lid", m_adlog_id)),
        "Ad Logging 2:",
        reply => reply.result == Accepted)));

    static Form NotifyForm(bool setting) => HttpRequester.StandardForm().Add("noti", setting ? 1 : 0);

    IEnumerator<Wait> LoggingAd(Func<IEnumerator<Wait>> work)
    {
        m_adLog_busy = true;
        yield return Wait.Frame;
        yield return Run(work());
        m_adLog_busy = false;
    }
}
