namespace Quillmere.App;

public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    PurchaseProcessing ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensions? extensions);
}
