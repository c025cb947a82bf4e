namespace Quillmere.App;

/// <summary>Each language's font name and line spacing. The names are only keys: see <see cref="Fonts"/>.</summary>
public static class FontNames
{
    const string Latin = "HelveticaNeueLTGEO-55Roman";

    static readonly string[] font_names =
    [
        "FOT-RodinCattleyaPro-DB", Latin, Latin, Latin, Latin, Latin,
        "FrutigerNeueLTCYR-Medium", "FOTC-arnewheib5heavy", "FOTK-YoonGothic760",
    ];

    static readonly float[] font_spacing = [0.6f, 1, 1, 1, 1, 1, 1, 1, 1];

    public static string? getName(int lang_id) => font_names.ElementAtOrDefault(lang_id);

    public static float getLineSpacing(int lang_id) => lang_id is >= 0 and < LanguageTable.Count ? font_spacing[lang_id] : 1;
}
