namespace Quillmere.App;

/// <summary>What the two story downloaders share: progress, errors, and bringing a manifest's entry into the cache.</summary>
public abstract class StoryDownloader : zarn_Singleton<zarn_Download>
{
    const int BufferSize = 1 << 20;

    // What the cache held when the download began: files and bundles by name, scripts by language.
    protected readonly Dictionary<string, AssetInfo> m_Assets = [];
    protected readonly Dictionary<string, AssetInfo> m_Bundles = [];
    protected readonly Dictionary<string, AssetInfo> m_Language = [];
    protected int m_Total;
    protected int m_Count;
    protected float m_Progress;
    protected bool m_Busy;
    protected bool m_Error;
    protected string m_ErrorCode = "";
    byte[]? buffer;
    string cacheRoot = "";

    /// <param name="m_server">The path on the server, from the title's folder.</param>
    /// <param name="m_local">The path in the cache, from the title's folder.</param>
    public readonly record struct AssetInfo(string m_server, string m_local, uint m_crc, uint m_version);

    public int Total => m_Total;
    public int Count => m_Count;
    public bool Busy => m_Busy;
    public bool Error => m_Error;
    public string ErrorCode => m_ErrorCode;

    public float Progress => m_Total <= 0
        ? 0
        : Math.Clamp((float)Math.Min(m_Count, m_Total) / m_Total + Math.Clamp(m_Progress * (1f / m_Total), 0, 1), 0, 1);

    /// <summary>The title's folder on the server.</summary>
    protected string TitleUrl { get; private set; } = "";

    /// <summary>The title's folder in the cache.</summary>
    protected string TitleFolder { get; private set; } = "";

    protected static string CurrentLanguage => zarn_AssetsManager.Required.GetLanguagePath(ParamManager.instance.GetLangID());

    /// <summary>Always adds a slash, also after one: the server's addresses hold such a pair.</summary>
    public static string CombinePath(string lhs, string rhs) => lhs + "/" + rhs;

    /// <summary>
    /// Starts bringing a title's files up to date; poll <see cref="Busy"/> and <see cref="Error"/>. The title's folder holds
    /// nothing but its downloads, so what earlier versions' killed writes left there, unmarked, goes too.
    /// </summary>
    public void Download(string url, string download_path, string asset_file, string title_path)
    {
        (TitleUrl, TitleFolder, cacheRoot) = (CombinePath(url, title_path), CombinePath(download_path, title_path), download_path);

        // A folder that cannot be read holds nothing to clear, so this write is never refused.
        string folder = TitleFolder;
        World.Outside.Write(() => SafeFile.ClearEarlierLeftoversBelow(folder), refused: _ => { });
        (m_Busy, m_Error, m_Count) = (true, false, 0);
        m_Assets.Clear();
        m_Bundles.Clear();
        m_Language.Clear();
        Run(DownloadToTheEnd(asset_file));
    }

    protected abstract IEnumerator<Wait> download(string asset_file);

    protected internal static string BundlePath(string serverPath, string name) =>
        CombinePath(CombinePath(serverPath, "Android"), name);

    protected void Fail(string reason)
    {
        World.Log.Info(reason);
        (m_Error, m_ErrorCode) = (true, reason);
    }

    /// <summary>Fails the download unless every name from the server is one plain file name.</summary>
    protected bool AcceptNames(IEnumerable<string> names)
    {
        foreach (string name in names.Where(name => !SafeFile.IsPlainName(name))) Fail($"Not a file name: {name}");
        return !m_Error;
    }

    protected bool IsCurrent(Dictionary<string, AssetInfo> cached, string key, AssetInfo wanted) =>
        cached.TryGetValue(key, out var held) && held.m_version == wanted.m_version && File.Exists(CachePath(wanted.m_local));

    protected string CachePath(string localName) => CombinePath(TitleFolder, localName);

    /// <summary>Deletes cached scripts that a manifest is about to list as current although they were not fetched.</summary>
    protected void ForgetScripts(IEnumerable<(string Language, string Name)> scripts)
    {
        foreach (var (language, name) in scripts.Where(script => SafeFile.IsPlainName(script.Language)))
        {
            if (!SafeFile.TryDelete(CachePath(CombinePath(language, name))))
            {
                FailOnDisk($"The old script of {language} cannot be deleted.");
            }
        }
    }

    /// <summary>
    /// Hands a cached bundle to the story asset store. One that does not load is deleted, to be fetched again, as is one
    /// whose files turn out damaged later.
    /// </summary>
    protected void LoadBundle(string name)
    {
        if (Bundle.OpenCached(CachePath(name), World.Outside, World.Log) is { } bundle)
        {
            zarn_AssetsManager.Required.SetAssetBundle(name, bundle);
            return;
        }

        SafeFile.TryDelete(CachePath(name));
        Fail($"The bundle {name} does not load.");
    }

    protected IEnumerator<Wait> download_file(string server_name, string local_name, zarn_Crc? crc = null)
    {
        FileDonwloadHandler? handler = null;
        TouchDisk(() => handler = OpenDestination(CachePath(local_name), crc));
        if (handler is null) yield break;

        using (handler)
        {
            using var request = World.Http.Get(CombinePath(TitleUrl, server_name), new WebOptions { Sink = handler });
            while (!request.IsDone)
            {
                m_Progress = handler.GetProgress();
                yield return Wait.Frame;
            }

            if (handler.DiskFault is { } fault) FailOnDisk(fault);
            else if (request.Error is { } reason) Fail(reason);
        }
    }

    /// <summary>Trouble with the cache fails the download, as one that the cache cannot keep.</summary>
    protected void TouchDisk(Action action)
    {
        try
        {
            action();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            FailOnDisk(problem.Message);
        }
    }

    /// <summary>Writes a file of the cache, clearing whatever stands in its way.</summary>
    protected void WriteToCache(string path, ReadOnlySpan<byte> bytes)
    {
        MakeRoom(path);
        SafeFile.Write(path, bytes);
    }

    FileDonwloadHandler OpenDestination(string path, zarn_Crc? crc)
    {
        if (!Directory.Exists(Path.GetDirectoryName(path))) World.Log.Info("create.");
        MakeRoom(path);
        return new FileDonwloadHandler(path, buffer ??= new byte[BufferSize], crc);
    }

    /// <summary>The stop notice then names the cache folder, which the player can mend, rather than the network.</summary>
    void FailOnDisk(string reason)
    {
        (m_Error, m_ErrorCode) = (true, reason);
        ParamManager.instance.SetCacheUnwritable(reason);
    }

    void MakeRoom(string path) => CacheFolder.MakeRoom(cacheRoot, path, World.Log.Warning);

    IEnumerator<Wait> DownloadToTheEnd(string assetFile)
    {
        yield return Run(download(assetFile));
        m_Busy = false;
    }
}
