using Quillmere.Server;

namespace Quillmere.Driver;

/// <summary>The game server as a process of its own, started by the program's "serve" command on a data folder.</summary>
public sealed class ServerProcess : IDisposable
{
    const string Greeting = "Serving at ";

    readonly string data;
    ChildProcess process;

    public ServerProcess(string data)
    {
        this.data = data;
        (process, Address) = Start(data);
    }

    /// <summary>The address to give the program with --server; it changes when the server is started again.</summary>
    public string Address { get; private set; }

    /// <summary>Ends the server by signal, and throws unless it ends cleanly and in silence.</summary>
    public void Stop()
    {
        process.Terminate();
        if (process.WaitForExit() != 0 || process.Errors.Count > 0) throw process.Failure("ended badly");
    }

    /// <summary>
    /// Stops the server, looks at an account in its database from this process, and starts it again on a new port.
    /// </summary>
    public T Inspect<T>(string loginId, Func<Account, T> look)
    {
        Stop();
        process.Dispose();
        T seen = Inspect(data, loginId, look);
        (process, Address) = Start(data);
        return seen;
    }

    /// <summary>Looks at an account in the database of a data folder whose server is not running.</summary>
    public static T Inspect<T>(string data, string loginId, Func<Account, T> look)
    {
        var options = new ServerOptions { DataFolder = Folders.Under(data).Server, AssetFolder = Folders.Assets };
        var server = GameServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            return server.WithAccount(loginId, look);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    public void Dispose() => process.Dispose();

    static (ChildProcess, string) Start(string data)
    {
        // Without the machine's culture data, as ./run serve starts it.
        var process = RealProgram.Start(
            RealProgram.Observed(new() { ["DOTNET_SYSTEM_GLOBALIZATION_INVARIANT"] = "1" }), "serve", "--port", "0", "--data", data);
        try
        {
            string greeting = process.ReadLine();
            return greeting.StartsWith(Greeting, StringComparison.Ordinal)
                ? (process, greeting[Greeting.Length..])
                : throw process.Failure($"greets with '{greeting}'");
        }
        catch
        {
            process.Dispose();
            throw;
        }
    }
}
