namespace Quillmere.StoryEngine;

/// <summary>The app's own interface sounds, by the numbers it gives them.</summary>
enum Cue
{
    Ok = 0,
    Cursor = 3,
    Dialog = 4,
}
