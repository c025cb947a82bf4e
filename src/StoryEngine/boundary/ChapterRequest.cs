namespace Quillmere.StoryEngine;

/// <summary>The chapter that the app asks for, and how it is to start.</summary>
sealed record ChapterRequest(
    int Language, string Title, string Section, int Route, bool StartAtTop, bool PremiumPaid, int ScriptVersion);
