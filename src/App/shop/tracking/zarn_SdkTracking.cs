/*
 * Creates the adapters on its own node, then on each step compares the login id with the last one
 * reported and passes on a changed one. A purchase has two independent routes: a readable Google
 * payload goes to purchase tracking with its signature, and a product id with a dollar price goes
 * to attribution. A purchase may take both, one or neither.
 */
using System.Globalization;

namespace Quillmere.App;

/// <summary>Carries the three adapters for the whole run, tells them who is playing, and reports purchases.</summary>
public sealed class zarn_SdkTracking : zarn_Singleton<zarn_SdkTracking>
{
    const string DollarMark = "usd", SaleMark = ".sale";

    string? reportedUser;

    public static Template Template { get; } = Platform.Template.Of<zarn_SdkTracking>();

    /// <summary>The price that a product id ends in, as in "usd2.99" or "usd2.99.sale"; null when it has none.</summary>
    public static (decimal Price, string Currency)? GetProduct(string product_id)
    {
        // For "gem.usd2.99.sale" the cut starts at "usd" and dropping both marks leaves "2.99".
        // Without "usd" the number is empty, fails to parse and gives null.
        int start = product_id.IndexOf(DollarMark, StringComparison.Ordinal);
        string number = start < 0 ? "" : product_id[start..].Replace(SaleMark, "").Replace(DollarMark, "");
        // The invariant culture keeps the point as decimal separator whatever the device's
        // language; signs, spaces and thousands separators are refused.
        bool readable = decimal.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out decimal price);
        return readable ? (price, "USD") : null;
    }

    public void Purchase(StoreProduct product)
    {
        // Without a readable receipt neither service hears of the purchase, even if the id holds a
        // price.
        if (JsonHelper.RecordOrNull<StoreReceipt>(product.Receipt) is not { } receipt) return;
        if (receipt.Store == StoreReceipt.SigningStore && JsonHelper.RecordOrNull<GooglePayload>(receipt.Payload) is { } payload)
        {
            // The price goes out in millionths, so 2.99 becomes 2990000.
            var details = new GoogleSkuDetails(
                product.Id, product.IsSubscription ? "subs" : "inapp", product.PriceText, (double)(product.Price * 1_000_000),
                product.CurrencyCode, product.Title, product.Description);
            zarn_TapjoyAdapter.PurchaseGoogle(Json.Write(details), payload.json, payload.signature);
        }

        if (GetProduct(product.Id) is var (dollars, _))
        {
            double cents = (double)(dollars * 100);
            zarn_AdbrixAdapter.Purchase(product.TransactionId ?? "", product.Id, product.Title, cents, quantity: 1);
        }
    }

    protected override void OnCreate()
    {
        if (!CheckInstance()) return;
        Node.KeptAcrossScenes = true;
        // The adapters must be added before ReportUser, which remembers an id as reported whether
        // or not they accept it.
        Node.Add<zarn_AdbrixAdapter>();
        Node.Add<zarn_ironSourceAdapter>();
        Node.Add<zarn_TapjoyAdapter>();
        ReportUser();
    }

    // A device change replaces the account while the app runs.
    protected override void OnStep() => ReportUser();

    void ReportUser()
    {
        string user = ParamManager.instance.GetLoginID();
        if (user == reportedUser) return;
        reportedUser = user;
        zarn_ironSourceAdapter.SetUserID(user);
        zarn_TapjoyAdapter.SetUserID(user);
        zarn_AdbrixAdapter.SetUserID(user);
    }

    public sealed record GoogleSkuDetails(
        string productId, string type, string price, double price_amount_micros, string price_currency_code,
        string title, string description);
}
