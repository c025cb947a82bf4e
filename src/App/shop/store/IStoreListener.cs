/*
 * Receives the outcome of a store's start, with its controller and provider on success, and each
 * purchase's arrival or failure.
 */
namespace Quillmere.App;

/// <summary>What the store tells the app.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(string reason);

    PurchaseProcessing ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensionProvider provider);
}
