/*
 * Fetches the support pages over HTTP and checks that their text differs by language and that
 * values put into them are shown and escaped.
 */
using Quillmere.App;

namespace Quillmere.Tests.ServerTests;

public sealed class SupportPageTests : ServerFixture
{
    [Theory]
    [InlineData("quillmere_help.html")]
    [InlineData("userpolicy.html")]
    [InlineData("privacypolicy.html")]
    [InlineData("quillmere_contact.php")]
    [InlineData("about.html")]
    public async Task A_page_has_words_of_its_own_in_each_language(string file)
    {
        string[] pages = await Task.WhenAll(Enumerable.Range(0, LanguageTable.Count)
            .Select(language => Http.GetStringAsync($"{Server.BaseUrl}app/{FolderName.getNameISO6392T(language)}/{file}")));

        // Splitting at the tags makes item 1 the text of the first paragraph. A page without one
        // fails with an index error.
        Assert.Distinct(pages.Select(page => page.Split(["<p>", "</p>"], StringSplitOptions.None)[1]));
    }

    [Fact]
    public async Task The_contact_page_shows_the_operators_address_and_escapes_the_id()
    {
        // Set on the running server, so the page must pick it up without a restart.
        Server.Settings.ContactEmail = "help@example.org";

        string page = await Http.GetStringAsync($"{Server.BaseUrl}app/eng/quillmere_contact.php?sid=<script>");

        Assert.Contains("mailto:help@example.org", page);
        Assert.Contains("&lt;script&gt;", page);
        Assert.DoesNotContain("<script>", page);
    }
}
