/*
 * Runs a real server over HTTP and checks who gets in, what status the settings file gives and
 * which files can be fetched. The fixture supplies an account, its credentials, a data folder and
 * a clock; Restart brings the server up again on the same folder, so what is seen afterwards must
 * have come from disk.
 */
using System.Net;
using System.Text;
using Quillmere.Server;

namespace Quillmere.Tests.ServerTests;

public class AccountTests : ServerFixture
{
    [Fact]
    public async Task A_new_account_is_welcomed_until_it_acknowledges_and_survives_a_restart()
    {
        Assert.Matches("^[A-Za-z0-9]{11} [A-Za-z0-9]{16}$", $"{LoginId} {Password}");
        Assert.Equal("WELCOME", (await LogIn(LoginId, Password)).GetProperty("result").GetString());
        // Stands in for the client's acknowledgement; without it the login would go on answering
        // WELCOME.
        Server.WithAccount(LoginId, account => account.Welcomed = true);
        await Restart();

        var login = await LogIn(LoginId, Password);

        Assert.Equal(
            $"OK {LoginId} {Password}", $"{login.GetProperty("result")} {login.GetProperty("uid")} {login.GetProperty("psx")}");
        Assert.Equal(new Balances(10, 20, 100), Balances);
        // Latin-1 turns each byte into one character, so the binary database can be searched for
        // the password in plain text.
        Assert.DoesNotContain(Password, File.ReadAllText(Path.Combine(DataFolder, "server.db"), Encoding.Latin1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("UnsetRestoreCode")]
    [InlineData("' OR 1=1 --")]
    public async Task A_wrong_password_opens_nothing(string password)
    {
        // Both ways in must refuse, and the replies carry nothing beyond the refusal.
        Assert.Equal("""{"result":"ERROR"}""", (await LogIn(LoginId, password)).GetRawText());
        Assert.Equal("""{"result":"FAIL"}""", await Post("modelchange.php", $"oid={LoginId}&ops={password}"));
    }

    /// <summary>
    /// The rows hold for a clock between 07:00 and 09:00: a beginning still ahead gives CLOSING,
    /// one that has passed gives MENTE, and a passed end gives OK again. The last row asks for 1.1
    /// while the client sends 1.0.0.
    /// </summary>
    [Theory]
    [InlineData("{}", "OK")]
    [InlineData("""{"maintenance":true}""", "MENTE")]
    [InlineData("""{"maintenanceBegin":"2030-05-01T09:00:00Z"}""", "CLOSING")]
    [InlineData("""{"maintenanceBegin":"2030-05-01T07:00:00Z","maintenanceEnd":"2030-05-01T09:00:00Z"}""", "MENTE")]
    [InlineData("""{"maintenanceBegin":"2030-05-01T06:00:00Z","maintenanceEnd":"2030-05-01T07:00:00Z"}""", "OK")]
    [InlineData("""{"lowestAppVersion":"1.1"}""", "OLDER")]
    public async Task The_settings_file_decides_the_status(string settings, string status)
    {
        // Written before the restart, so that the starting server finds it.
        File.WriteAllText(Path.Combine(DataFolder, ServerSettings.FileName), settings);
        await Restart();

        Assert.Equal(status, await Result(Post("getmenteinfo.php", "appver=1.0.0")));
    }

    [Theory]
    [InlineData("Quillmere/asset/Android/t1?id=A&lang=1", HttpStatusCode.OK)]
    [InlineData("Quillmere/sandbox//Android//t1", HttpStatusCode.OK)]
    [InlineData("Quillmere/asset/Android", HttpStatusCode.NotFound)]
    [InlineData("Quillmere/asset/../data/server.db", HttpStatusCode.NotFound)]
    [InlineData("Quillmere/asset/%2e%2e/data/server.db", HttpStatusCode.NotFound)]
    [InlineData("Quillmere/asset/..%2fdata%2fserver.db", HttpStatusCode.NotFound)]
    [InlineData("Quillmere/asset//etc/passwd", HttpStatusCode.NotFound)]
    [InlineData("Quillmere/sync1.php", HttpStatusCode.NotFound)]
    public async Task Only_files_of_the_asset_folder_are_served(string path, HttpStatusCode expected)
    {
        // A normal Uri resolves ".." and rewrites escapes before sending, so the server would
        // never see the paths under test.
        var verbatim = new Uri(
            Server.BaseUrl + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

        using var reply = await Http.GetAsync(verbatim);

        Assert.Equal(expected, reply.StatusCode);
    }
}
