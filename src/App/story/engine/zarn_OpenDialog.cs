namespace Quillmere.App;

/// <summary>The defaults for opening a script by hand. Only home opens scripts, so its operations do nothing.</summary>
public sealed class zarn_OpenDialog : zarn_Singleton<zarn_OpenDialog>
{
    readonly int m_Width = 450;
    readonly int m_Height = 800;
    readonly string m_Title = "0002";
    readonly string m_Lang = "jpn";
    internal readonly string m_ScriptPath = "";
    internal string? m_XmlPath;

    public string Title => m_Title;
    public string Language => m_Lang;
    public int ScreenWidth => m_Width;
    public int ScreenHeight => m_Height;

    public void OpenExistFile() { }

    public void Load() { }

    public void Save() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_XmlPath += "/debug_script.xml";
    }
}
