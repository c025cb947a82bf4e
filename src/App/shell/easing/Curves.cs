/*
 * Gives each easing type its formula. Curves built on ModelessEasing work on the time and the two
 * end values themselves, while those built on MirroredEasing give only a shape In(u), which runs
 * from 0 at u = 0 to 1 at u = 1. Elastic and back also override HalfIn with a stronger or slower
 * variant. Callers reach them all through EasingObject.calc.
 */
namespace Quillmere.App.Easing;

public sealed class EasingLinear : ModelessEasing
{
    protected override float calc_in(float time, float ini_value, float dst_value, float elapse) =>
        ini_value + (dst_value - ini_value) * time / elapse;
}

public sealed class EasingSwing : ModelessEasing
{
    /// <summary>
    /// Half a cosine wave, slow at both ends: a quarter of the time covers about 0.146 of the way.
    /// </summary>
    protected override float calc_in(float time, float ini_value, float dst_value, float elapse) =>
        ini_value + (dst_value - ini_value) * (0.5f - 0.5f * EASING_COS(EASING_PI * (time / elapse)));
}

public sealed class EasingQuad : MirroredEasing
{
    protected override float In(float u) => u * u;
}

public sealed class EasingCubic : MirroredEasing
{
    protected override float In(float u) => u * u * u;
}

public sealed class EasingQuart : MirroredEasing
{
    protected override float In(float u) => u * u * u * u;
}

public sealed class EasingQuint : MirroredEasing
{
    protected override float In(float u) => u * u * u * u * u;
}

public sealed class EasingSin : MirroredEasing
{
    protected override float In(float u) => 1 - EASING_COS(u * EASING_PI / 2);
}

public sealed class EasingCirc : MirroredEasing
{
    /// <summary>
    /// Needs u between -1 and 1, or the root is NaN; u = 0.5 gives about 0.134.
    /// </summary>
    protected override float In(float u) => 1 - EASING_SQRT(1 - u * u);
}

public sealed class EasingElastic : MirroredEasing
{
    protected override float In(float u) => Oscillate(u, period: 0.3f);

    protected override float HalfIn(float u) => Oscillate(u, period: 0.45f);

    /// <summary>
    /// The quarter-period shift makes the sine -1 at u = 1, so the swing ends on 1. At u = 0 the
    /// formula would leave a small remainder, hence the fixed ends.
    /// </summary>
    static float Oscillate(float u, float period) =>
        u <= 0 ? 0 : u >= 1 ? 1 : -EASING_POW(2, 10 * (u - 1)) * EASING_SIN((u - 1 - period / 4) * 2 * EASING_PI / period);
}

public sealed class EasingBounce : MirroredEasing
{
    protected override float In(float u) => 1 - Bounce(1 - u);

    /// <summary>
    /// Four parabolas that meet at height 1, so thresholds, shifts and least values must change
    /// together. For x = 0.5 the second arc gives 0.765625, and In(0.5) is 0.234375.
    /// </summary>
    static float Bounce(float x) => x switch
    {
        < 0.36363637f => Arc(x, 0),
        < 0.72727275f => Arc(x - 0.54545456f, 0.75f),
        < 0.90909094f => Arc(x - 0.8181818f, 0.9375f),
        _ => Arc(x - 0.95454544f, 0.984375f),
    };

    static float Arc(float x, float least) => 7.5625f * x * x + least;
}

public sealed class EasingBack : MirroredEasing
{
    public const float EASING_BACK_S = 1.70158f;

    protected override float In(float u) => Overshoot(u, EASING_BACK_S);

    protected override float HalfIn(float u) => Overshoot(u, EASING_BACK_S * 1.525f);

    /// <summary>
    /// Negative while u is below s / (s + 1), about 0.63 for the plain s, where it dips to about
    /// -0.1.
    /// </summary>
    static float Overshoot(float u, float s) => u * u * ((s + 1) * u - s);
}

public sealed class EasingExpo : MirroredEasing
{
    protected override float In(float u) => u <= 0 ? 0 : EASING_POW(2, 10 * (u - 1));
}

/// <summary>A quadratic Bézier curve that leans towards the control value on its way.</summary>
public sealed class EasingSpline : ModelessEasing
{
    protected override float calc_in(float time, float ini_value, float dst_value, float elapse)
    {
        float u = time / elapse;
        // The end checks also keep the NaN of a zero elapse out of the result. Halfway from 0 to
        // 10 with control value 20 gives 12.5.
        return time <= 0 ? ini_value
            : time >= elapse ? dst_value
            : (1 - u) * (1 - u) * ini_value + 2 * u * (1 - u) * m_value + u * u * dst_value;
    }
}
