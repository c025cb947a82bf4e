namespace Quillmere.App;

/// <summary>How a dialog comes and goes.</summary>
public sealed record Slide(
    ePosition Axis, float Time, (eEasingType Type, eEasingCalc Calc) In, (eEasingType Type, eEasingCalc Calc) Out)
{
    /// <summary>In from beside the view, and back.</summary>
    public static Slide FromSide { get; } = new(ePosition.X, 0.5f, (EASING_CUBIC, CALC_OUT), (EASING_CUBIC, CALC_IN));

    /// <summary>Up from below the view, and back down after a little hop.</summary>
    public static Slide FromBelow { get; } = new(ePosition.Y, 0.5f, (EASING_CUBIC, CALC_OUT), (EASING_BACK, CALC_IN));

    /// <summary>Up from below the view, and straight back down.</summary>
    public static Slide FromBelowPlain { get; } = FromSide with { Axis = ePosition.Y };
}
