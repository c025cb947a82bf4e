/*
 * Extends Player with the steps the state tests share: log in, wait for uploads, and look at the
 * account on the server or at the record in the preferences. LoggedIn starts a player without
 * screens and waits for the login; AfterLogin and AfterUpload return the same player, so that
 * steps can be chained. The other methods mostly read through player.State and so need a finished
 * login.
 */
using Quillmere.App;
using Quillmere.Server;

namespace Quillmere.Tests.StateTests;

/// <summary>Steps for testing the player's state against the real server, with no screen in between.</summary>
static class StatePlayer
{
    /// <summary>
    /// The prepare action goes in with the options, for replies that must be in place before the
    /// login begins.
    /// </summary>
    public static Player LoggedIn(Action<Player>? prepare = null) =>
        Player.WithoutScreens(new() { Prepare = prepare }).AfterLogin();

    public static Player AfterLogin(this Player player)
    {
        // Exists is tested first, so State is not touched before the manager is there. The long
        // limit leaves room for a login that retries queued uploads.
        player.WaitUntil(() => ParamManager.Exists && player.State.IsWebInitializeDone(), seconds: 120);
        return player;
    }

    public static Player AfterUpload(this Player player)
    {
        // This also ends when an upload has given up and been queued, so it does not mean that the
        // server accepted anything.
        player.WaitUntil(() => !player.State.IsUploading());
        return player;
    }

    /// <summary>
    /// The account is found by the login ID that the client holds.
    /// </summary>
    public static T OnServer<T>(this Player player, Func<Account, T> use) =>
        player.Server.WithAccount(player.State.GetLoginID(), use);

    public static void OnServer(this Player player, Action<Account> use) =>
        player.Server.WithAccount(player.State.GetLoginID(), use);

    public static Balances LocalBalances(this Player player) =>
        new(player.State.GetKey(), player.State.GetRuby(), player.State.GetGold());

    /// <summary>
    /// Reads what is stored, not what is in memory. The player's own zone is passed because local
    /// times are stored as UTC.
    /// </summary>
    public static GameMainParameter StoredRecord(this Player player) =>
        RecordText.Read<GameMainParameter>(player.World.Preferences.Get("uidat")!, player.Clock.Zone);

    /// <summary>The failure flags that are raised, by name.</summary>
    public static string Failures(this Player player)
    {
        var state = player.State;
        (string Name, bool Raised)[] flags =
        [
            ("maintenance", state.IsMaintenance()),
            ("network", state.IsNetworkError()),
            ("cache", state.IsCacheUnwritable()),
            ("older", state.IsOlderVersion()),
            ("unsafe", !state.IsUserDataSafe()),
        ];
        // With no flag raised the result is an empty string, which tests compare against.
        return string.Join(' ', flags.Where(flag => flag.Raised).Select(flag => flag.Name));
    }

    /// <summary>The whole seconds between the requests to an endpoint.</summary>
    public static int[] Pauses(this Player player, string endpoint)
    {
        var sent = player.Requests(endpoint);
        // Pairs each request with the next, so five requests give four pauses and a single one
        // gives none. Fractions are cut: 1.9 seconds counts as 1.
        return [.. sent.Zip(sent.Skip(1), (earlier, later) => (int)(later.Time - earlier.Time).TotalSeconds)];
    }
}
