namespace Quillmere.Platform;

/// <summary>Lies over the whole app, like a system's own sheet: a touch that begins on it reaches nothing else.</summary>
public sealed class TouchCatcher : Component
{
    /// <summary>A touch has come down on it.</summary>
    public event Action<Touch>? Pressed;

    /// <summary>The part of the logical screen that it covers; by default all of it.</summary>
    public Rect? Area { get; init; }

    internal bool Covers(Vector2 screen) => Area?.Contains(screen) ?? true;

    internal void Press(Touch touch) => World.Guard(() => Pressed?.Invoke(touch));
}
