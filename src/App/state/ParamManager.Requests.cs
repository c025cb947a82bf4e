namespace Quillmere.App;

// What the server routines share: the busy flag, sending, and the five attempts.
public sealed partial class ParamManager
{
    const string Accepted = "OK";
    const int Attempts = 5;

    bool m_synchronizing;
    bool m_turnedDown;

    delegate IEnumerator<Wait> Send(HttpRequester requester);

    /// <summary>One flag for all status, balance and settings routines: the first of several to end lowers it.</summary>
    public bool IsSyncing() => m_synchronizing;

    /// <summary>The routine that last gave up and stopped the app was turned down by the server; it did not go unanswered.</summary>
    public bool IsTurnedDown() => m_turnedDown;

    static Send Standard(string endpoint) => requester => requester.Request(endpoint);

    static Send Post(string endpoint, Form form) =>
        requester => requester.RequestPost(AccessPath.GetConnectionPath() + endpoint, form);

    /// <summary>Runs the steps on the holder, so that they reach their end even when the caller's scene does not last.</summary>
    IEnumerator<Wait> OnHolder(IEnumerator<Wait> steps)
    {
        yield return Run(steps);
    }

    /// <summary>Raises the busy flag, begins the work in the next frame, and lowers the flag when it has ended.</summary>
    IEnumerator<Wait> Syncing(Func<IEnumerator<Wait>> work)
    {
        return OnHolder(Steps());

        IEnumerator<Wait> Steps()
        {
            m_synchronizing = true;
            yield return Wait.Frame;
            yield return Run(work());
            m_synchronizing = false;
        }
    }

    /// <summary>Sends once and hands over the reply, which is empty after a failure. Without a prefix it is not logged.</summary>
    /// <param name="refused">Hears, after <paramref name="take"/>, that the server turned the request down.</param>
    IEnumerator<Wait> Ask(Send send, string? logPrefix, Action<string>? take = null, Action? refused = null)
    {
        var requester = new HttpRequester();
        yield return Run(send(requester));
        if (logPrefix is not null) LogController.Log(logPrefix + requester.GetResult());
        take?.Invoke(requester.GetResult());
        if (requester.IsRefused()) refused?.Invoke();
    }

    /// <summary>Sends until a reply is taken, waiting 1 to 5 seconds after the failures; after the fifth it gives up.</summary>
    /// <param name="refused">Hears that it gave up although the server answered the last attempt, and turned it down.</param>
    /// <param name="gaveUp">
    /// Hears that it gave up, and whether the last attempt was turned down. Without it, giving up stops the app. With it,
    /// the request is sent once: what can wait for the next start must not keep the reader waiting through five.
    /// </param>
    IEnumerator<Wait> AskFiveTimes<TReply>(
        Send send, string? logPrefix, Func<TReply, bool> take, Action? refused = null, Action<bool>? gaveUp = null)
        where TReply : class
    {
        bool turnedDown = false;
        int attempts = gaveUp is null ? Attempts : 1;
        for (int attempt = 1; attempt <= attempts; attempt++)
        {
            bool taken = false;
            yield return Run(Ask(send, logPrefix, text =>
            {
                var reply = JsonHelper.RecordOrNull<TReply>(text);
                taken = reply is not null && take(reply);
                turnedDown = reply is not null && !taken;
            }, refused: () => turnedDown = true));
            if (taken) yield break;
            yield return Wait.Seconds(attempt);
        }

        if (gaveUp is null)
        {
            m_networkerr = true;
            m_maintenance = true;
            m_dataSafe = false;
            m_turnedDown = turnedDown;
        }

        if (turnedDown) refused?.Invoke();
        gaveUp?.Invoke(turnedDown);
    }
}
