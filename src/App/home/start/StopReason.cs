namespace Quillmere.App;

/// <summary>Whether the app must stop now, and the text folders that say why.</summary>
public static class StopReason
{
    public const string Outdated = "00_0";
    public const string Network = "00_1";
    public const string Unknown = "00_2";

    /// <summary>Names the cache folder in its place {0}.</summary>
    public const string CacheUnwritable = "00_5";

    /// <summary>The first failure that holds in the player's state; the screens that see one leave for the stop scene.</summary>
    public static StopCause WhyStop(this ParamManager state) =>
        state.IsMaintenance() ? StopCause.Maintenance
        : state.IsOlderVersion() ? StopCause.OutdatedApp
        : state.IsCacheUnwritable() ? StopCause.CacheUnwritable
        : state.IsNetworkError() ? StopCause.NetworkError
        : !state.IsUserDataSafe() ? StopCause.RecordNotSaved
        : StopCause.None;
}
