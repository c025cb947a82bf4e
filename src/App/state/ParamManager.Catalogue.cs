namespace Quillmere.App;

// The bundle catalogue and the title catalogue. A title index is a place in the latter; a title id counts from 1.
public sealed partial class ParamManager
{
    readonly List<titleRead> m_titleInfo = [];
    bool m_downloading = true;
    bool m_done;
    bool catalogueFailed;
    string? m_crcinfo;
    string? m_crcTitles;
    string? m_crcLoading;
    List<abcrc> m_crcList = [];
    List<abcrc> m_crcListT = [];
    List<abcrc> m_crcListL = [];
    int m_titles;

    /// <summary>Fetches the three lists of bundles; <see cref="IsDownloadDone"/> tells when they can be used.</summary>
    public IEnumerator<Wait> DownloadCRC()
    {
        string folder = AccessPath.GetPath(m_sandbox);
        yield return Wait.Frame;
        yield return Fetch("check_json.txt", text => m_crcinfo = text);
        yield return Fetch("titles_json.txt", text => m_crcTitles = text);
        yield return Fetch("loading_json.txt", text => m_crcLoading = text);
        m_downloading = false;

        Routine Fetch(string file, Action<string> keep) =>
            Run(Ask(requester => requester.RequestGet(folder + file), logPrefix: null, keep));
    }

    public bool IsDownloadDone() => m_done && !m_webWait;

    /// <summary>One of the lists did not arrive or did not decode. An empty list, "[]", is no failure.</summary>
    public bool IsCatalogueFailed() => catalogueFailed;

    /// <summary>The number of titles.</summary>
    public int GetAssetBundleTitles() => m_titles;

    /// <summary>The names of the title bundles, in the catalogue's order.</summary>
    public List<string> GetAssetBundleAllTitles() => m_crcList
        .Select(row => row.name)
        .Where(name => !name.Contains('.') && !name.Contains("quillmere") && !name.Contains("loading"))
        .ToList();

    /// <summary>The title index of a title id, as the catalogue lists it; -1 when it does not.</summary>
    public int GetTitleIndex(int title) => GetAssetBundleAllTitles().FindIndex(name => titleRead.IdOf(name) == title);

    /// <summary>A bundle's version as 32 hexadecimal digits, all zero when the catalogue does not list it.</summary>
    public string GetAssetBundleHash(string name) => FindBundle(name)?.hash ?? BundleCache.NoHash;

    public uint GetAssetBundleCRC(string name) => FindBundle(name)?.crc ?? 0;

    public void EntryTitleInfo(titleRead info)
    {
        m_titleInfo.Add(info);
        LogController.Log($"Entry Title:{info.m_title} Routes:{info.m_route} Chapters:{info.m_max}");
    }

    /// <summary>The catalogue entry at a title index.</summary>
    public titleRead? GetReadFlag(int title) => m_titleInfo.ElementAtOrDefault(title);

    public int GetReadFlagTitleId(int title) => titleRead.IdOf(GetReadFlag(title)?.m_title);

    public int GetReadChapter(int title) => GetReadFlag(title)?.m_chapter ?? 0;

    public int GetReadChapterMax(int title) => GetReadFlag(title)?.m_max ?? 1;

    List<abcrc> ReadCatalogue(string? text)
    {
        var rows = string.IsNullOrEmpty(text) ? null : JsonHelper.ListOrNull<abcrc>(text, "CRC decode error");
        catalogueFailed |= rows is null;
        return rows ?? [];
    }

    abcrc? FindBundle(string name) => m_crcList.Find(row => row.name == name);

    void MergeCatalogueOnce()
    {
        if (m_webWait || m_downloading || m_done) return;

        m_done = true;
        m_crcListT = ReadCatalogue(m_crcTitles);
        m_crcListL = ReadCatalogue(m_crcLoading);
        m_crcList = [.. ReadCatalogue(m_crcinfo), .. m_crcListT, .. m_crcListL];
        m_titles = m_crcListT.Count;
        LogController.Log($"Titles:{m_titles}");
        if (m_param.m_bookmarks.Length >= m_titles) return;

        LogController.Log($"Update m_bookmarks {m_param.m_bookmarks.Length}→{m_titles}");
        m_param.GrowBookmarks(m_titles);
        Save();
    }
}
