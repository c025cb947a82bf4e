namespace Quillmere.App;

/// <summary>The notification setting that the server holds.</summary>
public sealed class syncInfo2
{
    public string result = "";
    public bool notify;
}
