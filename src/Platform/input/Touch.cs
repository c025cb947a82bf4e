namespace Quillmere.Platform;

/// <summary>
/// What a touch did in this frame: went down, moved, stayed down where it was (<see cref="Held"/>), or was lifted.
/// </summary>
public enum TouchPhase { Began, Moved, Held, Ended }

/// <summary>A finger, or the held left mouse button, on the logical screen (origin at the bottom left).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
