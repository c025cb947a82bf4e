namespace Quillmere.App;

/// <summary>Two integers, as read from JSON.</summary>
public sealed class v2i
{
    public int x;
    public int y;
}
