namespace Quillmere.App;

/// <summary>The device's store. It answers its listener on the frame thread, and never inside the call that asked.</summary>
public interface IStore
{
    /// <summary>Registers the consumable products, and then delivers every purchase that is still open.</summary>
    void Initialize(IPurchaseListener listener, IReadOnlyList<string> consumables);
}
