/*
 * Gives each test a server of its own in a temporary folder, with a small title and a fresh
 * account. InitializeAsync writes the title, starts the server and logs in with an empty id; the
 * id and password that come back are what Post and Balances work with later. Restart puts a new
 * server on the same folder, keeping account, clock and log. xUnit makes an instance of the class
 * for each test, so tests share none of this state.
 */
using System.IO.Compression;
using System.Text.Json;
using Quillmere.Server;

namespace Quillmere.Tests.ServerTests;

/// <summary>A real server with one title and one account, spoken to over HTTP as the app would.</summary>
public abstract class ServerFixture : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmere-server-");
    /// <summary>
    /// Raised atomically, as a test may have several posts under way at once.
    /// </summary>
    int stamp;

    protected GameServer Server { get; private set; } = null!;
    protected HttpClient Http { get; } = new();
    protected SetClock Clock { get; } = new();
    protected StringWriter Log { get; } = new();
    protected string DataFolder => Path.Combine(folder.FullName, "data");
    protected string AssetFolder => Path.Combine(folder.FullName, "asset");
    protected string LoginId { get; private set; } = "";
    protected string Password { get; private set; } = "";
    /// <summary>
    /// Asks the running server at each use, so a test that compares before and after must keep the
    /// earlier value itself.
    /// </summary>
    protected Balances Balances => Server.WithAccount(LoginId, account => account.Wallet.Balances);

    public async Task InitializeAsync()
    {
        WriteTitle();
        await Start();
        var login = await LogIn("", "UnsetRestoreCode");
        LoginId = login.GetProperty("uid").GetString()!;
        Password = login.GetProperty("psx").GetString()!;
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        // The folder goes last, because the server works on its database until it is disposed.
        folder.Delete(recursive: true);
    }

    protected async Task Restart(Action? whileStopped = null)
    {
        await Server.DisposeAsync();
        // No server has the data folder open at this point, so the action may change its files.
        whileStopped?.Invoke();
        await Start();
    }

    protected Task<JsonElement> LogIn(string id, string password) =>
        Json(PostExactly("authuser.php", $"uid={id}&psx={password}&lang=1&appver=1.0.0"));

    /// <summary>Posts the account's standard fields, with a new "sk" each time, and the given ones.</summary>
    protected Task<string> Post(string endpoint, string fields = "") =>
        PostExactly(endpoint, $"uid={LoginId}&lang=1&sk={Interlocked.Increment(ref stamp)}&{fields}");

    /// <summary>
    /// The form goes out exactly as given, so callers must escape their values. Refusals are
    /// returned like other replies for the test to judge; only a status of 500 or more fails here.
    /// </summary>
    protected async Task<string> PostExactly(string endpoint, string form)
    {
        using var body = new StringContent(form, null, "application/x-www-form-urlencoded");
        using var reply = await Http.PostAsync($"{Server.BaseUrl}Quillmere/{endpoint}", body);
        Assert.True((int)reply.StatusCode < 500, $"{endpoint} crashed on {form}");
        return await reply.Content.ReadAsStringAsync();
    }

    protected static async Task<JsonElement> Json(Task<string> reply) => JsonSerializer.Deserialize<JsonElement>(await reply);

    protected static async Task<string?> Result(Task<string> reply) => (await Json(reply)).GetProperty("result").GetString();

    async Task Start() =>
        Server = await GameServer.StartAsync(
            new ServerOptions { DataFolder = DataFolder, AssetFolder = AssetFolder, Clock = Clock, Log = TextWriter.Synchronized(Log) });

    void WriteTitle()
    {
        string folder = Directory.CreateDirectory(Path.Combine(AssetFolder, "Android")).FullName;
        // The archive is completed when it is disposed at the end of the method, so the server
        // must not start earlier.
        using var bundle = ZipFile.Open(Path.Combine(folder, "t1"), ZipArchiveMode.Create);
        Add("index.json", """
            {"name":"t1","assets":[
                {"name":"cinfo","kind":"data","file":"cinfo.json"},{"name":"chapters","kind":"data","file":"chapters.json"}]}
            """);
        Add("chapters.json", """
            [{"route":1,"chapter":2,"premium":12},{"route":1,"chapter":3,"rubies":2,"card":1},{"route":2,"chapter":2,"premium":21}]
            """);
        Add("cinfo.json", """[{"id":1,"rare":1,"cost":0,"by":0},{"id":2,"rare":2,"cost":60,"by":0}]""");

        void Add(string name, string text)
        {
            // An archive being created allows one open entry at a time, so each writer is closed
            // before the next Add.
            using var writer = new StreamWriter(bundle.CreateEntry(name).Open());
            writer.Write(text);
        }
    }

    protected sealed class SetClock : TimeProvider
    {
        /// <summary>
        /// Time stands still until a test sets it, which keeps results independent of the day of
        /// the run.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2030, 5, 1, 8, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
