/*
 * Turns each tracking call into one line of text in a queue of at most 200. The constructor
 * refills the queue from the file, Note adds to it, and Save writes the whole queue back. The flag
 * unsaved joins the last two: it is set while a save is posted and has not yet run.
 */
namespace Quillmere.Desktop;

/// <summary>Attribution and purchase tracking that go no further than a file of the latest calls.</summary>
public sealed class TrackingLog : IAttribution, IPurchaseTracking
{
    const int Capacity = 200;

    readonly World world;
    readonly string path;
    readonly Queue<string> lines;
    bool unsaved;

    public TrackingLog(World world)
    {
        this.world = world;
        path = Path.Combine(world.DataFolder, "tracking.log");
        // Taking no more than Capacity lines lets Note test for equality and drop a single one.
        lines = new(DeviceServices.Read(path).Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(Capacity));
    }

    public IReadOnlyCollection<string> Lines => lines;

    void IAttribution.Start(Action<string> onDeferredLink) => Note($"attribution start");

    void IAttribution.SetUserId(string userId) => Note($"attribution user {userId}");

    void IAttribution.FirstTime(string experience) => Note($"attribution first-time {experience}");

    void IAttribution.Retention(string activity) => Note($"attribution retention {activity}");

    void IAttribution.Purchase(
        string orderId, string productId, string productName, double price, int quantity, string currency) =>
        Note($"attribution purchase {orderId} {productId} \"{productName}\" {quantity} x {price} {currency}");

    void IPurchaseTracking.SetUserId(string userId) => Note($"tracking user {userId}");

    void IPurchaseTracking.SetUserLevel(int level) => Note($"tracking level {level}");

    // The signature would let the log's reader present the receipt.
    void IPurchaseTracking.TrackPurchase(string productDetails, string purchaseData, string signature) =>
        Note($"tracking purchase {productDetails} {purchaseData}");

    internal void Note(FormattableString call)
    {
        if (lines.Count == Capacity) lines.Dequeue();
        // A line break inside a value would make two entries of one call when the file is next
        // read.
        lines.Enqueue(FormattableString.Invariant(call).ReplaceLineEndings(" "));
        // Notes that follow before the save runs post no other, since Save writes them too.
        if (!unsaved) world.Outside.Post(Save);
        unsaved = true;
    }

    void Save()
    {
        unsaved = false;
        DeviceServices.TryWrite(world, path, string.Join('\n', lines) + '\n');
    }
}
