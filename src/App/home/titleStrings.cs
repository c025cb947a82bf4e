namespace Quillmere.App;

/// <summary>A title's texts in one language: an element of the text asset "title" of its bundle.</summary>
public sealed class titleStrings
{
    public bool playable;
    public string title = "";

    /// <summary>The heading of a chapter past the opening: {0} is the chapter, {1} the chapters of a route.</summary>
    public string title2 = "";

    public string summary = "";
}
