/*
 * Describes a loop without running it: SetLoopInfo stores the ends and enables it, and the getters
 * answer for one leg at a time. An edge number names the end a leg starts from, so GetEdge comes
 * first and its result goes to the other getters.
 */
namespace Quillmere.App.Easing;

/// <summary>An endless ping-pong between end 0, where it started, and end 1. The way back mirrors the way out.</summary>
public sealed class EasingLoop
{
    bool m_enable;
    float m_value_0, m_value_1, m_wholeTime;
    eEasingType m_type_01, m_type_10;
    eEasingCalc m_ctype_01, m_ctype_10;

    public void SetLoopInfo(float ini_value, float dst_value, eEasingType type, eEasingCalc ctype, float looptime)
    {
        (m_value_0, m_value_1, m_type_01, m_type_10, m_ctype_01, m_wholeTime) =
            (ini_value, dst_value, type, type, ctype, looptime);
        // Swapping in and out plays the motion backwards: a slow start from end 0 becomes a slow
        // arrival there. An unknown mode leaves the previous return mode standing.
        m_ctype_10 = ctype switch
        {
            CALC_IN => CALC_OUT,
            CALC_OUT => CALC_IN,
            CALC_INOUT => CALC_INOUT,
            _ => m_ctype_10,
        };
        Enable();
    }

    public bool IsEnable() => m_enable;

    public void Enable() => m_enable = true;

    public void Disable() => m_enable = false;

    /// <summary>
    /// Compares exactly, so a value merely close to end 1 counts as end 0, as does any value when
    /// both ends are equal.
    /// </summary>
    public int GetEdge(float value) => value == m_value_1 && value != m_value_0 ? 1 : 0;

    public float GetValue(int edge) => edge != 0 ? m_value_1 : m_value_0;

    public eEasingType GetType(int edge) => edge != 0 ? m_type_10 : m_type_01;

    public eEasingCalc GetCalc(int edge) => edge != 0 ? m_ctype_10 : m_ctype_01;

    /// <summary>The length of one leg.</summary>
    public float GetElapse() => m_wholeTime * 0.5f;
}
