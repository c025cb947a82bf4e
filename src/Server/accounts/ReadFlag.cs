namespace Quillmere.Server;

/// <summary>How far a chapter has been read, and the rubies paid for its premium choice.</summary>
public sealed record ReadFlag(Chapter Chapter, string State, int Premium)
{
    /// <summary>Neither started nor ended. A reset leaves this, so that a premium choice stays bought.</summary>
    public const string Unread = "OK";
    public const string Started = "START";
    public const string Paid = "START_PAID";
    public const string Ended = "END";
}
