namespace Quillmere.App;

/// <summary>The counter of an initialised store: its products, and the purchases started and closed there.</summary>
public interface IStoreCheckout
{
    IEnumerable<StoreProduct> Products { get; }

    /// <param name="payload">Comes back inside the receipt.</param>
    void StartPurchase(StoreProduct product, string payload);

    /// <summary>Closes an open purchase for good.</summary>
    void ConfirmPurchase(StoreProduct product);
}
