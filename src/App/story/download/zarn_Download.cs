/*
 * Updates a title's cache from one XML manifest, using the manifest of the last complete run as
 * its record. The download routine first loads that record into the dictionaries that IsCurrent
 * consults, then fetches the new manifest and, through Update, the files, bundles and current
 * script that are out of date. The new manifest replaces the record only at the very end, so a
 * failed run leaves the old record to compare with.
 */
namespace Quillmere.App;

/// <summary>The story downloader for a server that offers one XML manifest for each title, and no version list.</summary>
public sealed class zarn_Download : StoryDownloader
{
    protected override IEnumerator<Wait> download(string asset_file)
    {
        string name = Path.GetFileName(asset_file);
        string record = CachePath("local_" + name);
        ReadRecord(record);

        yield return Run(download_file(asset_file, name));
        if (m_Error) yield break;
        if (XmlManifest.Load(CachePath(name), out string problem) is not { } manifest)
        {
            Fail(problem);
            yield break;
        }

        if (!AcceptNames(manifest.LocalNames)) yield break;
        m_Total = manifest.Count;

        foreach (var (key, file) in manifest.Files) yield return Run(Update(m_Assets, key, file));
        if (m_Error) yield break;

        foreach (var (key, bundle) in manifest.Bundles)
        {
            yield return Run(Update(m_Bundles, key, bundle));
            if (!m_Error) LoadBundle(key);
        }

        if (!m_Error) yield return Run(UpdateScript(manifest));
        if (m_Error) yield break;

        // The record claims every language, so the outdated scripts of the others must not stay.
        var outdated =
            manifest.Scripts.Where(script => script.Key != CurrentLanguage && !IsCurrent(m_Language, script.Key, script.Info));
        // Script put the language folder in front of the local path; GetFileName takes it off
        // again, as the language is passed separately.
        ForgetScripts(outdated.Select(script => (script.Key, Path.GetFileName(script.Info.m_local))));
        if (!m_Error) TouchDisk(() => WriteToCache(record, File.ReadAllBytes(CachePath(name))));
    }

    void ReadRecord(string path)
    {
        if (!File.Exists(path)) return;

        var record = XmlManifest.Load(path, out string problem);
        if (record is null) World.Log.Info(problem);
        // An unreadable record, or one without appver, counts as none: the dictionaries get
        // nothing from it.
        if (record is not { HasAppVersion: true }) return;

        foreach (var (key, file) in record.Files) m_Assets[key] = file;
        foreach (var (key, bundle) in record.Bundles) m_Bundles[key] = bundle;
        foreach (var (key, script) in record.Scripts) m_Language[key] = script;
    }

    IEnumerator<Wait> UpdateScript(XmlManifest manifest)
    {
        int position = manifest.Scripts.FindIndex(script => script.Key == CurrentLanguage);
        // Scripts ahead of the current one count as done: at position 2 this adds 2, and Update
        // adds 1 more. Without a match all of them count.
        m_Count += position < 0 ? manifest.Scripts.Count : position;
        if (position < 0) yield break;

        zarn_AssetsManager.Required.ScriptListed = true;
        var (language, info) = manifest.Scripts[position];
        int version = unchecked((int)info.m_version);
        // Dropping the recorded entry leaves nothing for the new one to match.
        if (version < 0) m_Language.Remove(language);
        yield return Run(Update(m_Language, language, info));
        zarn_AssetsManager.Required.ScriptVer = version;
    }

    IEnumerator<Wait> Update(Dictionary<string, AssetInfo> cached, string key, AssetInfo entry)
    {
        // Counted before the check, so that entries already up to date move the progress too.
        m_Count++;
        if (!IsCurrent(cached, key, entry)) yield return Run(download_file(entry.m_server, entry.m_local));
    }
}
