namespace Quillmere.Server;

/// <summary>The game and asset server, listening on loopback until it is disposed.</summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly Game game;
    readonly HttpHost host;

    GameServer(Game game, HttpHost host)
    {
        this.game = game;
        this.host = host;
    }

    /// <summary>The address to give the app; it ends in "/".</summary>
    public string BaseUrl => host.BaseUrl;

    public ServerSettings Settings => game.Settings;

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var game = new Game(options);
        try
        {
            var host = new HttpHost(game, new AssetFolder(options.AssetFolder), options.Port, options.Log);
            await host.StartAsync().ConfigureAwait(false);
            return new GameServer(game, host);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Looks at or changes an account, in one transaction. The account is valid only inside the call.</summary>
    public T WithAccount<T>(string loginId, Func<Account, T> use) =>
        game.Run(new Form([KeyValuePair.Create("uid", loginId)]), BaseUrl, call => use(call.Account));

    /// <inheritdoc cref="WithAccount{T}"/>
    public void WithAccount(string loginId, Action<Account> use) => WithAccount(loginId, account =>
    {
        use(account);
        return true;
    });

    public async ValueTask DisposeAsync()
    {
        await host.DisposeAsync().ConfigureAwait(false);
        game.Dispose();
    }
}
