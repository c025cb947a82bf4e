namespace Quillmere.App;

/// <summary>The server's status, with the UTC times and the notice of a maintenance.</summary>
public sealed class serverInfo
{
    public string result = "";
    public string? begin;
    public string? end;
    public string? msg;
    public bool term;
    public string? ver;
}
