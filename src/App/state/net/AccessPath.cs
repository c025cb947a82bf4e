namespace Quillmere.App;

/// <summary>The addresses of the game server and its asset folders. Each ends in "/".</summary>
public static class AccessPath
{
    public const string m_appUniquePath = "Quillmere/";
    public const string m_appDownloadPath = "Quillmere/asset/";
    public const string m_appSandboxPath = "Quillmere/sandbox/";

    public static string m_appServerPath => AppSettings.Current.ServerUrl;

    /// <summary>Where the endpoints lie.</summary>
    public static string GetConnectionPath() => m_appServerPath + m_appUniquePath;

    public static string GetAssetPath(bool sandbox) => sandbox ? m_appSandboxPath : m_appDownloadPath;

    /// <summary>Where the bundles and their catalogues lie.</summary>
    public static string GetPath(bool sandbox) => m_appServerPath + GetAssetPath(sandbox) + "Android/";
}
