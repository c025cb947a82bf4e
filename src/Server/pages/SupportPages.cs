using System.Net;

namespace Quillmere.Server;

/// <summary>The help, terms, privacy, contact and about pages that the app opens in the browser, in each language.</summary>
sealed class SupportPages : IEndpoints
{
    const string Contact = "quillmere_contact.php";

    static readonly (string Folder, string Tag)[] Languages =
    [
        ("jpn", "ja"), ("eng", "en"), ("spa", "es"), ("deu", "de"), ("ita", "it"),
        ("fra", "fr"), ("rus", "ru"), ("zhtw", "zh-Hant"), ("kor", "ko"),
    ];

    static readonly string Layout = ReadResource("layout.html");

    public void Map(Routes routes)
    {
        foreach (var (folder, tag) in Languages)
        {
            var pages = PageText.Parse(ReadResource(folder + ".txt"));
            foreach (var page in pages) routes.Page($"/app/{folder}/{page.File}", call => Render(page, pages, tag, call));
        }
    }

    static string Render(PageText page, PageText[] pages, string languageTag, Call call) => Layout
        .Replace("{language}", languageTag)
        .Replace("{title}", WebUtility.HtmlEncode(page.Title))
        .Replace("{links}", string.Concat(pages.Select(other => Link(other.File, other.Title))))
        .Replace("{body}", page.Html + (page.File == Contact ? ContactDetails(call) : ""));

    static string ContactDetails(Call call)
    {
        string id = call.Form.Has("sid") ? $"<p class=\"value\">ID: {WebUtility.HtmlEncode(call.Form.Text("sid"))}</p>" : "";
        return call.Settings.ContactEmail is { } email ? $"{id}<p class=\"value\">{Link("mailto:" + email, email)}</p>" : id;
    }

    static string Link(string address, string words) =>
        $"<a href=\"{WebUtility.HtmlEncode(address)}\">{WebUtility.HtmlEncode(words)}</a>";

    static string ReadResource(string name)
    {
        using var reader = new StreamReader(typeof(SupportPages).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
