/*
 * Updates a title's cache from JSON manifests in two stages. First make_asset_set fetches the
 * version list, picks a manifest from it and keeps that as the server's set; load_local then reads
 * the cache's copy, or StartAfresh does without one. After that files, bundles and the current
 * script are compared by position and key, and outdated ones go through Fetch, which also updates
 * the local set. That set is written to disk last, and only if no step failed, because it vouches
 * for what the cache holds.
 */
using System.Text;

namespace Quillmere.App;

/// <summary>
/// Brings a title's files, bundles and current script up to date in the cache: the version list names the manifest,
/// which is compared with the cache's own copy.
/// </summary>
public sealed class zarn_Download2 : StoryDownloader
{
    /// <summary>
    /// Zero from the start of a Fetch until its download succeeds, then that file's CRC.
    /// </summary>
    internal uint m_Crc;
    string m_Json = "";
    string m_OutAssetFile = "";
    AssetSet m_ServerAssetSet = new();
    AssetSet m_LocalAssetSet = new();

    protected override IEnumerator<Wait> download(string asset_file)
    {
        yield return Run(make_asset_set(asset_file));
        if (m_Error) yield break;

        var server = m_ServerAssetSet;
        // Until here this is the path on the server; only its file name is used in the cache.
        m_OutAssetFile = CachePath(Path.GetFileName(m_OutAssetFile));
        m_LocalAssetSet = load_local(m_OutAssetFile) ?? StartAfresh();
        // The 1 stands for the script, as one language is fetched at most: 10 files and 3 bundles
        // make 14 steps.
        m_Total = 1 + server.file.Count + server.bundle.Count;

        yield return Run(download_asset());
        if (!m_Error) yield return Run(download_bundle());
        if (!m_Error) yield return Run(download_script());
        if (m_Error) yield break;

        TouchDisk(() => WriteToCache(m_OutAssetFile, Encoding.UTF8.GetBytes(Json.Write(m_LocalAssetSet))));
        // An empty title list leaves the scenario title as it was.
        if (server.title is [var scenario, ..]) zarn_AssetsManager.Required.ScenarioTitle = scenario.name;
    }

    static AssetInfo FileInfo(AssetFile file) =>
        new(CombinePath(file.server_path, file.local_name), file.local_name, file.crc, file.version);

    static AssetInfo BundleInfo(AssetFile bundle) =>
        FileInfo(bundle) with { m_server = BundlePath(bundle.server_path, bundle.local_name) };

    /// <summary>
    /// The local path starts with the language, so scripts of the same name in two languages do not
    /// overwrite each other.
    /// </summary>
    static AssetInfo ScriptInfo(AssetScript script) => new(
        CombinePath(script.server_path, script.local_name), CombinePath(script.lang, script.local_name),
        script.crc, script.version);

    /// <summary>The cache's manifest records an entry where the server's has it.</summary>
    static void Record<T>(List<T> local, int position, T entry)
    {
        if (position < local.Count) local[position] = entry;
        else local.Add(entry);
    }

    /// <summary>
    /// Unreadable JSON and a set with gaps both give null, so callers have one case to handle.
    /// </summary>
    static AssetSet? Parse(string json) => Json.TryRead<AssetSet>(json, out var set) && !set.HasGaps ? set : null;

    IEnumerator<Wait> make_asset_set(string asset_file)
    {
        yield return Run(download_json(CombinePath(TitleUrl, asset_file)));
        if (m_Error) yield break;
        if (AssetPath.Choose(JsonHelper.ListOrEmpty<AssetPath>(m_Json), AppSettings.Current.Version) is not { } choice)
        {
            Fail("The version list names no manifest.");
            yield break;
        }

        m_OutAssetFile = choice;
        yield return Run(download_json(CombinePath(TitleUrl, choice)));
        if (m_Error) yield break;
        if (Parse(m_Json) is not { } set || set.file.Count + set.bundle.Count + set.script.Count == 0)
        {
            Fail("The manifest lists nothing.");
            yield break;
        }

        m_ServerAssetSet = set;
        // The manifest's own name is included because it, too, becomes a file name in the cache.
        AcceptNames(
        [
            Path.GetFileName(choice),
            .. set.file.Concat(set.bundle).Select(entry => entry.local_name),
            .. set.script.Select(entry => entry.local_name),
        ]);
    }

