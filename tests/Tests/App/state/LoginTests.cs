/*
 * Runs logins, language choice, maintenance notices and account changes against a simulated
 * server, and checks the requests, the state and the stored record. A test usually logs in once,
 * changes the server's data or spoils an endpoint, starts the app again with Restart or Kill, and
 * lets AfterLogin wait for the login to end. Failures returns the raised flags as words, or an
 * empty text for none. While "unsafe" is among them, saving leaves the stored record as it was.
 */
using System.Globalization;
using Quillmere.App;
using Quillmere.Server;

namespace Quillmere.Tests.StateTests;

public class LoginTests
{
    [Fact]
    public void The_first_login_makes_an_account_and_a_later_one_brings_its_state()
    {
        // The zone is set before the login, which sends it as whole hours: -3.5 is cut towards
        // zero to "-3", not rounded down to "-4".
        using var player = StatePlayer.LoggedIn(player => player.Clock.Zone = Zone(-3.5));
        var first = player.Requests("authuser.php").Single();
        string id = player.State.GetLoginID();
        Assert.Equal(["uid", "psx", "tz", "lang", "os", "ver", "appver", "sk"], first.FieldNames);
        Assert.Equal(("", "UnsetRestoreCode", "-3"), (first["uid"], first["psx"], first["tz"]));
        Assert.True(player.State.IsFirstPlay() && player.State.IsLanguageOk(eLang.KO));

        // These changes are made on the server alone, so whatever the state shows after the next
        // start must have come with the login's replies.
        player.OnServer(account =>
        {
            account.Welcomed = account.AgreedTerms = true;
            account.Wallet.Set(golds: 7);
            account.Cards.Add(title: 1, card: 2);
            account.Flags.End(new Chapter(1, 1, 1));
        });
        player.Kill().AfterLogin();

        Assert.Equal((id, ""), (player.State.GetLoginID(), player.Failures()));
        Assert.False(player.State.IsFirstPlay());
        Assert.True(player.State.IsAgreeTerms() && player.State.GetReadFlag_End(1, 1, 1));
        Assert.True(player.State.GetCollectionFlag(1, 2)?.m_new);
        Assert.Equal(new Balances(10, 20, 7), player.LocalBalances());
    }

    /// <summary>
    /// Replies about the account or maintenance can raise flags, while a spoiled language, read
    /// flag or card list raises none. The "WHAT" reply to authuser.php brings a foreign uid, and
    /// the "OK" one brings none at all: neither may replace the stored id.
    /// </summary>
    [Theory]
    [InlineData("authuser.php", "", "network unsafe")]
    [InlineData("authuser.php", """{"result":"ERROR"}""", "network unsafe")]
    [InlineData("authuser.php", """{"result":"OLDER"}""", "network older unsafe")]
    [InlineData("authuser.php", """{"result":"WHAT","uid":"x","psx":"y"}""", "")]
    [InlineData("authuser.php", """{"result":"OK","key":10,"ruby":20,"gold":100}""", "")]
    [InlineData("getmenteinfo.php", """{"result":"CLOSING"}""", "")]
    [InlineData("getmenteinfo.php", """{"result":"MENTE"}""", "maintenance")]
    [InlineData("getmenteinfo.php", """{"result":"OLDER"}""", "network older unsafe")]
    [InlineData("getmenteinfo.php", """{"result":"WHAT"}""", "maintenance unsafe")]
    [InlineData("getmenteinfo.php", "<html>", "maintenance network unsafe")]
    [InlineData("getlang.php", "null", "")]
    [InlineData("getreadflag.php", "[null]", "")]
    [InlineData("getcardlist.php", "{", "")]
    public void A_bad_reply_ends_the_login_with_its_flags_and_keeps_the_account(string endpoint, string reply, string failures)
    {
        using var player = StatePlayer.LoggedIn();
        string id = player.State.GetLoginID();
        player.Network.Answer(endpoint, reply);

        player.Restart().AfterLogin();
        // A change made only to find out whether saving still works after the bad reply.
        player.State.SetPlaySfx(false);
        player.State.Save();

        Assert.Equal(failures, player.Failures());
        Assert.Equal((id, 10), (player.StoredRecord().m_loginId, player.StoredRecord().m_key));
        // Sound effects were on before, so a stored true means that the save was held back.
        Assert.Equal(failures.Contains("unsafe"), player.StoredRecord().m_playSfx);
    }

