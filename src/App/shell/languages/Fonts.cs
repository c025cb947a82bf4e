namespace Quillmere.App;

/// <summary>The system fonts behind the app's font names.</summary>
public static class Fonts
{
    public const string Folder = "fonts/";

    const float LatinLineHeight = 1.32f;
    const float IdeographicLineHeight = 1.42f;

    public static IReadOnlyDictionary<string, Font> ByPath { get; } = Enumerable.Range(0, LanguageTable.Count)
        .DistinctBy(FontNames.getName)
        .Select(lang => KeyValuePair.Create(Folder + FontNames.getName(lang), Create(lang)))
        .Concat(StoryFonts.All)
        .ToDictionary();

    public static Font Of(eLang lang) => ByPath[Folder + FontNames.getName((int)lang)];

    /// <summary>Gives a label a language's font together with the line spacing that belongs to it.</summary>
    public static void UseFontOf(this Label label, eLang lang) =>
        (label.Font, label.LineSpacing) = (Of(lang), FontNames.getLineSpacing((int)lang));

    // A font's own line height is set so that it reads well at the spacing with which the app uses it.
    static Font Create(int lang) => (eLang)lang switch
    {
        eLang.JP => new(["Noto Sans CJK JP", "Noto Sans"], IdeographicLineHeight / FontNames.getLineSpacing(lang)),
        eLang.ZH => new(["Noto Sans CJK TC", "Noto Sans"], IdeographicLineHeight),
        eLang.KO => new(["Noto Sans CJK KR", "Noto Sans"], IdeographicLineHeight),
        _ => new(["Noto Sans", "Noto Sans CJK JP"], LatinLineHeight),
    };
}
