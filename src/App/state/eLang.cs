namespace Quillmere.App;

/// <summary>The interface languages. Every per-language table and text folder is in this order.</summary>
[StoredAs("eLang")]
public enum eLang
{
    JP,
    EN,
    ES,
    DE,
    IT,
    FR,
    RU,
    ZH,
    KO,
    MAX,
}
