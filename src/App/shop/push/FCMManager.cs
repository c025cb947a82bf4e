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

    protected override bool KeptAcrossScenes => true;

    IPushService Push => World.Service<IPushService>();

    /// <summary>Registers for push. The start scene asks again after a device change, when the new account needs the token.</summary>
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

    public void OnTokenReceived(string token)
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

    public void OnMessageReceived(PushMessage message)
    {
        if (message.Notification is { } words) Push.ShowNotification(words.Title, words.Body, message.Data?.GetValueOrDefault("url"));
    }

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