    [Fact]
    public void The_login_waits_for_a_network()
    {
        // Prepare runs before the app starts, so the login never sees a network until the test
        // turns it on.
        using var player = Player.WithoutScreens(new() { Prepare = player => player.Device.IsNetworkReachable = false });
        player.Wait(5);
        Assert.Empty(player.Requests());

        player.Device.IsNetworkReachable = true;

        Assert.Equal("", player.AfterLogin().Failures());
    }

    [Fact]
    public void A_language_that_the_server_does_not_allow_gives_way_to_English()
    {
        // 35 is 0b100011, bits 0, 1 and 5. German is number 3, and its bit, 8, is missing, so
        // English, number 1, takes over.
        using var player = Player.WithoutScreens(
            new() { Language = "de-AT", Prepare = player => player.Server.Settings.LanguageBits = 35 });

        player.AfterLogin();

        // The login still asks in German; the change to English comes after it.
        Assert.Equal("3", player.Requests("authuser.php").Single()["lang"]);
        Assert.Equal(eLang.EN, player.State.GetLangID());
        Assert.Equal(1, player.OnServer(account => account.Language));
    }

    /// <summary>
    /// Covers a request that fails, a reply without usable content, and bits that name no language
    /// to go by: none at all, a text instead of a number, or 512, which sets bit 9 alone.
    /// </summary>
    [Theory]
    [InlineData(Fault.ErrorStatus, null)]
    [InlineData(Fault.TimeOut, null)]
    [InlineData(Fault.CutShort, null)]
    [InlineData(null, "")]
    [InlineData(null, "null")]
    [InlineData(null, """{"result":"ERROR"}""")]
    [InlineData(null, """{"result":"OK"}""")]
    [InlineData(null, """{"result":"OK","bits":0}""")]
    [InlineData(null, """{"result":"OK","bits":"all"}""")]
    [InlineData(null, """{"result":"OK","bits":512}""")]
    public void A_language_list_that_does_not_come_keeps_the_reader_in_their_language(Fault? fault, string? reply)
    {
        // Bits 0, 1 and 3, so French is not allowed.
        const int JapaneseEnglishAndGerman = 0b1011;
        using var player = Player.WithoutScreens(
            new() { Language = "de-AT", Prepare = player => player.Server.Settings.LanguageBits = JapaneseEnglishAndGerman });
        // The save puts German and the allowed languages on the disk, which the next start falls
        // back on when the list does not come.
        player.AfterLogin().State.Save();
        if (fault is { } spoiled) player.Network.Fail("getlang.php", spoiled);
        else player.Network.Answer("getlang.php", reply!);

        player.Restart().AfterLogin().State.Save();

        Assert.Equal(eLang.DE, player.State.GetLangID());
        // French must still be refused: this tells the remembered list from a fallback that allows
        // everything.
        Assert.True(player.State.IsLanguageOk(eLang.DE) && !player.State.IsLanguageOk(eLang.FR));
        Assert.Equal((eLang.DE, ""), (player.StoredRecord().m_lang, player.Failures()));
        // A missing list must not make the app change the account's language on the server either.
        Assert.Empty(player.Requests("setlang.php"));

        player.Network.Mend();
        player.Restart().AfterLogin();

        Assert.Equal((eLang.DE, 3), (player.State.GetLangID(), player.OnServer(account => account.Language)));
    }