    IEnumerator<Wait> download_json(string json_path)
    {
        // Emptied first, so that a failed request cannot leave the previous answer to be parsed as
        // this one.
        m_Json = "";
        using var request = World.Http.Get(json_path);
        while (!request.IsDone) yield return Wait.Frame;

        if (request.Error is { } reason) Fail(reason);
        else m_Json = request.Text;
    }

    AssetSet? load_local(string full_path)
    {
        if (SafeFile.TryRead(full_path) is not { } bytes || Parse(Encoding.UTF8.GetString(bytes)) is not { } local) return null;

        // The keys must be those that the download steps look up: the local name for files and
        // bundles, the language for scripts.
        foreach (var file in local.file) m_Assets[file.local_name] = FileInfo(file);
        foreach (var bundle in local.bundle) m_Bundles[bundle.local_name] = BundleInfo(bundle);
        foreach (var script in local.script) m_Language[script.lang] = ScriptInfo(script);
        return local;
    }

    /// <summary>The server's manifest becomes the cache's. It lists every language, so scripts of unknown age must go.</summary>
    AssetSet StartAfresh()
    {
        ForgetScripts(m_ServerAssetSet.script.Select(script => (script.lang, script.local_name)));
        // Both fields now hold the same object, so Record merely puts an entry back in its own
        // place.
        return m_ServerAssetSet;
    }

    IEnumerator<Wait> download_asset()
    {
        for (int i = 0; i < m_ServerAssetSet.file.Count; i++)
        {
            var file = m_ServerAssetSet.file[i];
            if (!IsCurrent(m_Assets, file.local_name, FileInfo(file)))
            {
                yield return Run(Fetch(m_LocalAssetSet.file, i, file, FileInfo(file)));
            }

            FinishStep();
        }
    }

    IEnumerator<Wait> download_bundle()
    {
        for (int i = 0; i < m_ServerAssetSet.bundle.Count; i++)
        {
            var bundle = m_ServerAssetSet.bundle[i];
            if (!IsCurrent(m_Bundles, bundle.local_name, BundleInfo(bundle)))
            {
                yield return Run(Fetch(m_LocalAssetSet.bundle, i, bundle, BundleInfo(bundle)));
            }

            // Bundles that were already current are loaded as well, since the story needs them
            // whether or not they were fetched.
            if (!m_Error) LoadBundle(bundle.local_name);
            FinishStep();
        }
    }

    IEnumerator<Wait> download_script()
    {
        int i = m_ServerAssetSet.script.FindIndex(entry => entry.lang == CurrentLanguage);
        // ScriptListed and ScriptVer keep their values when the manifest has no script in this
        // language.
        if (i < 0) yield break;

        zarn_AssetsManager.Required.ScriptListed = true;
        var script = m_ServerAssetSet.script[i];
        if (!IsCurrent(m_Language, script.lang, ScriptInfo(script)))
        {
            yield return Run(Fetch(m_LocalAssetSet.script, i, script, ScriptInfo(script)));
        }

        FinishStep();
        // The version is stored unsigned but handed on signed: 4294967295 becomes -1.
        zarn_AssetsManager.Required.ScriptVer = unchecked((int)script.version);
    }

    IEnumerator<Wait> Fetch<T>(List<T> local, int position, T entry, AssetInfo info)
    {
        // Recorded before the download, but only in memory: if the download fails, the set is not
        // written and the cache's manifest keeps the old entry.
        Record(local, position, entry);
        var crc = new zarn_Crc();
        m_Crc = 0;
        yield return Run(download_file(info.m_server, info.m_local, crc));
        if (!m_Error) m_Crc = crc.Finalize();
    }

    void FinishStep() => (m_Progress, m_Count) = (0, m_Count + 1);
}
