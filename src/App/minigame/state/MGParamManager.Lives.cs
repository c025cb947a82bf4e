namespace Quillmere.App.Puzzle;

// Lives come back by real elapsed time, whatever the wall clock does meanwhile.
public sealed partial class MGParamManager
{
    public const int m_lifeMax = 5;

    const float NoTimer = -1;

    static readonly TimeSpan m_lifeTime = TimeSpan.FromMinutes(30);

    TimeZoneInfo Zone => World.Clock.LocalTimeZone;

    public int GetLife() => m_param.m_life;

    /// <summary>Adds or takes lives and returns their number. The wait for a life begins when the first one is lost.</summary>
    public int CalcLife(int value)
    {
        int before = m_param.m_life;
        m_param.m_life = Math.Clamp(before + value, 0, m_lifeMax);
        if (before >= m_lifeMax && m_param.m_life < m_lifeMax) SetBaseTime(World.Clock.GetUtcNow());
        if (m_param.m_life != before && MGUiManager.Exists) MGUiManager.instance.SetLife(m_param.m_life);
        PlayerState.SetLife(m_param.m_life);
        return m_param.m_life;
    }

    void RegainLives()
    {
        var now = World.Clock.GetUtcNow();
        while (m_param.m_life < m_lifeMax && now - m_param.m_baseTime >= m_lifeTime)
        {
            if (CalcLife(+1) < m_lifeMax) SetBaseTime(m_param.m_baseTime + m_lifeTime);
        }

        if (!m_mgplaying || !MGUiManager.Exists) return;
        var untilNext = m_lifeTime - (now - m_param.m_baseTime);
        MGUiManager.instance.UpdateTimer(m_param.m_life < m_lifeMax ? (float)untilNext.TotalSeconds : NoTimer);
    }

    void SetBaseTime(DateTimeOffset moment)
    {
        m_param.m_baseTime = moment;

        // The record keeps local time, which cannot tell apart the two hours that the end of daylight saving repeats.
        var local = TimeZoneInfo.ConvertTime(moment, Zone);
        PlayerState.SetLifeBaseTime(Zone.IsAmbiguousTime(local) ? moment.UtcDateTime : local.DateTime);
    }

    DateTimeOffset MomentOf(DateTime stored)
    {
        var wallClock = DateTime.SpecifyKind(stored, DateTimeKind.Unspecified);
        var offset = stored.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Zone.GetUtcOffset(wallClock);
        return new DateTimeOffset(Math.Clamp(wallClock.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), TimeSpan.Zero);
    }
}
