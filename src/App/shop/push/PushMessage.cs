namespace Quillmere.App;

/// <summary>A pushed message: words to show, data for the app, or both.</summary>
public sealed record PushMessage(PushMessage.Words? Notification = null, Dictionary<string, string>? Data = null)
{
    public sealed record Words(string Title = "", string Body = "");
}
