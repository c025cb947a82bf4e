namespace Quillmere.App.Puzzle;

// The versions of the mini-game's bundles, which the main catalogues do not list.
public sealed partial class MGParamManager
{
    bool m_downloading = true;
    bool m_done;
    string m_crcinfo = "";
    List<abcrc> m_crcList = [];

    /// <summary>Whether the list has been read. One that failed to arrive, or is malformed, is read as empty.</summary>
    public bool IsDownloadDone() => m_done;

    public uint GetAssetBundleCRC(string name) => FindBundle(name)?.crc ?? 0;

    public string GetAssetBundleHash(string name) => FindBundle(name)?.hash ?? BundleCache.NoHash;

    IEnumerator<Wait> DownloadCRC()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => World.Device.IsNetworkReachable);
        yield return Wait.Until(PlayerState.IsWebInitializeDone);

        var requester = new HttpRequesterMG();
        yield return Run(requester.RequestGet(AccessPath.GetPath(IsSandboxUser()) + "mg01_json.txt"));
        (m_crcinfo, m_downloading) = (requester.GetResult(), false);
    }

    void ReadListOnce()
    {
        if (m_downloading || m_done) return;
        (m_crcList, m_done) = (JsonHelper.ListOrEmpty<abcrc>(m_crcinfo), true);
    }

    abcrc? FindBundle(string name) => m_crcList.Find(row => row.name == name);
}
