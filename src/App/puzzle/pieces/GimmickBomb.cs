namespace Quillmere.App.Puzzle;

/// <summary>A firecracker's blast: it reports a square of cells, ring by ring.</summary>
public sealed class GimmickBomb : GimmickCore
{
    readonly List<strPoint> m_used = [];
    int m_range;
    float m_speed;

    public GimmickBomb() => m_gimmick = eItem.ITEM_BOMB;

    /// <param name="range">The side of the square. It grows by one cell with each step, so by a ring with every other.</param>
    /// <param name="speed">Seconds a step.</param>
    public void Kick(int range, float speed)
    {
        m_used.Clear();
        m_kickpos.Clear();
        (m_range, m_speed) = (range, speed);
        Run(Spread());
    }

    public bool IsUsed(int x, int y) => m_used.Exists(point => point.IsAt(x, y));

    protected override void OnStep()
    {
        if (HasFinished && Node.Get<FrameAnimation>().StateName == EffectTiles.DeadState) Kill();
    }

    IEnumerator<Wait> Spread()
    {
        if (!TryBegin()) yield break;

        for (int step = 0; step < m_range; step++)
        {
            ReportNewCells(reach: step / 2);
            yield return Wait.Seconds(m_speed);
        }

        isRunning = false;
    }

    void ReportNewCells(int reach)
    {
        m_kickpos.Clear();
        for (int y = m_y1 - reach; y <= m_y1 + reach; y++)
        {
            for (int x = m_x1 - reach; x <= m_x1 + reach; x++)
            {
                if (!IsUsed(x, y)) Report(x, y);
            }
        }

        m_used.AddRange(m_kickpos);
    }
}
