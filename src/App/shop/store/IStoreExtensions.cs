namespace Quillmere.App;

/// <summary>What only some stores can do.</summary>
public interface IStoreExtensions
{
    /// <summary>A purchase waits for someone else's approval.</summary>
    event Action<StoreProduct> Deferred;

    /// <summary>Delivers the open purchases again, and reports whether that worked.</summary>
    void RestoreTransactions(Action<bool> done);
}
