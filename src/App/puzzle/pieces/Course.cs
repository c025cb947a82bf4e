namespace Quillmere.App.Puzzle;

/// <summary>The ways that pieces and projectiles take between two points: one curve for each axis.</summary>
internal static class Course
{
    public static (EasingObject X, EasingObject Y) Straight() => (Curve(EASING_LINEAR), Curve(EASING_LINEAR));

    public static (EasingObject X, EasingObject Y) BentTowards(Vector3 point) =>
        (Curve(EASING_SPLINE, point.X), Curve(EASING_SPLINE, point.Y));

    /// <summary>Counted in frames, so that a move takes equally long however late in the game it starts.</summary>
    public static float SecondsSince(long frame) => (float)(World.Current.FrameCount - frame) / World.FrameRate;

    public static Vector2 PointAt(
        EasingObject alongX, EasingObject alongY, float elapsed, Vector3 from, Vector3 to, float time) =>
        new(alongX.calc(elapsed, from.X, to.X, time), alongY.calc(elapsed, from.Y, to.Y, time));

    static EasingObject Curve(eEasingType type, float control = 0)
    {
        var curve = Easing.Easing.Get(type, CALC_IN)!;
        curve.SetValue(control);
        return curve;
    }
}
