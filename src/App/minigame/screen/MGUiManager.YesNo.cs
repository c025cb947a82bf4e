namespace Quillmere.App;

// The host of the yes/no popup: the caller opens it, waits while it is busy, and reads the answer.
public sealed partial class MGUiManager
{
    const float YesNoHeight = 400;

    Popup_YesNoMG? m_cloneYesNo;
    bool m_resultYesNo;

    bool m_yesnoBusy => m_cloneYesNo.IsAlive();

    /// <summary>Asks the question of a text folder, unless one is being asked.</summary>
    public IEnumerator<Wait> OpenYesNo(string res_path)
    {
        if (!m_yesnoBusy)
        {
            var popup = m_cloneYesNo = m_yesNoTemplate.Clone();
            popup.Init(res_path, YesNoHeight);
            yield return Wait.Frame;
            Run(popup.ShowStart());
        }

        yield return Wait.Frame;
    }

    public bool IsBusyYesNo() => m_yesnoBusy;

    public bool GetYesNo() => m_resultYesNo;

    void CollectAnswer()
    {
        if (m_cloneYesNo is null || !m_cloneYesNo.IsDone()) return;
        m_resultYesNo = m_cloneYesNo.IsOK();
        m_cloneYesNo.Node.Destroy();
        m_cloneYesNo = null;
    }
}
