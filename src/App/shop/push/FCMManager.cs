namespace Quillmere.App;

/// <summary>Sends the device's push token to the server, and shows the messages that arrive.</summary>
public sealed class FCMManager : Manager<FCMManager>
{
    bool m_ready;
    string m_reg_device = "";
    bool registered;

    public serverIds m_ids { get; private set; } = new();

    /// <summary>Whether the server's ids were received and enabled.</summary>
    public bool m_ok { get; private set; }

    /// <summary>The device's endpoint at the server's push service, which the app is never told.</summary>
    public string m_endpointarn { get; } = "";

    protected override bool KeptAcrossScenes => true;

    IPushService Push => World.Service<IPushService>();

    /// <summary>Registers for push, once. Asked again after a device change, it gives the new account the token.</summary>
    public void StartInitialize()
    {
        if (registered)
        {
            SendTokenToServer();
            return;
        }

        registered = true;
        Push.TokenReceived += OnTokenReceived;
        Push.MessageReceived += OnMessageReceived;
        try
        {
            Push.Register();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            LogController.Log("Push registration failed", problem.Message);
        }
    }

    public void OnTokenReceived(object? sender, string token)
    {
        if (token == m_reg_device) return;
        m_reg_device = token;
        SendTokenToServer();
    }

    public bool SendTokenToServer()
    {
        if (m_reg_device == "") LogController.Log("Token[{0}] is blank.".Fill(m_reg_device));
        else Run(ParamManager.instance.syncDeviceToken(m_reg_device));
        return m_reg_device != "";
    }

    public void OnMessageReceived(object? sender, PushMessage e)
    {
        if (e.Notification is { } words) Push.ShowNotification(words.Title, words.Body, e.Data?.GetValueOrDefault("url"));
    }

    /// <summary>Logs whether a token has arrived, and never the token itself.</summary>
    public void FetchDeviceToken() => LogController.Log(m_reg_device == "" ? "No device token yet." : "Device token received.");

    /// <summary>Does nothing: the token arrives by itself, in <see cref="OnTokenReceived"/>.</summary>
    public void CheckForDeviceToken() { }

    /// <summary>Asks once; <see cref="IsReady"/> then holds, whatever the answer.</summary>
    public IEnumerator<Wait> GetServerID()
    {
        var requester = new HttpRequester();
        yield return Wait.Frame;
        m_ids.m_enable = false;
        yield return Run(requester.Request("getids.php"));
        if (JsonHelper.RecordOrNull<serverIds>(requester.GetResult()) is { m_enable: true } ids) (m_ids, m_ok) = (ids, true);
        m_ready = true;
    }

    public bool IsReady() => m_ready;
}
