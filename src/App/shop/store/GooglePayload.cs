namespace Quillmere.App;

/// <summary>The purchase data, and the store's signature over it.</summary>
public sealed record GooglePayload(string json = "", string signature = "");
