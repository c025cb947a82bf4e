namespace Quillmere.App;

/// <summary>The device's push messaging and its notifications. Its events arrive on the frame thread.</summary>
public interface IPushService
{
    event EventHandler<string> TokenReceived;

    event EventHandler<PushMessage> MessageReceived;

    /// <summary>Whether the device lets the app show notifications.</summary>
    bool NotificationsEnabled { get; }

    /// <summary>Has the token and the messages delivered from the next frame on.</summary>
    void Register();

    void ShowNotification(string title, string body, string? link);
}
