/*
 * Starts a game server on a temporary data folder and posts bookings to it over HTTP. Measure
 * warms up on an account it then drops, fills a second one with the requested bookings, and times
 * fresh accounts and the filled one by turns. Each GoldRun holds one account's uid and its last
 * booking number, and its Rate spreads the bookings over several workers. The ratio of the two
 * median rates goes into a budget table, whose misses decide the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Quillmere.Desktop;
using Quillmere.Server;
using static System.FormattableString;

namespace Quillmere.Bench;

/// <summary>Books the mini-game's gold over loopback, and compares the pace of a fresh account and one with many bookings.</summary>
internal static class ServerCommand
{
    const int Clients = 4;
    const int WarmUp = 2_000;
    const int Timed = 1_000;
    const int Rounds = 5;
    const int MostBooked = 50_000;
    /// <summary>
    /// A rate of 1,000 a second on fresh accounts against 800 on the filled one is a slowdown of
    /// 1.25.
    /// </summary>
    const double MostSlowdown = 1.25;

    // Every booking must still count as recent when the last run is timed.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    public static Command Create()
    {
        Option<int> booked = new("--booked")
        {
            Description = $"Recent bookings of the second account, at most {MostBooked:N0}.",
            DefaultValueFactory = _ => 10_000,
        };
        var command = new Command("server", "Times bookings on a fresh account and on one with many recent bookings.")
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

        // The timed runs take turns, so that what differs between them is only the account and not the moment.
        await (await NewAccount()).Rate(WarmUp);
        var piled = await NewAccount();
        await piled.Rate(booked);
        List<double> fresh = [], later = [];
        for (int round = 0; round < Rounds; round++)
        {
            // Each round's new account starts without bookings, while the filled one grows by
            // 1,000 a round, from 10,000 to 15,000 by default.
            fresh.Add(await (await NewAccount()).Rate(Timed));
            later.Add(await piled.Rate(Timed));
        }

        Console.WriteLine(Invariant($"Bookings a second: {fresh.Percentile(50):0} on a fresh account, {later.Percentile(50):0} on one with {booked:N0} recent bookings."));
        var table = new BudgetTable();
        table.AddAmount("server: slowdown as bookings pile up", fresh.Percentile(50) / later.Percentile(50), MostSlowdown, "x");
        // Turns any number of misses into exit code 1, and none into 0.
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
        /// <summary>
        /// The last booking number handed out. The workers share it, so while they run it is
        /// changed only through Interlocked.
        /// </summary>
        int sent;

        /// <returns>Bookings a second.</returns>
        public async Task<double> Rate(int count)
        {
            int end = sent + count;
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Task.Run(async () =>
            {
                // Each worker stops on a number past the end, so after a first run of 1,000
                // bookings the four workers leave the counter at 1,004.
                for (int sk = Interlocked.Increment(ref sent); sk <= end; sk = Interlocked.Increment(ref sent))
                {
                    string reply = await Post(http, "mg_gold.php", Invariant($"uid={loginId}&lang=1&sk={sk}&gold=1"), cancel);
                    if (!reply.Contains("\"OK\"", StringComparison.Ordinal)) throw new InvalidDataException(reply);
                }
            })));
            // Back to the last number really booked, so that the next run goes on without a gap.
            // Runs on one account must not overlap.
            sent = end;
            return count / clock.Elapsed.TotalSeconds;
        }
    }
}
