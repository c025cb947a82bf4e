/*
 * Turns files dropped into a folder into push messages. Register starts Listen, which announces
 * the token and then takes at most one file at each poll. While a toast is showing, further files
 * wait on the disk.
 */
namespace Quillmere.Desktop;

/// <summary>
/// Push messaging through a folder. Each JSON file that appears in "push/inbox" of the data folder is one message:
/// {"notification": {"title": "…", "body": "…"}, "data": {"url": "…"}}.
/// </summary>
public sealed class PushInbox : Component, IPushService
{
    const float PollTime = 2;

    Toast? toast;

    public event EventHandler<string>? TokenReceived;

    public event EventHandler<PushMessage>? MessageReceived;

    public bool NotificationsEnabled { get; set; } = true;

    public string Folder => Path.Combine(DeviceServices.PushFolder(World), "inbox");

    public void Register()
    {
        Directory.CreateDirectory(Folder);
        Run(Listen());
    }

    public void ShowNotification(string title, string body, string? link)
    {
        if (NotificationsEnabled) toast = new Node(nameof(Toast)).Add(new Toast(title, body, link));
    }

    IEnumerator<Wait> Listen()
    {
        // A handler added just after Register returns still hears the token.
        yield return Wait.Frame;
        TokenReceived?.Invoke(this, LastingToken());
        while (true)
        {
            yield return Wait.Seconds(PollTime);
            if (!toast.IsAlive() && NextFile() is { } file) Take(file);
        }
    }

    /// <summary>
    /// Names decide the order, not dates: "10.json" comes before "2.json". An empty folder gives
    /// null.
    /// </summary>
    string? NextFile() =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, "*.json").Min(StringComparer.Ordinal) : null;

    void Take(string file)
    {
        string text = DeviceServices.Read(file);
        // Deleting before delivery means that no file is delivered twice; one that cannot be
        // deleted is left for the next poll.
        if (!SafeFile.TryDelete(file)) return;
        if (Json.TryRead(text, out PushMessage? message)) MessageReceived?.Invoke(this, message);
        else World.Log.Warning($"{file} held no push message.");
    }

    string LastingToken()
    {
        string path = Path.Combine(DeviceServices.PushFolder(World), "token");
        // A missing or blank file leads to a new token.
        if (DeviceServices.Read(path).Trim() is { Length: > 0 } known) return known;

        string token = Guid.NewGuid().ToString("N");
        DeviceServices.TryWrite(World, path, token);
        return token;
    }
}
