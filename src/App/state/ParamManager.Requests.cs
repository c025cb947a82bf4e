namespace Quillmere.App;

// What the server routines share: the busy flag, sending once, and sending until the fifth attempt.
public sealed partial class ParamManager
{
    const string Accepted = "OK";
    const int Attempts = 5;

    bool m_synchronizing;

    /// <summary>
    /// The routine that last gave up, and so stopped the app, was turned down at its last attempt: the stop scene does
    /// not blame the connection then. The failure flags cannot tell that; it is set at every giving up.
    /// </summary>
    bool m_gaveUpOnRefusal;

    delegate IEnumerator<Wait> Send(HttpRequester requester);

    /// <summary>One flag for all status, balance and settings routines: the first of several to end lowers it.</summary>
    public bool IsSyncing() => m_synchronizing;

    /// <inheritdoc cref="m_gaveUpOnRefusal"/>
    public bool GaveUpOnRefusal() => m_gaveUpOnRefusal;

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
    /// <param name="givesUpAt">When to stop waiting for the answer (<see cref="HttpRequester.GivesUpAt"/>).</param>
    IEnumerator<Wait> Ask(
        Send send, string? logPrefix, Action<string>? take = null, Action? refused = null, TimeSpan? givesUpAt = null)
    {
        var requester = new HttpRequester { GivesUpAt = givesUpAt };
        yield return Run(send(requester));
        if (logPrefix is not null) LogController.Log(logPrefix + requester.GetResult());
        take?.Invoke(requester.GetResult());
        if (requester.IsRefused()) refused?.Invoke();
    }

    /// <summary>Sends once and hands over how it went: a reply that decodes is offered to <paramref name="take"/>.</summary>
    /// <param name="givesUpAt">When to stop waiting for the answer (<see cref="HttpRequester.GivesUpAt"/>).</param>
    IEnumerator<Wait> AskOnce<TReply>(
        Send send, string? logPrefix, Func<TReply, bool> take, Action<Outcome> end, TimeSpan? givesUpAt = null)
        where TReply : class
    {
        var outcome = Outcome.Unanswered;
        yield return Run(Ask(send, logPrefix, text =>
        {
            var reply = JsonHelper.RecordOrNull<TReply>(text);
            outcome = reply is null ? Outcome.Unanswered : take(reply) ? Outcome.Taken : Outcome.TurnedDown;
        }, refused: () => outcome = Outcome.TurnedDown, givesUpAt));
        end(outcome);
    }

    /// <summary>
    /// Sends until a reply is taken, waiting 1 to 5 seconds after the failures. After the fifth it gives up, which stops
    /// the app.
    /// </summary>
    /// <param name="refused">Hears that it gave up although the server answered the last attempt, and turned it down.</param>
    IEnumerator<Wait> AskFiveTimes<TReply>(Send send, string? logPrefix, Func<TReply, bool> take, Action? refused = null)
        where TReply : class
    {
        var outcome = Outcome.Unanswered;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            yield return Run(AskOnce(send, logPrefix, take, end => outcome = end));
            if (outcome == Outcome.Taken) yield break;
            yield return Wait.Seconds(attempt);
        }

        m_networkerr = true;
        m_maintenance = true;
        m_dataSafe = false;
        m_gaveUpOnRefusal = outcome == Outcome.TurnedDown;
        if (m_gaveUpOnRefusal) refused?.Invoke();
    }

    /// <summary>How one request went.</summary>
    enum Outcome
    {
        Taken,

        /// <summary>The server answered, and turned the request down.</summary>
        TurnedDown,

        /// <summary>No reply came that could be read: no answer, or none in time, or a server error.</summary>
        Unanswered,
    }
}
