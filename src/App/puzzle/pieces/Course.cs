namespace Quillmere.App.Puzzle;

/// <summary>The way that a piece or a projectile takes between two points: one curve for each axis.</summary>
public readonly record struct Course(EasingObject AlongX, EasingObject AlongY)
{
    public static Course Straight => new(Curve(EASING_LINEAR), Curve(EASING_LINEAR));

    public static Course BentTowards(Vector3 point) => new(Curve(EASING_SPLINE, point.X), Curve(EASING_SPLINE, point.Y));

    /// <summary>One point for each frame, from the start to the end; none when the way takes no time.</summary>
    public IEnumerable<Vector2> Follow(Vector3 start, Vector3 end, float time)
    {
        float elapsed = 0;
        for (int frame = 0; elapsed < time; frame++)
        {
            elapsed = MathF.Min((float)frame / World.FrameRate, time);
            yield return new Vector2(AlongX.calc(elapsed, start.X, end.X, time), AlongY.calc(elapsed, start.Y, end.Y, time));
        }
    }

    static EasingObject Curve(eEasingType type, float control = 0)
    {
        var curve = Easing.Easing.Get(type, CALC_IN)!;
        curve.SetValue(control);
        return curve;
    }
}
