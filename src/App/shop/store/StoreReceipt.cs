namespace Quillmere.App;

/// <summary>A store's proof of a purchase.</summary>
public sealed record StoreReceipt(string Store = "", string TransactionID = "", string Payload = "")
{
    /// <summary>The store whose payload is a <see cref="GooglePayload"/>.</summary>
    public const string SigningStore = "GooglePlay";
}
