namespace Quillmere.App;

/// <summary>The service that learns what brought a player to the app, and what keeps them there.</summary>
public interface IAttribution
{
    void Start(Action<string> onDeferredLink);

    void SetUserId(string userId);

    void FirstTime(string experience);

    void Retention(string activity);

    void Purchase(string orderId, string productId, string productName, double price, int quantity, string currency);
}
