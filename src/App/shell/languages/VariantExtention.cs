namespace Quillmere.App;

/// <summary>What follows the name of a picture that is lettered in a language.</summary>
public static class VariantExtention
{
    static readonly string[] variantNames = ["_ja", "_en", "_es", "_de", "_it", "_fr", "_ru", "_zh", "_ko"];

    public static string? getName(int lang_id) => variantNames.ElementAtOrDefault(lang_id);
}
