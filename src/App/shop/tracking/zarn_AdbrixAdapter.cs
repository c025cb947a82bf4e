/*
 * Forwards the user id, milestones and purchases to the attribution service. The static methods go
 * through Ready, which logs an error and gives null before set-up, so an early report is dropped
 * and not queued. Once set up, they hand over to the instance methods, which call the service.
 */
namespace Quillmere.App;

/// <summary>Reports to the attribution service.</summary>
public sealed class zarn_AdbrixAdapter : SdkAdapter<zarn_AdbrixAdapter, IAttribution>
{
    const string Currency = "JP_JPY";

    public string m_iOS_AdbrixAppKey { get; } = Keys.AppleAttributionApp;

    public string m_iOS_AdbrixHashKey { get; } = Keys.AppleAttributionHash;

    /// <summary>
    /// Returns false when the adapter was not ready and the id went nowhere.
    /// </summary>
    public static bool SetUserID(string userID)
    {
        var adapter = Ready();
        adapter?.setUserID(userID);
        return adapter is not null;
    }

    public static void FirstTime(string experience) => Ready()?.setFirstTime(experience);

    public static void Retention(string retention) => Ready()?.setRetention(retention);

    public static void Purchase(string order_id, string product_id, string product_name, double price, int quantity) =>
        Ready()?.setPurchase(order_id, product_id, product_name, price, quantity);

    public static void HandleDidReceiveDeeplink(string deepLink) => World.Current.Log.Info(deepLink);

    public void setUserID(string userID) => Sdk.SetUserId(userID);

    public void setFirstTime(string experience) => Sdk.FirstTime(experience);

    public void setRetention(string retention) => Sdk.Retention(retention);

    public void setPurchase(string order_id, string product_id, string product_name, double price, int quantity) =>
        Sdk.Purchase(order_id, product_id, product_name, price, quantity, Currency);

    /// <summary>
    /// Runs before the adapter counts as initialized, so the handler is static and does not go
    /// through Ready.
    /// </summary>
    protected override void SetUp() => Sdk.Start(HandleDidReceiveDeeplink);
}
