namespace Quillmere.Server;

/// <summary>An account's progress through the titles. A route has at most one started chapter.</summary>
public sealed class ReadFlags
{
    // ever_ended lets a chapter that was being read again fall back to END when another one is started.
    internal const string Tables = """
        CREATE TABLE IF NOT EXISTS read_flags (
            account TEXT NOT NULL REFERENCES accounts,
            title INTEGER NOT NULL,
            route INTEGER NOT NULL,
            chapter INTEGER NOT NULL,
            state TEXT NOT NULL DEFAULT 'OK',
            premium INTEGER NOT NULL DEFAULT 0,
            ever_ended INTEGER NOT NULL DEFAULT 0,
            rewarded INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (account, title, route, chapter));
        """;

    const string ThisRoute = "account = $1 AND title = $2 AND route = $3";

    readonly Database db;
    readonly string account;

    internal ReadFlags(Database db, string account)
    {
        this.db = db;
        this.account = account;
    }

    public IReadOnlyList<ReadFlag> All => db.Query(
        "SELECT title, route, chapter, state, premium FROM read_flags WHERE account = $1 ORDER BY title, route, chapter",
        row => new ReadFlag(new Chapter(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)), row.GetString(3), row.GetInt32(4)),
        account);

    public ReadFlag? Find(Chapter chapter) => All.FirstOrDefault(flag => flag.Chapter == chapter);

    /// <summary>A begin can arrive late, from the app's queue, so it never undoes a payment on its route.</summary>
    public void Begin(Chapter chapter)
    {
        long? paid = db.Number(
            $"SELECT chapter FROM read_flags WHERE {ThisRoute} AND state = $4", account, chapter.Title, chapter.Route,
            ReadFlag.Paid);
        if (paid == null) Start(chapter, ReadFlag.Started);
    }

    public void MarkPaid(Chapter chapter) => Start(chapter, ReadFlag.Paid);

    public void End(Chapter chapter) => Update(chapter, "state = $5, ever_ended = 1", ReadFlag.Ended);

    public void SetPremium(Chapter chapter, int rubies) => Update(chapter, "premium = $5", rubies);

    public void Reset(Chapter chapter) => Update(chapter, "state = $5", ReadFlag.Unread);

    public void ResetTitle(int title) => db.Execute(
        "UPDATE read_flags SET state = $3, ever_ended = 0 WHERE account = $1 AND title = $2", account, title, ReadFlag.Unread);

    /// <summary>A chapter is rewarded once for each reading; false when this reading has had its reward.</summary>
    internal bool TakeReward(Chapter chapter) => Update(chapter, "rewarded = $5", value: 1, onlyIf: "rewarded = 0");

    void Start(Chapter chapter, string state)
    {
        db.Execute(
            $"UPDATE read_flags SET state = iif(ever_ended, $4, $5) WHERE {ThisRoute} AND state IN ($6, $7)",
            account, chapter.Title, chapter.Route, ReadFlag.Ended, ReadFlag.Unread, ReadFlag.Started, ReadFlag.Paid);
        Update(chapter, "state = $5, rewarded = 0", state);
    }

    bool Update(Chapter chapter, string assignments, object value, string onlyIf = "true")
    {
        object[] key = [account, chapter.Title, chapter.Route, chapter.Number];
        db.Execute("INSERT OR IGNORE INTO read_flags (account, title, route, chapter) VALUES ($1, $2, $3, $4)", key);
        string update = $"UPDATE read_flags SET {assignments} WHERE {ThisRoute} AND chapter = $4 AND {onlyIf}";
        return db.Execute(update, [.. key, value]) == 1;
    }
}
