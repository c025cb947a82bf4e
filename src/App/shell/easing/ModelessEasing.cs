/*
 * Forwards the out and in-out calculations to calc_in with unchanged arguments, so a derived curve
 * writes one formula and gives the same value through all three.
 */
namespace Quillmere.App.Easing;

/// <summary>A curve that answers all three modes alike.</summary>
public abstract class ModelessEasing : EasingObject
{
    protected sealed override float calc_out(float time, float ini_value, float dst_value, float elapse) =>
        calc_in(time, ini_value, dst_value, elapse);

    protected sealed override float calc_inout(float time, float ini_value, float dst_value, float elapse) =>
        calc_in(time, ini_value, dst_value, elapse);
}
