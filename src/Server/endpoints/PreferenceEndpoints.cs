namespace Quillmere.Server;

/// <summary>The player's language and notification setting, and the device that notifications go to.</summary>
sealed class PreferenceEndpoints : IEndpoints
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS device_tokens (
            token TEXT PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            os TEXT NOT NULL);
        """;

    public void Map(Routes routes)
    {
        routes.Post("setlang.php", SetLanguage);
        routes.Post("setnotify.php", SetNotify);
        routes.Post("sync2.php", call => new { result = SetNotify(call), notify = call.Account.Notify });
        routes.Post("setdevtoken.php", SetDeviceToken);

        // Messages reach the app through its inbox folder, so there is no outside push service to name.
        routes.Post("getids.php", _ => new { m_enable = true, sender_id = "quillmere" });
    }

    static string SetLanguage(Call call)
    {
        call.Account.Language = call.Language;
        return "OK";
    }

    static string SetNotify(Call call)
    {
        call.Account.Notify = call.Form.Switch("noti");
        return "OK";
    }

    static string SetDeviceToken(Call call)
    {
        string token = call.Form.Text("token");
        bool known = call.Db.Number("SELECT 1 FROM device_tokens WHERE token = $1", token) != null;
        call.Db.Execute("INSERT OR REPLACE INTO device_tokens VALUES ($1, $2, $3)", token, call.Account.Id, call.Form.Text("os"));
        return known ? "REUSE" : "OK";
    }
}
