namespace Quillmere.App;

/// <summary>
/// Buys packs through the device's store. A buyer calls <see cref="BuyConsumable"/>, polls <see cref="IsBuying"/>, and then
/// reads the outcome.
/// </summary>
public sealed partial class PurchaseManager : Manager<PurchaseManager>, IPurchaseListener
{
    /// <summary>The text folders for a purchase that failed for no known reason, and for one that awaits approval.</summary>
    public const string FailureNotice = "03_3_e8", DeferralNotice = "03_3_e9";

    const float RetryPause = 1;

    bool m_buying;
    bool m_buyResult = true;
    bool m_deferred;
    IStoreCheckout? m_StoreController;
    IStoreExtrasSource? m_StoreExtensionProvider;
    IStoreExtras? m_AppleExtensions;
    StoreFailureReason m_failureReason;
    List<shopGoods> m_salegoods = [];
    bool initializing;

    /// <summary>The product of the running purchase as it was before, until the store has answered.</summary>
    StoreProduct? ordered;

    protected override bool KeptAcrossScenes => true;

    public void InitPurchase()
    {
        if (IsInitialized() || initializing) return;
        (m_salegoods, initializing) = ([], true);
        Run(Init());
    }

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    /// <returns>Whether the purchase has started.</returns>
    public bool BuyConsumable(string product_id)
    {
        if (FindProduct(product_id) is not { IsAvailable: true } product) return false;
        m_StoreController!.StartPurchase(product, ParamManager.instance.GetLoginID());
        (m_buying, m_buyResult, m_deferred, m_failureReason) = (true, false, false, StoreFailureReason.Unknown);
        (ordered, awaitedTransaction) = (product, null);
        return true;
    }

    public bool IsBuying() => m_buying;

    public bool IsBuySuccess() => m_buyResult;

    public bool IsDeferred() => m_deferred;

    /// <summary>The text folder that explains the last failure.</summary>
    public string GetErrorReason() =>
        m_failureReason is >= 0 and < StoreFailureReason.Unknown ? $"03_3_e{(int)m_failureReason + 1}" : FailureNotice;

    /// <summary>The text folder of the notice about the purchase that has ended; null after a plain success.</summary>
    public string? GetOutcomeNotice() => !m_buyResult ? GetErrorReason() : m_deferred ? DeferralNotice : null;

    public IReadOnlyList<shopGoods> GetItemList() => m_salegoods;

    public string GetPriceTag(string product_id) => FindProduct(product_id)?.PriceText ?? "";

    public void RestorePurchase() =>
        m_AppleExtensions?.RestoreTransactions(restored => LogController.Log($"RestorePurchase:{restored}"));

    public void OnInitializeFailed(string reason)
    {
        initializing = false;
        LogController.Log("OnInitializeFailed:" + reason);
    }

    public PurchaseProcessing ProcessPurchase(StoreProduct product)
    {
        // A purchase left open earlier can be of the same product; it is not the answer to this order.
        if (ordered?.Id == product.Id && (product.TransactionId is null || product.TransactionId != ordered.TransactionId))
        {
            (ordered, awaitedTransaction) = (null, product.TransactionId);
            if (product.Receipt is null) m_buying = false;
        }

        if (product.Receipt is null) return PurchaseProcessing.Complete;
        Redeem(product);
        return PurchaseProcessing.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, StoreFailureReason reason)
    {
        (m_buying, m_failureReason, ordered) = (false, reason, null);

        // The earlier purchase that stands in the way has been paid for.
        if (reason == StoreFailureReason.DuplicateTransaction && product.Receipt is not null) Redeem(product);
    }

    public void OnInitialized(IStoreCheckout controller, IStoreExtrasSource provider)
    {
        (m_StoreController, m_StoreExtensionProvider, initializing) = (controller, provider, false);
        m_AppleExtensions = provider.Extras;
        m_AppleExtensions?.Deferred += OnDeferred;
    }

    public void OnDeferred(StoreProduct product) => (m_deferred, m_buying, m_buyResult, ordered) = (true, false, true, null);

    IEnumerator<Wait> Init()
    {
        yield return Run(shopGoods.Fetch(this, m_salegoods, RetryPause));
        if (m_salegoods.Count == 0) initializing = false;
        else World.Service<IStore>().Initialize(this, [.. m_salegoods.Select(row => row.product_id).Where(id => id != "")]);
    }

    StoreProduct? FindProduct(string id) => m_StoreController?.Products.FirstOrDefault(product => product.Id == id);
}
