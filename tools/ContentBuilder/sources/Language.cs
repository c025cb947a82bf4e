namespace Quillmere.ContentBuilder;

/// <summary>The nine languages, numbered as the app numbers them.</summary>
internal enum Language
{
    Japanese,
    English,
    Spanish,
    German,
    Italian,
    French,
    Russian,
    Chinese,
    Korean,
}
