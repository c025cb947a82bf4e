namespace Quillmere.App;

/// <summary>What the play button of the chapter start dialog will do.</summary>
public enum PlayStatus
{
    /// <summary>Start the opening, which is free.</summary>
    Opening = 3,

    /// <summary>Start a chapter for a key.</summary>
    ForKey,

    /// <summary>Go on with a begun opening or a paid chapter.</summary>
    Resume,

    /// <summary>Nothing: the title cannot be read in the player's language.</summary>
    ComingSoon,
}
