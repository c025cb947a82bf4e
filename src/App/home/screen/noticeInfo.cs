namespace Quillmere.App;

/// <summary>A row of "getnotice.php".</summary>
public sealed class noticeInfo
{
    /// <summary>An <see cref="eNotice"/> number.</summary>
    public int type;

    public string? msg;
}
