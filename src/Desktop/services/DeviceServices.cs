using System.Text;

namespace Quillmere.Desktop;

/// <summary>The small services that take the place of a phone's store, advertising, analytics and push messaging.</summary>
public static class DeviceServices
{
    public static void Provide(World world)
    {
        var home = new Node(nameof(DeviceServices)) { KeptAcrossScenes = true };
        var log = new TrackingLog(world);
        world.Provide<IStore>(home.Add<TestStore>());
        world.Provide<IRewardedVideo>(home.Add(new TestVideo(log)));
        world.Provide<IAttribution>(log);
        world.Provide<IPurchaseTracking>(log);
        world.Provide<IPushService>(home.Add<PushInbox>());
        world.ClearLeftoversIn(StoreFolder(world), PushFolder(world));
    }

    /// <summary>Where the store keeps the purchases that the app has yet to confirm.</summary>
    internal static string StoreFolder(World world) => Path.Combine(world.DataFolder, "store");

    /// <summary>Where push messaging keeps its token and its inbox.</summary>
    internal static string PushFolder(World world) => Path.Combine(world.DataFolder, "push");

    /// <summary>Writes a service's file. A disk that refuses is logged, and the service goes on from memory.</summary>
    internal static void TryWrite(World world, string path, string text)
    {
        try
        {
            SafeFile.Write(path, Encoding.UTF8.GetBytes(text), ownerOnly: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"{path} cannot be written: {problem.Message}");
        }
    }

    /// <summary>Empty when the file is missing or cannot be read.</summary>
    internal static string Read(string path) => Encoding.UTF8.GetString(SafeFile.TryRead(path) ?? []);
}