    [Fact]
    public void The_maintenance_notice_names_the_local_time_in_the_device_format_and_survives_stray_braces()
    {
        using var player = StatePlayer.LoggedIn(player => player.Clock.Zone = Zone(9));
        // 02:00 in UTC is 11:00 in the zone of +9 hours set above.
        player.Server.Settings.MaintenanceBegin = new DateTimeOffset(2031, 1, 2, 2, 0, 0, TimeSpan.Zero);
        // The first brace pair is the place for the time. The lone brace at the end would make
        // string.Format throw, so it has to come through as plain text.
        player.Server.Settings.MaintenanceMessage = "From {0} {";

        player.Run(player.State.CheckServerStatus());

        (CultureInfo Culture, string Notice)[] expected =
        [
            (Cultures.American, "From 1/2/2031\u00A011:00:00\u00A0AM {"),
            (Cultures.German, "From 02.01.2031\u00A011:00:00 {"),
            (Cultures.Japanese, "From 2031/01/02\u00A011:00:00 {"),
            (CultureInfo.InvariantCulture, "From 01/02/2031\u00A011:00:00 {"),
        ];
        // The message was fetched once, before the loop, so the time must be formatted at each
        // reading, in the culture the device has then.
        foreach (var (culture, notice) in expected)
        {
            player.Device.Culture = culture;
            Assert.Equal(notice, player.State.GetMaintenanceMsg());
        }

        Assert.Equal("", player.Failures());
    }

    [Fact]
    public void A_device_change_takes_the_other_account_and_nothing_of_the_old_one()
    {
        using var other = StatePlayer.LoggedIn();
        var (id, password) = (other.State.GetLoginID(), other.State.GetRestorePassword());
        // Three keys instead of the usual ten mark this account, so that the takeover can be
        // recognised below.
        other.OnServer(account => account.Wallet.Set(keys: 3));
        using var player = Player.WithoutScreens(new() { SameServerAs = other }).AfterLogin();
        player.State.AddCollectionNewFlag(1, 2);
        player.State.SetReadFlag_End(1, 0, 0);
        // The first two flags are uploaded to the old account, and this one is added after that
        // upload. It must not be sent to the new account once the id has changed.
        player.AfterUpload().State.AddNewFlag(new titleWaiting { m_title = 1, m_route = 1, m_chapter = 1, m_page = 2 });

        player.Run(player.State.QueryModelChange(id, "wrong"));
        Assert.Equal((false, ""), (player.State.GetModelChangeResult(), player.Failures()));
        // A wrong password is an answer, not a fault: it raises no flag and is not tried again.
        Assert.Single(player.Requests("modelchange.php"));

        player.Run(player.State.QueryModelChange(id, password));
        Assert.True(player.State.GetModelChangeResult());
        // The accepted change takes effect through a new login, which has to end before the new
        // account's state can be read.
        player.State.RebootAuth();
        player.AfterLogin();

        Assert.Equal((id, 3), (player.StoredRecord().m_loginId, player.State.GetKey()));
        Assert.Null(player.State.GetCollectionFlag(1, 2));
        Assert.Null(player.State.SearchFlag(1, 0, 0));
        // OnServer now looks at the account taken over, which must not have received any flag of
        // the old one.
        Assert.Empty(player.OnServer(account => account.Flags.All));
    }

    /// <summary>
    /// Only tags for traditional Chinese, by region or by script, give ZH; "zh-CN", plain "zh" and
    /// an empty tag fall back to English. An underscore separates as well as a hyphen.
    /// </summary>
    [Theory]
    [InlineData("ja", eLang.JP)]
    [InlineData("fr_CA", eLang.FR)]
    [InlineData("zh-TW", eLang.ZH)]
    [InlineData("zh-Hant-HK", eLang.ZH)]
    [InlineData("zh-CN", eLang.EN)]
    [InlineData("zh", eLang.EN)]
    [InlineData("", eLang.EN)]
    public void The_system_language_picks_the_first_one(string tag, eLang expected) =>
        Assert.Equal(expected, DeviceFacts.LanguageOf(tag));

    /// <summary>
    /// Without a digit the text comes back whole, double space included.
    /// </summary>
    [Theory]
    [InlineData("Android OS  8.0.0 / API-26", "8.0.0 / API-26")]
    [InlineData("Some  system", "Some  system")]
    public void The_system_version_starts_at_its_first_number(string text, string expected) =>
        Assert.Equal(expected, DeviceFacts.VersionOf(text));

    static TimeZoneInfo Zone(double hours) => TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), null, null);
}
