namespace Quillmere.App;

// The login at every start, and the change to another device's account.
public sealed partial class ParamManager
{
    const int FruitlessResends = 5;
    const int AnyLanguage = (1 << (int)eLang.MAX) - 1;

    bool m_webWait = true;
    bool m_firstPlay = true;
    bool m_sandbox;
    bool m_modelchange;

    /// <summary>The login has ended, with or without success.</summary>
    public bool IsWebInitializeDone() => !m_webWait;

    public bool IsFirstPlay() => m_firstPlay;

    public bool IsSandboxUser() => m_sandbox;

    /// <summary>Whether the last device change was accepted.</summary>
    public bool GetModelChangeResult() => m_modelchange;

    public void RebootAuth()
    {
        m_webWait = true;
        Run(web_auth());
        LogController.Log("Reboot authentication.");
    }

    /// <summary>Loads the record, inside the call that starts it, and then brings the player's state up to date.</summary>
    public IEnumerator<Wait> web_auth()
    {
        LoadRecord();
        yield return Wait.Frame;
        yield return Wait.Until(() => World.Device.IsNetworkReachable);

        var form = LoginForm();
        yield return Wait.Frame;

        // The reply holds the password, so it is not logged.
        bool admitted = false;
        yield return Run(Ask(Post("authuser.php", form), logPrefix: null, reply => admitted = TakeLogin(reply)));
        if (!admitted)
        {
            m_networkerr = true;
            m_dataSafe = false;
            m_webWait = false;
            yield break;
        }

        yield return Run(CheckServerStatus());
        yield return Run(Ask(Standard("getlang.php"), "getlang:", TakeLanguages));
        LogController.Log("Get server ids");
        Run(FCMManager.instance.GetServerID());
        yield return Run(ResendQueue());
        yield return Run(ClaimEarnedGold());
        yield return Run(DownloadReadAchieve());
        yield return Run(DownloadCollection());
        yield return Wait.Frame;
        yield return Wait.Until(FCMManager.instance.IsReady);

        LogController.Log("web_auth END");
        m_webWait = false;
    }

    /// <summary>
    /// Asks to take over the account of another device; <see cref="GetModelChangeResult"/> then tells the outcome.
    /// </summary>
    public IEnumerator<Wait> QueryModelChange(string old_id, string old_pass)
    {
        m_modelchange = false;
        yield return Wait.Frame;

        var form = HttpRequester.StandardForm()
            .Add("tz", DeviceFacts.WholeHoursFromUtc(World.Clock))
            .Add("oid", old_id)
            .Add("ops", old_pass);
        yield return Run(AskFiveTimes<authResult>(Post("modelchange.php", form), logPrefix: null, reply =>
        {
            LogController.Log("Query model change:" + reply.result);
            UpdateData(reply);
            m_modelchange = reply.result == Accepted;
            return reply.result is Accepted or "FAIL";
        }));
    }

    /// <summary>Takes and stores the account and the balances of an "OK" reply.</summary>
    public void UpdateData(authResult data)
    {
        if (data.result != Accepted) return;
        TakeAccount(data);
        SetBalances(data.key, data.ruby, data.gold);
        Save();
        LogController.Log("UpdateData complete.");
    }

    Form LoginForm()
    {
        string version = DeviceFacts.VersionOf(World.Device.OperatingSystem);
        LogController.Log("Version:" + version);
        return new Form()
            .Add("uid", m_param.m_loginId)
            .Add("psx", m_param.m_restorePs)
            .Add("tz", DeviceFacts.WholeHoursFromUtc(World.Clock))
            .Add("lang", (int)m_param.m_lang)
            .Add("os", World.Device.PlatformName)
            .Add("ver", version)
            .Add("appver", AppSettings.Current.Version)
            .Add("sk", World.Now.Millisecond);
    }

    /// <returns>Whether the login goes on.</returns>
    bool TakeLogin(string text)
    {
        var reply = JsonHelper.RecordOrNull<authResult>(text);
        if (reply?.result == "OLDER") SetOlderVersion();
        if (reply is null or { result: "ERROR" or "OLDER" }) return false;

        if (reply.result is "NEW" or Accepted) TakeAccount(reply);
        if (reply.result is "WELCOME" or Accepted or "BACK") m_firstPlay = reply.result == "WELCOME";
        if (reply.result is "NEW" or "WELCOME" or Accepted or "BACK")
        {
            SetBalances(reply.key, reply.ruby, reply.gold);
            m_param.m_notification = reply.notify;
            Save();
        }

        m_sandbox = reply.sandbox;
        LogController.Log(m_sandbox ? "Connected to the sandbox." : "Connected to the production server.");
        return true;
    }

    void TakeAccount(authResult reply)
    {
        // A reply without them must not wipe out the only copy.
        if (string.IsNullOrEmpty(reply.uid) || string.IsNullOrEmpty(reply.psx)) return;

        if (reply.uid != m_param.m_loginId)
        {
            // These are the other account's.
            m_param.m_wait = null;
            m_param.m_collection = null;
            m_readFlag.Clear();
        }

        m_param.m_loginId = reply.uid;
        m_param.m_restorePs = reply.psx;
    }

    void TakeLanguages(string text)
    {
        // A failed request, a reply that does not decode, one that is not "OK" or one that allows none of the languages
        // says nothing about them: the list and the language of the last good start stay, and the reader stays in theirs.
        if (JsonHelper.RecordOrNull<serverLang>(text) is not { result: Accepted, bits: var bits } || (bits & AnyLanguage) == 0)
        {
            return;
        }

        m_param.m_uiLanguage = [.. Enumerable.Range(0, (int)eLang.MAX).Select(language => (bits & (1 << language)) != 0)];
        LogController.Log($"m_uiLanguage:{m_param.m_uiLanguage.Length}, LANG:{m_param.m_lang}");
        if (IsLanguageOk(m_param.m_lang)) return;

        SetLangID(eLang.EN);
        Run(syncLangID());
    }

    IEnumerator<Wait> ResendQueue()
    {
        // After a network error no flag is sent any more; each resend would only put off the notice by five more attempts.
        for (int fruitless = 0; Queue.Length > 0 && fruitless < FruitlessResends && !m_networkerr;)
        {
            int before = Queue.Length;
            yield return Run(RetryUpload());
            if (Queue.Length == before) fruitless++;
        }
    }
}
