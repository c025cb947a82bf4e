/*
 * Passes the user, level and Google purchases to the purchase-tracking service; calls made before
 * set-up are logged as errors and dropped.
 */
namespace Quillmere.App;

/// <summary>Reports to the purchase-tracking service.</summary>
public sealed class zarn_TapjoyAdapter : SdkAdapter<zarn_TapjoyAdapter, IPurchaseTracking>
{
    public static bool SetUserID(string userID)
    {
        var adapter = Ready();
        adapter?.Sdk.SetUserId(userID);
        return adapter is not null;
    }

    public static void SetUserLevel(int level) => Ready()?.Sdk.SetUserLevel(level);

    /// <summary>
    /// The explicit name makes the error log say "Purchase" instead of "PurchaseGoogle".
    /// </summary>
    public static void PurchaseGoogle(string skuDetails, string purchaseData, string dataSignature) =>
        Ready("Purchase")?.Sdk.TrackPurchase(skuDetails, purchaseData, dataSignature);
}
