namespace Quillmere.Desktop;

/// <summary>The program cannot start, for a reason that one line tells the player.</summary>
public sealed class StartException(string message) : Exception(message);
