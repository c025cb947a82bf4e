namespace Quillmere.App;

/// <summary>The text folders that say why the app cannot go on.</summary>
public static class StopReason
{
    public const string Outdated = "00_0";
    public const string Network = "00_1";
    public const string Unknown = "00_2";
}
