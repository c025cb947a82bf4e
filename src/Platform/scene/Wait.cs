namespace Quillmere.Platform;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(int frames, Func<bool>? condition = null, Routine? routine = null) =>
        (Frames, Condition, Routine) = (frames, condition, routine);

    /// <summary>Goes on in the next frame.</summary>
    public static Wait Frame => new(1);

    internal int Frames { get; }
    internal Func<bool>? Condition { get; }
    internal Routine? Routine { get; }

    /// <summary>Goes on in the first frame in which that much time has passed, and never in this one.</summary>
    public static Wait Seconds(float seconds) => new(Math.Max(1, (int)MathF.Ceiling(seconds * World.FrameRate - 1e-3f)));

    /// <summary>Asks now and then once a frame, like <c>while (!condition()) yield return Wait.Frame</c>.</summary>
    public static Wait Until(Func<bool> condition) => new(1, condition);

    /// <summary>Asks now and then once a frame, like <c>while (condition()) yield return Wait.Frame</c>.</summary>
    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Goes on the moment the routine has ended, however it ended.</summary>
    public static implicit operator Wait(Routine routine) => new(1, routine: routine);
}
