namespace Quillmere.App;

/// <summary>A row of "getexbanner.php": where a picture for the banner strip lies.</summary>
public sealed class extraBanner
{
    public string? url;
}
