using Quillmere.App.GameUI;

namespace Quillmere.App;

// Whether the server is in service.
public sealed partial class ParamManager
{
    const char NoBreakSpace = '\u00A0';

    serverInfo m_menteInfo = new();

    public bool IsAgreeTerms() => m_menteInfo.term;

    /// <summary>Asks for the status and sets the maintenance, network-error, older-version and data-safe flags by it.</summary>
    public IEnumerator<Wait> CheckServerStatus() => Syncing(() =>
    {
        var form = new Form()
            .Add("uid", m_param.m_loginId)
            .Add("lang", (int)m_param.m_lang)
            .Add("os", World.Device.PlatformName)
            .Add("appver", AppSettings.Current.Version)
            .Add("sk", World.Now.Millisecond);
        return AskFiveTimes<serverInfo>(Post("getmenteinfo.php", form), "Server Status:", TakeStatus);
    });

    /// <summary>
    /// The notice of a coming or running maintenance with its local time filled in, in the device's general date and
    /// time format; empty when there is none.
    /// </summary>
    public string GetMaintenanceMsg()
    {
        if (m_menteInfo.result is not ("CLOSING" or "MENTE")) return "";

        string message = m_menteInfo.msg ?? "";
        return ReadServerTime(m_menteInfo.result == "CLOSING" ? m_menteInfo.begin : m_menteInfo.end) is { } time
            ? message.Replace("{0}", Unbroken(time.ToString("G", World.Device.Culture)), StringComparison.Ordinal)
            : message;
    }

    /// <summary>A date and its time read as one: their spaces do not let a line end, as in "12/30/2026 1:30:53 AM".</summary>
    static string Unbroken(string time) => time.Replace(' ', NoBreakSpace);

    /// <summary>The local time of a server's UTC text; null when the text is empty or unreadable.</summary>
    static DateTime? ReadServerTime(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return TimeConvert.ParseUtcDateTime(text);
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            LogController.Log("DateTime parse error", error.Message);
            return null;
        }
    }

    bool TakeStatus(serverInfo status)
    {
        m_menteInfo = status;
        switch (status.result)
        {
            case Accepted or "CLOSING":
                m_maintenance = false;
                LogController.Log("Server is available now.");
                break;
            case "MENTE":
                m_maintenance = true;
                LogController.Log("Server is out of service.");
                break;
            case "OLDER":
                m_networkerr = true;
                m_obsolete = true;
                m_dataSafe = false;
                break;
            default:
                m_maintenance = true;
                m_dataSafe = false;
                break;
        }

        LogController.Log("Server version:" + status.ver);
        return true;
    }
}
