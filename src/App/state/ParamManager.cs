namespace Quillmere.App;

/// <summary>The holder of the player's state.</summary>
public sealed class ParamManager : Manager<ParamManager>
{
    eLang m_lang = eLang.EN;

    protected override bool KeptAcrossScenes => true;

    public eLang GetLangID() => m_lang;

    public void SetLangID(eLang lang) => m_lang = lang;

    public int GetKey() => 0;

    public bool IsPlaySfx() => true;

    public bool IsWebInitializeDone() => true;

    public bool IsDownloadDone() => true;

    public IEnumerator<Wait> DownloadCRC()
    {
        yield break;
    }

    public void ReplaceFont(Label text) => text.UseFontOf(m_lang);
}
