namespace Quillmere.App.Puzzle;

/// <summary>A shooting star: it runs along a row or a column, and reports each cell that it enters.</summary>
public sealed class GimmickLine : GimmickCore
{
    Vector3 m_fpos1, m_fpos2;
    int m_lastx, m_lasty;

    public GimmickLine() => m_gimmick = eItem.ITEM_HLINE;

    public override void SetPos(int x1, int y1, int x2, int y2)
    {
        base.SetPos(x1, y1, x2, y2);
        (m_lastx, m_lasty) = (x1, y1);
    }

    public void SetFromTo(float x1, float y1, float x2, float y2) => (m_fpos1, m_fpos2) = (new(x1, y1, 0), new(x2, y2, 0));

    /// <param name="speed">World units a second.</param>
    public void Kick(float speed)
    {
        m_kickpos.Clear();
        Run(Move(m_fpos2, Vector3.Distance(m_fpos1, m_fpos2) / speed, death: true));
    }

    protected override void OnStep()
    {
        if (!isRunning) return;
        if (!m_kick) m_kickpos.Clear();

        // Cell by cell, as a fast line can cross several in one frame.
        int x = BoardManager.GetPanelX(Node.Position.X), y = BoardManager.GetPanelY(Node.Position.Y);
        while (m_lastx != x || m_lasty != y)
        {
            m_lastx += Math.Sign(x - m_lastx);
            m_lasty += Math.Sign(y - m_lasty);
            Report(m_lastx, m_lasty);
        }
    }
}
