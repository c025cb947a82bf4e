namespace Quillmere.App;

/// <summary>Why a rewarded video was not shown.</summary>
public sealed record VideoError(int Code, string Description)
{
    public static VideoError Unavailable { get; } = new(1, "No video is available.");

    public static VideoError Capped { get; } = new(2, "The placement is capped.");
}
