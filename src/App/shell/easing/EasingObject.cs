/*
 * Holds what the curves share: the mode, the recorded type and the control value. A user sets the
 * mode, then calls calc with the time passed, both end values and the length; calc hands them to
 * the subclass method for that mode. The object keeps no time, so progress is the caller's to
 * track.
 */
namespace Quillmere.App.Easing;

/// <summary>A curve from a start value to a destination over a length of time, in one of three modes.</summary>
public abstract class EasingObject
{
    public const float EASING_PI = 3.1415927f;

    /// <summary>
    /// Not read by calc, so changing it does not change the curve.
    /// </summary>
    eEasingType m_type;
    eEasingCalc m_calc = CALC_INOUT;

    /// <summary>The control value, which only the spline reads.</summary>
    protected float m_value;

    public float calc(float time, float ini_value, float dst_value, float elapse) => m_calc switch
    {
        CALC_IN => calc_in(time, ini_value, dst_value, elapse),
        CALC_OUT => calc_out(time, ini_value, dst_value, elapse),
        CALC_INOUT => calc_inout(time, ini_value, dst_value, elapse),
        _ => time < elapse ? ini_value : dst_value,
    };

    public void SetValue(float f) => m_value = f;

    public void SetAlgorithm(eEasingType type) => m_type = type;

    public void SetCalc(eEasingCalc ctype) => m_calc = ctype;

    public eEasingType GetAlgorithm() => m_type;

    public eEasingCalc GetCalc() => m_calc;

    protected static float EASING_SIN(float rad) => MathF.Sin(rad);

    protected static float EASING_COS(float rad) => MathF.Cos(rad);

    protected static float EASING_SQRT(float r) => MathF.Sqrt(r);

    protected static float EASING_POW(float f, float p) => MathF.Pow(f, p);

    protected abstract float calc_in(float time, float ini_value, float dst_value, float elapse);

    protected abstract float calc_out(float time, float ini_value, float dst_value, float elapse);

    protected abstract float calc_inout(float time, float ini_value, float dst_value, float elapse);
}
