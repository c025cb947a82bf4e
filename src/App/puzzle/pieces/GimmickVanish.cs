namespace Quillmere.App.Puzzle;

/// <summary>
/// A collector: it reports its cells one more at a time, to be marked or turned, and at last all of them to be erased.
/// </summary>
public sealed class GimmickVanish : GimmickCore
{
    const int None = -1;

    List<strPoint> m_list = [];

    /// <summary>The entry that waits to be reported.</summary>
    int m_index = None;
    float m_speed;

    public GimmickVanish() => (m_gimmick, m_erase, m_lifecheck) = (eItem.ITEM_VANISH, false, true);

    /// <param name="speed">Seconds a cell.</param>
    public void Kick(List<strPoint> ls, eItem target, float speed)
    {
        (m_list, m_target, m_index, m_speed) = (ls, target, None, speed);
        m_kickpos.Clear();
        Run(Collect());
    }

    protected override void OnStep()
    {
        if (isRunning && m_index != None)
        {
            Report(m_list[m_index].m_x, m_list[m_index].m_y);
            m_index = None;
        }
        else if (HasFinished && !m_erase)
        {
            // Also without any cell: only this report makes the board let go.
            m_erase = m_kick = true;
        }
    }

    IEnumerator<Wait> Collect()
    {
        if (!TryBegin()) yield break;

        for (int next = 0; next < m_list.Count; next++)
        {
            while (m_index != None) yield return Wait.Seconds(m_speed);
            m_index = next;
        }

        yield return Wait.Seconds(m_speed);
        isRunning = false;
    }
}
