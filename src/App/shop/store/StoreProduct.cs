namespace Quillmere.App;

/// <summary>A product as the store describes it, with the proof of its purchase while one is open.</summary>
public sealed record StoreProduct(string Id)
{
    public bool IsAvailable { get; init; }
    public bool IsSubscription { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public decimal Price { get; init; }
    public string PriceText { get; init; } = "";
    public string CurrencyCode { get; init; } = "";
    public string? TransactionId { get; init; }

    /// <summary>A <see cref="StoreReceipt"/> as JSON.</summary>
    public string? Receipt { get; init; }
}
