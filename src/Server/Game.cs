/*
 * Builds the server's shared state once and then runs each request through Run, which wraps the
 * handler in a database transaction. The constructor lets each endpoint group register its routes
 * and add its table definitions to those of the account classes, so that one database holds them
 * all. Run gives the handler a new Call with the current time, and with the same settings and
 * title catalogue for each request.
 */
namespace Quillmere.Server;

/// <summary>The server's rules and data, apart from how requests reach them.</summary>
sealed class Game : IDisposable
{
    readonly Database database;
    readonly TimeProvider clock;

    public Game(ServerOptions options)
    {
        IEndpoints[] groups =
        [
            new LoginEndpoints(),
            new StatusEndpoints(),
            new ReadingEndpoints(),
            new BalanceEndpoints(),
            new ExchangeEndpoints(),
            new ShopEndpoints(),
            new PreferenceEndpoints(),
            new HomeEndpoints(),
            new AdLogEndpoints(),
            new SupportPages(),
            new JackpotEndpoints(),
        ];
        // Routes exists already here, because property initialisers run before the constructor's
        // body.
        foreach (var group in groups) group.Map(Routes);

        var ownerOnly = new OwnerOnly();
        ownerOnly.Folder(options.DataFolder);
        clock = options.Clock;
        Settings = options.Settings ?? ServerSettings.Load(options.DataFolder);
        Titles = new TitleCatalogue(options.AssetFolder);
        database = new Database(
            Path.Combine(options.DataFolder, "server.db"),
            [Account.Tables, Wallet.Tables, ReadFlags.Tables, Cards.Tables, .. groups.Select(group => group.Tables)],
            ownerOnly);
        ownerOnly.Warn(options.Log);
    }

    public Routes Routes { get; } = new();

    public ServerSettings Settings { get; }

    public TitleCatalogue Titles { get; }

    /// <summary>Runs one request as one transaction: if it throws, nothing that it changed stays.</summary>
    public T Run<T>(Form form, string baseUrl, Func<Call, T> handle) =>
        database.InTransaction(() => handle(new Call(form, database, clock.GetUtcNow(), Settings, Titles, baseUrl)));

    public void Dispose() => database.Dispose();
}
