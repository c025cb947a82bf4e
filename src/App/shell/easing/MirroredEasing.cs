namespace Quillmere.App.Easing;

/// <summary>A curve given by its way in from 0 to 1: the way out is its mirror image, and in-out joins the two halves.</summary>
public abstract class MirroredEasing : EasingObject
{
    protected abstract float In(float u);

    /// <summary>The way in as the in-out curve uses it, which some curves stretch.</summary>
    protected virtual float HalfIn(float u) => In(u);

    protected sealed override float calc_in(float time, float ini_value, float dst_value, float elapse) =>
        ini_value + (dst_value - ini_value) * In(time / elapse);

    protected sealed override float calc_out(float time, float ini_value, float dst_value, float elapse) =>
        ini_value + (dst_value - ini_value) * (1 - In(1 - time / elapse));

    protected sealed override float calc_inout(float time, float ini_value, float dst_value, float elapse)
    {
        float v = time / (elapse * 0.5f);
        return ini_value + (dst_value - ini_value) / 2 * (v < 1 ? HalfIn(v) : 2 - HalfIn(2 - v));
    }
}
