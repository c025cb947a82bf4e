namespace Quillmere.App;

/// <summary>The reply to a login or a device change.</summary>
public sealed class authResult
{
    public string result = "";
    public string? uid;
    public string? psx;
    public bool available;
    public bool sandbox;
    public bool notify;
    public int key;
    public int ruby;
    public int gold;
}
