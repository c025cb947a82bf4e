using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Quillmere.Desktop;
using Quillmere.Server;
using static System.FormattableString;

namespace Quillmere.Bench;

/// <summary>Books the mini-game's gold for one account, over loopback, and compares the server's pace before and after.</summary>
internal static class ServerCommand
{
    const int Clients = 4;
    const int WarmUp = 1_000;
    const int Timed = 2_000;
    const int MostBooked = 50_000;
    const double MostSlowdown = 1.25;

    // Every booking must still count as recent when the last run is timed.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    public static Command Create()
    {
        Option<int> booked = new("--booked")
        {
            Description = $"Bookings between the two timed runs, at most {MostBooked:N0}.",
            DefaultValueFactory = _ => 10_000,
        };
        var command = new Command("server", "Times bookings for one account on a fresh server, then again after many more.")
        {
            booked,
        };
        command.SetAction(given => Measure(Math.Clamp(given.GetValue(booked), 0, MostBooked)).GetAwaiter().GetResult());
        return command;
    }

    static async Task<int> Measure(int booked)
    {
        using var data = new TemporaryFolder();
        await using var server = await GameServer.StartAsync(
            new ServerOptions { DataFolder = Path.Combine(data.Path, "server"), AssetFolder = Folders.Assets });
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl + "Quillmere/") };
        using var limit = new CancellationTokenSource(Limit);
        async Task<GoldRun> NewAccount()
        {
            string login = await Post(http, "authuser.php", "uid=&psx=UnsetRestoreCode&lang=1&appver=1.0.0", limit.Token);
            return new GoldRun(http, JsonSerializer.Deserialize<JsonElement>(login).GetProperty("uid").GetString()!, limit.Token);
        }

        // Another account's bookings compile the server's code first, so that the fresh account's pace is its own.
        await (await NewAccount()).Rate(WarmUp);
        var gold = await NewAccount();
        double fresh = await gold.Rate(Timed);
        await gold.Rate(booked);
        double later = await gold.Rate(Timed);

        Console.WriteLine(Invariant($"Bookings a second: {fresh:0} on a fresh account, {later:0} after {Timed + booked:N0} bookings."));
        var table = new BudgetTable();
        table.AddAmount("server: slowdown as bookings pile up", fresh / later, MostSlowdown, "x");
        return Math.Sign(table.Misses);
    }

    static async Task<string> Post(HttpClient http, string endpoint, string form, CancellationToken cancel)
    {
        using var body = new StringContent(form, null, "application/x-www-form-urlencoded");
        using var reply = await http.PostAsync(endpoint, body, cancel);
        return (await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync(cancel)).Trim();
    }

    /// <summary>Each booking is a new one, as every "sk" differs.</summary>
    sealed class GoldRun(HttpClient http, string loginId, CancellationToken cancel)
    {
        int sent;

        /// <returns>Bookings a second.</returns>
        public async Task<double> Rate(int count)
        {
            int end = sent + count;
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Task.Run(async () =>
            {
                for (int sk = Interlocked.Increment(ref sent); sk <= end; sk = Interlocked.Increment(ref sent))
                {
                    string reply = await Post(http, "mg_gold.php", Invariant($"uid={loginId}&lang=1&sk={sk}&gold=1"), cancel);
                    if (!reply.Contains("\"OK\"", StringComparison.Ordinal)) throw new InvalidDataException(reply);
                }
            })));
            sent = end;
            return count / clock.Elapsed.TotalSeconds;
        }
    }
}
