namespace Quillmere.App;

/// <summary>What only some stores can do: purchases that wait for approval, and restoring earlier ones.</summary>
public interface IStoreExtras
{
    /// <summary>A purchase waits for someone else's approval.</summary>
    event Action<StoreProduct> Deferred;

    /// <summary>Delivers the open purchases again, and reports whether that worked.</summary>
    void RestoreTransactions(Action<bool> done);
}
