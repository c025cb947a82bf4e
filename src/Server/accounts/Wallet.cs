namespace Quillmere.Server;

/// <summary>An account's balances. Each change is written to the ledger with its reason, and none may overdraw.</summary>
public sealed class Wallet
{
    internal const string Tables = """
        CREATE TABLE IF NOT EXISTS wallets (
            account TEXT PRIMARY KEY REFERENCES accounts,
            keys INTEGER NOT NULL DEFAULT 0 CHECK (keys >= 0),
            rubies INTEGER NOT NULL DEFAULT 0 CHECK (rubies >= 0),
            golds INTEGER NOT NULL DEFAULT 0 CHECK (golds >= 0),
            next_key_at INTEGER);
        CREATE TABLE IF NOT EXISTS ledger (
            id INTEGER PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            at INTEGER NOT NULL,
            reason TEXT NOT NULL,
            keys INTEGER NOT NULL,
            rubies INTEGER NOT NULL,
            golds INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS recent_bookings (
            account TEXT NOT NULL REFERENCES accounts,
            request TEXT NOT NULL,
            at INTEGER NOT NULL,
            PRIMARY KEY (account, request));
        CREATE INDEX IF NOT EXISTS recent_bookings_by_age ON recent_bookings (at);
        CREATE TABLE IF NOT EXISTS claims (
            account TEXT NOT NULL REFERENCES accounts,
            claim TEXT NOT NULL,
            PRIMARY KEY (account, claim));
        """;

    const int KeyCap = 2;
    const long KeyRegainSeconds = 4 * 60 * 60;

    // Longer than the app's five attempts can take, even if each runs into its time-out.
    const long RetrySeconds = 5 * 60;

    static readonly Balances StartingGift = new(Keys: 10, Rubies: 20, Golds: 100);

    readonly Database db;
    readonly long now;
    readonly string account;

    internal Wallet(Database db, DateTimeOffset now, string account)
    {
        this.db = db;
        this.now = now.ToUnixTimeSeconds();
        this.account = account;
    }

    public Balances Balances => db.Query(
        "SELECT keys, rubies, golds FROM wallets WHERE account = $1",
        row => new Balances(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
        account).Single();

    /// <summary>Every change so far, oldest first.</summary>
    public IReadOnlyList<(string Reason, Balances Change)> Ledger => db.Query(
        "SELECT reason, keys, rubies, golds FROM ledger WHERE account = $1 ORDER BY id",
        row => (row.GetString(0), new Balances(row.GetInt32(1), row.GetInt32(2), row.GetInt32(3))),
        account);

    /// <summary>When the next key comes back; absent while the keys are at or above the cap.</summary>
    public DateTimeOffset? NextKeyAt =>
        db.Number("SELECT next_key_at FROM wallets WHERE account = $1", account) is { } seconds
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : null;

    /// <summary>Adds signed amounts; refuses the request when a balance does not cover them.</summary>
    public void Change(Balances by, string reason)
    {
        if (by == default) return;

        var before = Balances;
        var after = new Balances(Sum(before.Keys, by.Keys), Sum(before.Rubies, by.Rubies), Sum(before.Golds, by.Golds));
        long? nextKeyAt = after.Keys >= KeyCap ? null : NextKeyAt?.ToUnixTimeSeconds() ?? now + KeyRegainSeconds;
        db.Execute(
            "UPDATE wallets SET keys = $2, rubies = $3, golds = $4, next_key_at = $5 WHERE account = $1",
            account, after.Keys, after.Rubies, after.Golds, nextKeyAt);
        db.Execute(
            "INSERT INTO ledger (account, at, reason, keys, rubies, golds) VALUES ($1, $2, $3, $4, $5, $6)",
            account, now, reason, by.Keys, by.Rubies, by.Golds);
    }

    /// <summary>An operator's correction: the balances given take these values, the others stay.</summary>
    public void Set(int? keys = null, int? rubies = null, int? golds = null)
    {
        var now = Balances;
        Change(new Balances(keys - now.Keys ?? 0, rubies - now.Rubies ?? 0, golds - now.Golds ?? 0), "correction");
    }

    internal void Open()
    {
        db.Execute("INSERT INTO wallets (account) VALUES ($1)", account);
        Change(StartingGift, "starting gift");
    }

    /// <summary>Books the keys that have come back since the account was last looked at.</summary>
    internal void RegainKeys()
    {
        while (NextKeyAt?.ToUnixTimeSeconds() <= now)
        {
            db.Execute("UPDATE wallets SET next_key_at = next_key_at + $2 WHERE account = $1", account, KeyRegainSeconds);
            Change(new Balances(Keys: 1), "key regained");
        }
    }

    /// <summary>Notes a request; false when it is the retry of one that was booked a moment ago.</summary>
    internal bool IsFirstSight(string request)
    {
        // Everyone's old notes go, found by their age, so that the clean-up does not slow down as an account's notes pile up.
        db.Execute("DELETE FROM recent_bookings WHERE at < $1", now - RetrySeconds);
        return db.Execute("INSERT OR IGNORE INTO recent_bookings VALUES ($1, $2, $3)", account, request, now) == 1;
    }

    /// <summary>Notes a claim; false when it has been booked before, however long ago.</summary>
    internal bool IsFirstClaim(string claim) => db.Execute("INSERT OR IGNORE INTO claims VALUES ($1, $2)", account, claim) == 1;

    static int Sum(int balance, int change) => ((long)balance + change) switch
    {
        < 0 => throw new RefusalException("The balance does not cover this."),
        > int.MaxValue => throw new RefusalException("The balance cannot hold this."),
        var sum => (int)sum,
    };
}
