/*
 * Runs one play session from start to shutdown. Run claims the folders, starts the in-process
 * server if no URL is given, opens the window and passes both to Play, which builds the world and
 * runs the frame loop until it ends.
 */
namespace Quillmere.Desktop;

/// <summary>Plays in a window, against the server inside this process or another one.</summary>
static class PlayCommand
{
    public static int Run(Folders folders, string? serverUrl, WindowSize? size, CancellationToken stop)
    {
        NativeHeap.KeepLargeBlocksApart();
        // Claimed before anything opens, and released last: using declarations are disposed in
        // reverse order, after the finally block has shut the server down.
        using var claim = ServeCommand.Claim(folders.Data);
        using var serverClaim = serverUrl is null ? ServeCommand.Claim(folders.Server) : null;

        // The server starts while the window opens.
        var ownServer = serverUrl is null ? Task.Run(() => ServeCommand.StartServerAsync(folders, port: 0)) : null;
        using var window = GameWindow.Open(size);
        using var closing = stop.Register(window.RequestClose);
        // Waits for the server, whose address the settings need. A failed start is rethrown here
        // as its own exception, not wrapped in an AggregateException.
        var server = ownServer?.GetAwaiter().GetResult();
        try
        {
            Play(window, folders, new AppSettings(serverUrl ?? server!.BaseUrl));
            return 0;
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static void Play(GameWindow window, Folders folders, AppSettings settings)
    {
        using var speaker = Speaker.TryOpen();
        var setup = AppHost.Setup(new DesktopDevice(new Uri(settings.ServerUrl)), folders) with { SoundOutput = speaker };
        using var world = AppHost.Start(QuillmereApp.Definition, setup, settings);
        world.Faulted += Console.Error.WriteLine;
        using var loop = new FrameLoop(window, world);
        WarmUp.Start();
        loop.Run();
        world.Quit();
    }
}
