namespace Quillmere.App;

/// <summary>How far the player has got in one chapter.</summary>
public sealed class readFlags
{
    /// <summary>Known to the server, but neither started nor ended.</summary>
    public const string Unread = "OK";
    public const string Started = "START";
    public const string Paid = "START_PAID";
    public const string Ended = "END";

    public string result = "";
    public int title;
    public int route;
    public int chapter;

    /// <summary>The rubies paid for the chapter's premium choice.</summary>
    public int premium;
    public int paid;

    public readFlags()
    {
    }

    public readFlags(readFlags other)
    {
        (title, route, chapter) = (other.title, other.route, other.chapter);
        (result, premium, paid) = (other.result, other.premium, other.paid);
    }
}
