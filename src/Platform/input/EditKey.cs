namespace Quillmere.Platform;

/// <summary>The keys that edit a text field without typing.</summary>
public enum EditKey { Backspace, Delete, Left, Right, Home, End, Paste, Finish }
