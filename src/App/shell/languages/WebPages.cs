/*
 * Builds each address from the app folder, the language's three-letter code and a page name; store
 * and social pages come from the settings first and fall back on the about page.
 */
namespace Quillmere.App;

/// <summary>The addresses of the support pages in a language.</summary>
public static class WebPages
{
    public static string Help(eLang lang) => Of(lang, "/quillmere_help.html");

    public static string Terms(eLang lang) => Of(lang, "/userpolicy.html");

    public static string Privacy(eLang lang) => Of(lang, "/privacypolicy.html");

    /// <summary>
    /// The id is escaped so that characters such as &amp; or # stay inside the sid value.
    /// </summary>
    public static string Contact(eLang lang, string loginId) =>
        Of(lang, "/quillmere_contact.php?sid=" + Uri.EscapeDataString(loginId));

    public static string Store(eLang lang) => AppSettings.Current.StorePage ?? About(lang);

    public static string Social(eLang lang, eCommu network) =>
        AppSettings.Current.SocialPages.GetValueOrDefault(network) ?? About(lang);

    static string About(eLang lang) => Of(lang, "/about.html");

    /// <summary>
    /// The page brings its own leading slash: English gives app/eng/about.html after the server
    /// address.
    /// </summary>
    static string Of(eLang lang, string page) => FolderName.getAppURL() + FolderName.getNameISO6392T((int)lang) + page;
}
