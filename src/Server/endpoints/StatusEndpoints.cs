namespace Quillmere.Server;

/// <summary>Whether the server is in service, and for which app versions and languages.</summary>
sealed class StatusEndpoints : IEndpoints
{
    public void Map(Routes routes)
    {
        routes.Post("getmenteinfo.php", Status);
        routes.Post("getlang.php", call => new { result = "OK", bits = call.Settings.LanguageBits });
    }

    static object Status(Call call)
    {
        var settings = call.Settings;
        string result = settings.Refuses(call.Form.Text("appver")) ? "OLDER" : Availability(settings, call.Now);
        string notice = result switch
        {
            "MENTE" => settings.MaintenanceMessage ?? MaintenanceNotice.Running(call.Language, settings.MaintenanceEnd != null),
            "CLOSING" => settings.MaintenanceMessage ?? MaintenanceNotice.Coming(call.Language),
            _ => "",
        };
        return new
        {
            result,
            begin = TimeText.Of(settings.MaintenanceBegin),
            end = TimeText.Of(settings.MaintenanceEnd),
            msg = notice,
            term = call.Account.AgreedTerms,
            ver = typeof(GameServer).Assembly.GetName().Version?.ToString(3),
        };
    }

    static string Availability(ServerSettings settings, DateTimeOffset now)
    {
        if (settings.Maintenance) return "MENTE";
        if (settings.MaintenanceBegin == null || now >= settings.MaintenanceEnd) return "OK";
        return now < settings.MaintenanceBegin ? "CLOSING" : "MENTE";
    }
}
