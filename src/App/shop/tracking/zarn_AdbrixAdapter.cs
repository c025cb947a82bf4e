namespace Quillmere.App;

/// <summary>Reports to the attribution service.</summary>
public sealed class zarn_AdbrixAdapter : SdkAdapter<zarn_AdbrixAdapter, IAttribution>
{
    const string Currency = "JP_JPY";

    public static bool SetUserID(string userID)
    {
        var adapter = Ready();
        adapter?.Sdk.SetUserId(userID);
        return adapter is not null;
    }

    public static void FirstTime(string experience) => Ready()?.Sdk.FirstTime(experience);

    public static void Retention(string retention) => Ready()?.Sdk.Retention(retention);

    public static void Purchase(string order_id, string product_id, string product_name, double price, int quantity) =>
        Ready()?.Sdk.Purchase(order_id, product_id, product_name, price, quantity, Currency);

    public static void HandleDidReceiveDeeplink(string deepLink) => World.Current.Log.Info(deepLink);

    protected override void SetUp() => Sdk.Start(HandleDidReceiveDeeplink);
}
