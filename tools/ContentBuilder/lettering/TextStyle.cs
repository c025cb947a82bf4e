namespace Quillmere.ContentBuilder;

/// <summary>What chooses a typeface.</summary>
internal readonly record struct TextStyle(Language Language, bool Serif = false, bool Bold = false, bool Italic = false);
