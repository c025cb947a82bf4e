/*
 * Shows the time left until the next key as hours, a pulsing colon and minutes. Both SetKeyTimer
 * overloads turn a target into a remaining span for ShowKeyTimer, which has to be called
 * repeatedly for the display to move. A null m_ktColon marks that nothing is drawn, which forces
 * the next ShowKeyTimer to rebuild the row.
 */
namespace Quillmere.App;

public sealed partial class UiManager
{
    const int KeyRegainCap = 2;
    const float TimerDigitStep = 10, ColonOffset = -3, MinutesOffset = 8;

    static readonly (int X, int Y) KeyTimerPos = (290, 24);

    readonly strValue m_ktH = new(), m_ktM = new();
    Node? m_ktColon;
    string m_keyGainTime = "";
    (string Text, DateTimeOffset? Moment) parsedGainTime = ("", null);

    /// <summary>The server's time of the next key; empty for none.</summary>
    public void SetKeyGainTime(string time)
    {
        m_keyGainTime = time;
        if (time.Length == 0) HideKeyTimer();
    }

    public void SetKeyTimer(string dest_datetime)
    {
        if (dest_datetime.Length == 0) return;
        // Parses only when the text changes. A text that is no time is kept with a null moment,
        // which makes the span null and hides the timer.
        if (parsedGainTime.Text != dest_datetime) parsedGainTime = (dest_datetime, TimeConvert.ParseMoment(dest_datetime));
        ShowKeyTimer(parsedGainTime.Moment - World.Clock.GetUtcNow());
    }

    /// <param name="dest">A local time.</param>
    public void SetKeyTimer(DateTime dest) => ShowKeyTimer(dest - World.Now);

    void ShowKeyTimer(TimeSpan? left)
    {
        if (left is not { Ticks: >= 0 } span || ParamManager.instance.GetKey() >= KeyRegainCap)
        {
            SetKeyGainTime("");
            return;
        }

        if (m_ktColon is null || m_ktH.GetValue() != span.Hours || m_ktM.GetValue() != span.Minutes)
        {
            HideKeyTimer();
            // Hours take as many digits as they need and minutes two, so 5 hours and 7 minutes
            // read 5:07. The colon is placed from the end of the hours and the minutes from the
            // colon, hence the order.
            m_ktH.SetValue(span.Hours, -1);
            m_ktM.SetValue(span.Minutes, 2);
            var afterHours = m_ktH.Draw(
                numTimeTiles, CameraControll.At(KeyTimerPos.X, KeyTimerPos.Y), TimerDigitStep, uiHolder_u);
            m_ktColon = numTimeTiles[^1].Clone(afterHours.Offset(ColonOffset, 0), uiHolder_u);
            m_ktM.Draw(numTimeTiles, m_ktColon.Position.Offset(MinutesOffset, 0), TimerDigitStep, uiHolder_u);
        }

        // The alpha is the fraction of the remaining second: 90.75 seconds left give 0.75, sinking
        // to 0 before it jumps up again.
        m_ktColon.ColorTween().SetAlpha((float)(span.TotalSeconds % 1));
    }

    void HideKeyTimer()
    {
        m_ktColon?.Destroy();
        m_ktColon = null;
        FreeSprites(m_ktH.GetSprites());
        FreeSprites(m_ktM.GetSprites());
    }
}
