namespace Quillmere.App.Puzzle;

// The jackpot: the server keeps a gauge, and while it is full, games pay three times over.
public sealed partial class MGParamManager
{
    /// <summary>The gauge, in percent, during a jackpot.</summary>
    public const int FullGauge = 100;

    const int JackpotRatio = 3;
    const string JackpotLogTag = "Jackpot";

    int m_jpGauge;
    bool m_jpPlay;

    // A float this large rounds every frame's step the same way, and would drift by seconds.
    double m_jpRemainTime = 1800;

    public int GetJPGauge() => m_jpGauge;

    /// <summary>The whole seconds for which the jackpot still runs.</summary>
    public int GetJPRemain() => (int)m_jpRemainTime;

    /// <summary>Decides whether the game about to start is a jackpot game; it stays one to its end.</summary>
    public void SetJPPlay() => m_jpPlay = m_jpGauge >= FullGauge && m_jpRemainTime > 0;

    public bool IsJPPlay() => m_jpPlay;

    public int GetJPBonusRatio() => JackpotRatio;

    /// <summary>Asks once for the gauge and the jackpot's end. A failure leaves both as they were.</summary>
    public IEnumerator<Wait> GetJackpotInfo()
    {
        var requester = new HttpRequester();
        yield return Wait.Frame;
        yield return Run(requester.Request("getjpg.php"));
        LogController.Log(JackpotLogTag, requester.GetResult());
        if (JsonHelper.RecordOrNull<serverJackpot>(requester.GetResult()) is { result: "OK" } reply) TakeJackpot(reply);
        else LogController.Log(JackpotLogTag, "Fail to fetch Jackpot info");
    }

    /// <summary>Tells the server that a game starts.</summary>
    public IEnumerator<Wait> PostJackpot()
    {
        yield return Wait.Frame;
        yield return Run(new HttpRequester().Request("playmg.php"));
    }

    void TakeJackpot(serverJackpot reply)
    {
        m_jpGauge = Math.Clamp(reply.per, 0, FullGauge);
        if (TimeConvert.ParseMoment(reply.jpend_utc) is { } end)
        {
            var now = World.Clock.GetUtcNow();
            m_jpRemainTime = (end - now).TotalSeconds;
            LogController.Log(JackpotLogTag, $"JP END TIME:{end}, NOW:{now}. SPAN:{end - now}");
            LogController.Log(JackpotLogTag, $"Jackpot! : till [{reply.jpend_utc}(UTC)] ({m_jpRemainTime}seconds.)");
        }

        EndJackpotIfOver();
    }

    void CountJackpotDown()
    {
        if (m_jpGauge < FullGauge) return;
        m_jpRemainTime -= World.FrameTime;
        EndJackpotIfOver();
    }

    void EndJackpotIfOver()
    {
        if (m_jpGauge >= FullGauge && m_jpRemainTime <= 0) (m_jpGauge, m_jpRemainTime) = (0, 0);
    }
}
