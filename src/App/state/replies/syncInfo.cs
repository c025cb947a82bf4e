namespace Quillmere.App;

/// <summary>The three balances after a request; they count only when the result is "OK".</summary>
public sealed class syncInfo
{
    public string result = "";
    public int keys;
    public int rubies;
    public int golds;
}
