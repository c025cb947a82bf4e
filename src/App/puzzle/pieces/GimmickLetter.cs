namespace Quillmere.App.Puzzle;

/// <summary>A letter: it flies to one cell in a curve, and reports that cell when it has landed.</summary>
public sealed class GimmickLetter : GimmickCore
{
    Vector3 m_fpos2;

    /// <summary>How many reports it still owes.</summary>
    int m_life = 1;

    public GimmickLetter() => (m_gimmick, m_effect, m_ahead) = (eItem.ITEM_LETTER, true, true);

    public override bool IsAlive() => base.IsAlive() || m_life > 0;

    /// <summary>Only the end counts: a letter starts from where it is.</summary>
    public void SetFromTo(float x1, float y1, float x2, float y2) => m_fpos2 = new Vector3(x2, y2, 0);

    public void Kick(Vector3 mid, float time, eItem delayed)
    {
        m_kickpos.Clear();
        m_target = delayed;
        (m_easing1, m_easing2) = Course.BentTowards(mid);
        Run(Move(m_fpos2, time, death: false));
    }

    protected override void OnStep()
    {
        if (!HasFinished || m_kick) return;
        if (m_life <= 0)
        {
            Kill();
            return;
        }

        Report(m_x2, m_y2);
        m_life--;
    }
}
