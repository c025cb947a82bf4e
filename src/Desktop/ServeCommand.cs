/*
 * Starts the game server on a folder that only one process may hold, for serving alone or for a
 * play session.
 */
using Quillmere.Server;

namespace Quillmere.Desktop;

/// <summary>Runs the server alone until it is interrupted.</summary>
static class ServeCommand
{
    public static async Task<int> RunAsync(Folders folders, int port, CancellationToken stop)
    {
        using var claim = Claim(folders.Server);
        await using var server = await StartServerAsync(folders, port);
        Console.WriteLine($"Serving at {server.BaseUrl}");
        // Cancellation is the normal end here. SuppressThrowing turns it into plain completion, so
        // the method returns 0 and disposes the server before the claim.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }

    public static Task<GameServer> StartServerAsync(Folders folders, int port) =>
        GameServer.StartAsync(new ServerOptions { DataFolder = folders.Server, AssetFolder = Folders.Assets, Port = port });

    public static IDisposable Claim(string folder) =>
        FolderLock.TryTake(folder) ?? throw new StartException($"another instance is already using {folder}");
}
