namespace Quillmere.Desktop;

/// <summary>Puts the app on a platform world. The window and the tests start it alike.</summary>
public static class AppHost
{
    public static HostSetup Setup(IDevice device, Folders folders) => new()
    {
        Device = device,
        DataFolder = folders.Data,
        CacheFolder = folders.Cache,
        BuiltInBundle = Path.Combine(Folders.Content, "builtin.bundle"),
    };

    /// <summary>Makes the world with its services; its first frame loads the start scene.</summary>
    public static World Start(AppDefinition app, HostSetup setup, AppSettings settings)
    {
        var world = new World(app, setup);
        world.Provide(settings);
        DeviceServices.Provide(world);
        world.LoadScene(Scenes.Start);
        return world;
    }
}
