namespace Quillmere.App.Easing;

/// <summary>One timed run of a curve. It ends on its destination bit for bit, so owners may compare exactly.</summary>
public sealed class EasingValue
{
    EasingObject? m_easing;
    float m_start, m_dest, m_mid, m_elapse, m_time;
    bool m_activated;

    public void Init(float ini_value, float dst_value, float mid_value, float elapse, eEasingType type, eEasingCalc ctype)
    {
        // Endless ping-pongs restart their run for every leg; they should not allocate.
        if (m_easing?.GetAlgorithm() == type) m_easing.SetCalc(ctype);
        else m_easing = Easing.Get(type, ctype);
        (m_start, m_dest, m_mid, m_elapse, m_time, m_activated) = (ini_value, dst_value, mid_value, elapse, 0, true);
    }

    public float Calc(float time)
    {
        if (!m_activated) return 0;
        m_time = time;
        if (time <= 0) return m_start;
        if (time >= m_elapse || m_easing is null) return m_dest;
        m_easing.SetValue(m_mid);
        return m_easing.calc(time, m_start, m_dest, m_elapse);
    }

    public bool IsActivated() => m_activated;

    public float GetIniValue() => m_start;

    public float GetDstValue() => m_dest;

    public float GetMidValue() => m_mid;

    public float GetElapse() => m_elapse;

    public float GetTime() => m_time;

    public void UpdateIniValue(float v) => m_start = v;

    public void UpdateDstValue(float v) => m_dest = v;

    public void UpdateMidValue(float v) => m_mid = v;

    public void UpdateElapse(float v) => m_elapse = v;
}
