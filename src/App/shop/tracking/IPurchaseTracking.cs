namespace Quillmere.App;

/// <summary>The service that keeps count of store purchases.</summary>
public interface IPurchaseTracking
{
    void SetUserId(string userId);

    void SetUserLevel(int level);

    void TrackPurchase(string productDetails, string purchaseData, string signature);
}
