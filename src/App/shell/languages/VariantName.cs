namespace Quillmere.App;

/// <summary>What follows the dot in the name of a language's bundle.</summary>
public static class VariantName
{
    static readonly string[] variantNames = ["00jp", "01en", "02es", "03de", "04it", "05fr", "06ru", "07zh", "08ko"];

    public static string? getName(int lang_id) => variantNames.ElementAtOrDefault(lang_id);

    /// <summary>The variant of the player's language.</summary>
    public static string Current => getName((int)ParamManager.instance.GetLangID()) ?? variantNames[(int)eLang.EN];
}
