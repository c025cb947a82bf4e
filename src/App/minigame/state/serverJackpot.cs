namespace Quillmere.App.Puzzle;

/// <summary>The reply of "getjpg.php".</summary>
public sealed class serverJackpot
{
    public string result = "";

    /// <summary>The gauge in percent.</summary>
    public int per;

    /// <summary>When the running jackpot ends; empty for no end.</summary>
    public string jpend_utc = "";
}
