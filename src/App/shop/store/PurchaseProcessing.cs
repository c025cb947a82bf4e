namespace Quillmere.App;

/// <summary>Whether the store may close a delivered purchase, or must keep it open until it is confirmed.</summary>
public enum PurchaseProcessing { Complete, Pending }
