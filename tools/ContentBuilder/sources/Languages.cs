namespace Quillmere.ContentBuilder;

internal static class Languages
{
    static readonly string[] Codes = ["ja", "en", "es", "de", "it", "fr", "ru", "zh", "ko"];
    static readonly string[] StoryFolders = ["jpn", "eng", "spa", "deu", "ita", "fra", "rus", "zhtw", "kor"];

    public static IReadOnlyList<Language> All { get; } = Enum.GetValues<Language>();

    /// <summary>The code used in sources and as a picture's suffix.</summary>
    public static string Code(this Language language) => Codes[(int)language];

    /// <summary>The ending of a per-language bundle's name, "00jp" to "08ko".</summary>
    public static string Variant(this Language language) =>
        $"{(int)language:00}{(language == Language.Japanese ? "jp" : language.Code())}";

    /// <summary>The code that names a story's lines and scripts.</summary>
    public static string StoryFolder(this Language language) => StoryFolders[(int)language];

    public static bool TryParse(string code, out Language language)
    {
        language = (Language)Array.IndexOf(Codes, code);
        return language >= 0;
    }
}
