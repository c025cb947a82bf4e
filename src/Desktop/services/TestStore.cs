/*
 * Sells products whose ids describe them, with a sheet for the question and a server for the
 * signature. Calls that start something are posted to World.Outside instead of running inside the
 * caller. A sale runs from StartPurchase through Sell, which waits for the answer, to Pay, which
 * records the purchase in the open list and delivers it to the listener. It stays in that list
 * until ConfirmPurchase, and Initialize and RestoreTransactions deliver whatever is still there.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmere.Desktop;

/// <summary>
/// A store in which nothing is charged. Its till on the server signs the receipts, and a purchase stays on the disk, to be
/// delivered at every start, until the app confirms it.
/// </summary>
public sealed partial class TestStore : Component, IStore, IStoreCheckout, IStoreExtrasSource, IStoreExtras
{
    List<OpenPurchase> open = [];
    IPurchaseListener listener = null!;
    IReadOnlyList<string> registered = [];
    /// <summary>
    /// True from the opening of the sheet to the end of payment, so that only one sale runs at a
    /// time.
    /// </summary>
    bool busy;

    public event Action<StoreProduct>? Deferred;

    public bool FailsToInitialize { get; set; }

    /// <summary>While set, every purchase fails for this reason.</summary>
    public StoreFailureReason? Failure { get; set; }

    /// <summary>While set, every purchase is left waiting for approval.</summary>
    public bool Defers { get; set; }

    public int OpenPurchases => open.Count;

    /// <summary>
    /// Described afresh at each enumeration, so receipts follow the open list.
    /// </summary>
    public IEnumerable<StoreProduct> Products => registered.Select(Describe);

    public IStoreExtras Extras => this;

    string OpenFile => Path.Combine(DeviceServices.StoreFolder(World), "open-purchases.json");

    public void Initialize(IPurchaseListener listener, IReadOnlyList<string> consumables) => World.Outside.Post(() =>
    {
        if (FailsToInitialize)
        {
            listener.OnInitializeFailed("The store is unavailable.");
            return;
        }

        (this.listener, registered) = (listener, consumables);
        // The listener receives the store before any leftover purchase reaches it.
        listener.OnInitialized(this, this);
        DeliverOpenPurchases();
    });

    public void StartPurchase(StoreProduct product, string payload) => World.Outside.Post(() =>
    {
        // An obstacle outranks deferral: with both Failure and Defers set, the purchase fails.
        if (ObstacleTo(product) is { } reason) listener.OnPurchaseFailed(Describe(product.Id), reason);
        else if (Defers) Deferred?.Invoke(product);
        else Run(Sell(product, payload));
    });

    public void ConfirmPurchase(StoreProduct product)
    {
        // If this is not written down the purchase is delivered once more, and the server credits it only once.
        if (open.RemoveAll(purchase => purchase.TransactionId == product.TransactionId) > 0) TrySave();
    }

    public void RestoreTransactions(Action<bool> done) => World.Outside.Post(() =>
    {
        DeliverOpenPurchases();
        done(true);
    });

    /// <summary>
    /// Loaded before Initialize can deliver; a missing file counts as no open purchases.
    /// </summary>
    protected override void OnCreate() => open = JsonHelper.ListOrEmpty<OpenPurchase>(DeviceServices.Read(OpenFile));

    /// <summary>The catalogue is in the ids themselves, as in "app.quillmere.keys3.usd0.99".</summary>
    [GeneratedRegex(@"\.(?<goods>keys|rubies)(?<count>[0-9]{1,6})\.usd(?<price>[0-9]{1,6}\.[0-9]{2})(\.sale)?$")]
    private static partial Regex ProductId();

    /// <summary>
    /// Builds a product from its id alone, adding the transaction and receipt while a purchase of
    /// it is open. "app.quillmere.keys3.usd0.99" gives the title for 3 keys, the price 0.99 and the
    /// text "$0.99". An id that does not fit the pattern comes back without title or price.
    /// </summary>
    StoreProduct Describe(string id)
    {
        var purchase = open.Find(candidate => candidate.ProductId == id);
        var product = new StoreProduct(id) { TransactionId = purchase?.TransactionId, Receipt = purchase?.Receipt };
        if (ProductId().Match(id) is not { Success: true, Groups: var parts }) return product;

        string title = LanguageTable.Text("store_" + parts["goods"].Value).Fill(parts["count"].Value);
        return product with
        {
            IsAvailable = true,
            Title = title,
            Description = title,
            Price = decimal.Parse(parts["price"].Value, CultureInfo.InvariantCulture),
            PriceText = "$" + parts["price"].Value,
            CurrencyCode = "USD",
        };
    }

    /// <summary>
    /// Null means that the sale may go ahead. Refusing a product that is still open keeps new sales
    /// to one open purchase per product, which matters because Describe finds purchases by product
    /// id.
    /// </summary>
    StoreFailureReason? ObstacleTo(StoreProduct product) =>
        busy ? StoreFailureReason.ExistingPurchasePending
        : open.Exists(purchase => purchase.ProductId == product.Id) ? StoreFailureReason.DuplicateTransaction
        : Failure;

    IEnumerator<Wait> Sell(StoreProduct product, string payload)
    {
        busy = true;
        var sheet = new Node(nameof(PaymentSheet)).Add(new PaymentSheet(product));
        yield return Wait.While(() => sheet.Accepted is null);
        // Waiting for Pay here keeps the store busy until the server has answered.
        if (sheet.Accepted == true) yield return Run(Pay(product, payload));
        else listener.OnPurchaseFailed(product, StoreFailureReason.UserCancelled);
        busy = false;
    }

    IEnumerator<Wait> Pay(StoreProduct product, string payload)
    {
        var form = new Form().Add("uid", payload).Add("product", product.Id);
        using var request = World.Http.Post(AccessPath.GetConnectionPath() + "teststore.php", form);
        yield return Wait.Until(() => request.IsDone);
        // An unreadable reply or an empty signature ends the sale before anything is recorded.
        if (!Json.TryRead(request.Text, out GooglePayload? proof) || proof.signature == "")
        {
            listener.OnPurchaseFailed(product, StoreFailureReason.PurchasingUnavailable);
            yield break;
        }

        string transaction = Guid.NewGuid().ToString("N");
        // The proof is nested as text: JSON inside the receipt, which itself becomes JSON inside
        // the open purchase.
        var receipt = new StoreReceipt(StoreReceipt.SigningStore, transaction, Json.Write(proof));
        // Recorded and saved before delivery, so that a purchase survives if the app stops while
        // handling it. Deliver also needs the entry, as it takes the receipt from there.
        open.Add(new OpenPurchase(product.Id, transaction, Json.Write(receipt)));
        TrySave();
        Deliver(product.Id);
    }

    void DeliverOpenPurchases()
    {
        // Loops over a copy, because a delivery that completes at once removes its purchase from
        // the list.
        foreach (var purchase in open.ToList()) Deliver(purchase.ProductId);
    }

    void Deliver(string productId)
    {
        var product = Describe(productId);
        // With any answer but Complete the purchase stays open until the app calls ConfirmPurchase
        // itself.
        if (listener.ProcessPurchase(product) == PurchaseProcessing.Complete) ConfirmPurchase(product);
    }

    /// <summary>
    /// Writes the whole list each time. If the disk refuses, the list in memory still holds for
    /// this run.
    /// </summary>
    void TrySave() => DeviceServices.TryWrite(World, OpenFile, Json.Write(open));

    sealed record OpenPurchase(string ProductId, string TransactionId, string Receipt);
}
