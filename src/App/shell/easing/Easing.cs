/*
 * Turns an easing type and mode into a ready curve object. Each call makes a new one, because a
 * curve carries its own mode and control value, and sharing it would let one user's settings
 * change another's motion.
 */
namespace Quillmere.App.Easing;

public static class Easing
{
    /// <summary>A new curve of that type and mode; null for a type that does not exist.</summary>
    public static EasingObject? Get(eEasingType type, eEasingCalc ctype)
    {
        EasingObject? curve = type switch
        {
            EASING_LINEAR => new EasingLinear(),
            EASING_SWING => new EasingSwing(),
            EASING_QUAD => new EasingQuad(),
            EASING_CUBIC => new EasingCubic(),
            EASING_QUART => new EasingQuart(),
            EASING_QUINT => new EasingQuint(),
            EASING_SIN => new EasingSin(),
            EASING_CIRC => new EasingCirc(),
            EASING_ELASTIC => new EasingElastic(),
            EASING_BOUNCE => new EasingBounce(),
            EASING_BACK => new EasingBack(),
            EASING_EXPO => new EasingExpo(),
            EASING_SPLINE => new EasingSpline(),
            _ => null,
        };
        // Only recorded for GetAlgorithm; the class chosen above fixes the shape.
        curve?.SetAlgorithm(type);
        curve?.SetCalc(ctype);
        return curve;
    }
}
