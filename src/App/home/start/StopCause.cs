namespace Quillmere.App;

/// <summary>Why the app cannot go on, in the order in which the stop scene chooses its notice.</summary>
public enum StopCause
{
    None,

    /// <summary>The server is in maintenance, or a server routine gave up.</summary>
    Maintenance,

    /// <summary>The server refuses this version of the app.</summary>
    OutdatedApp,

    /// <summary>A download could not be kept, as the cache folder cannot be written.</summary>
    CacheUnwritable,

    /// <summary>The login failed, or a request or download could not be completed.</summary>
    NetworkError,

    /// <summary>The server could not confirm the record, which is no longer saved.</summary>
    RecordNotSaved,
}
