namespace Quillmere.App;

/// <summary>Hears from the store whether it opened, and of each purchase that arrives or fails.</summary>
public interface IPurchaseListener
{
    void OnInitializeFailed(string reason);

    PurchaseProcessing ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailureReason reason);

    void OnInitialized(IStoreCheckout controller, IStoreExtrasSource provider);
}
