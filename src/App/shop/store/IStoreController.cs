namespace Quillmere.App;

/// <summary>An initialised store.</summary>
public interface IStoreController
{
    IEnumerable<StoreProduct> Products { get; }

    /// <param name="payload">Comes back inside the receipt.</param>
    void StartPurchase(StoreProduct product, string payload);

    /// <summary>Closes an open purchase for good.</summary>
    void ConfirmPurchase(StoreProduct product);
}
