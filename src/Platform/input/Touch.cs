namespace Quillmere.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger, or the held left mouse button, on the logical screen (origin at the bottom left).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
