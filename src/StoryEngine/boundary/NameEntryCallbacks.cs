/*
 * Lets the engine drive the app's name panel: InitDialog lays it out, InitName follows for each
 * field, then Open shows it; releasing a chapter calls Close.
 */
namespace Quillmere.StoryEngine;

public delegate void InitDialogDelegate(int type, ReadOnlySpan<int> textures);
public delegate void InitNameDelegate(
    int type, string font_name, string label_text, string default_name, string user_name, int limit);
public delegate void OpenDelegate(string font_name, string dialog);
public delegate void CloseDelegate();

/// <summary>The app's panel in which the reader types a name.</summary>
public sealed record NameEntryCallbacks(
    InitDialogDelegate InitDialog, InitNameDelegate InitName, OpenDelegate Open, CloseDelegate Close);
