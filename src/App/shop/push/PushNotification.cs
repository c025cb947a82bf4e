namespace Quillmere.App;

public static class PushNotification
{
    /// <summary>Whether the device lets the app show notifications; one that cannot tell is taken to.</summary>
    public static bool IsReachable()
    {
        bool answer = World.Current.FindService<IPushService>()?.NotificationsEnabled ?? true;
        LogController.Log("Notify is reachable : " + answer);
        return answer;
    }
}
