/*
 * Turns a language number into a two-letter or three-letter code, and builds page addresses from
 * the configured server address.
 */
namespace Quillmere.App;

/// <summary>Language codes, and the base addresses of the web pages.</summary>
public static class FolderName
{
    static readonly string[] fNames = ["jp", "en", "es", "de", "it", "fr", "ru", "zh", "ko"];
    static readonly string[] fNames2 = ["jpn", "eng", "spa", "deu", "ita", "fra", "rus", "zhtw", "kor"];

    /// <summary>
    /// Gives null for a number outside 0 to 8.
    /// </summary>
    public static string? getName(int lang_id) => fNames.ElementAtOrDefault(lang_id);

    public static string? getNameISO6392T(int lang_id) => fNames2.ElementAtOrDefault(lang_id);

    /// <summary>
    /// No slash is inserted here, so ServerUrl has to end in one.
    /// </summary>
    public static string getAppURL() => AppSettings.Current.ServerUrl + "app/";

    public static string getHomeURL() => AppSettings.Current.ServerUrl + "Quillmere/";
}
