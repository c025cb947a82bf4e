/*
 * Sends bodies with unsupported or broken content types to an endpoint that would add gold, and
 * checks that each is refused without effect.
 */
using System.Net;
using System.Text;

namespace Quillmere.Tests.ServerTests;

public class UnreadableRequestTests : ServerFixture
{
    /// <summary>
    /// Breaks off inside a value, with no closing boundary.
    /// </summary>
    const string Cut = "--cut\r\nContent-Disposition: form-data; name=\"gold\"\r\n\r\n30";

    [Theory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7", "gold=30")]
    [InlineData("multipart/form-data; boundary=cut", Cut)]
    [InlineData("multipart/form-data; boundary=cut", Cut + "\r\n--cut\r\nContent-Disposition: form-data; name=\"uid\"")]
    [InlineData("multipart/form-data", Cut)]
    [InlineData("text/plain", "gold=30")]
    public async Task A_body_that_cannot_be_read_is_refused_with_one_line_in_the_log(string mediaType, string body)
    {
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes($"uid={LoginId}&lang=1&sk=1&{body}"));
        // Passed on unchecked, so that the header reaches the server just as the case spells it.
        content.Headers.TryAddWithoutValidation("Content-Type", mediaType);

        using var reply = await Http.PostAsync($"{Server.BaseUrl}Quillmere/mg_gold.php", content);

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        Assert.Equal("ERROR", await Result(reply.Content.ReadAsStringAsync()));
        // The log covers the server's whole run, so starting and logging in must have written
        // nothing either.
        string line = Assert.Single(Log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("The server could not read a request to /Quillmere/mg_gold.php: ", line);
        Assert.Equal(100, Balances.Golds);
    }
}
