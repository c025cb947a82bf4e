namespace Quillmere.App;

/// <summary>Tells a tap from a drag, where what is tapped lies in a list that scrolls.</summary>
public static class Taps
{
    const float ReachSquared = 500;

    /// <summary>Whether a touch was lifted near enough to where it came down, both in screen pixels.</summary>
    public static bool Stayed(Vector2 press, Vector2 release) => Vector2.DistanceSquared(press, release) < ReachSquared;
}
