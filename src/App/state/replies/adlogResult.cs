namespace Quillmere.App;

/// <summary>The number under which the server logged the view of a video.</summary>
public sealed class adlogResult
{
    public string result = "";
    public int id;
}
