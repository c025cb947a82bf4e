namespace Quillmere.App;

/// <summary>How the chapter start dialog ended.</summary>
public enum ChapterChoice
{
    None,

    /// <summary>Start a title that has not been begun.</summary>
    Begin,

    /// <summary>Read the chapter; the dialog has set whether from its top.</summary>
    Read,

    BuyKeys,

    /// <summary>The title's history has been erased: read it from the opening.</summary>
    BeginAnew,
}
