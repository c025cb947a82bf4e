namespace Quillmere.Server;

/// <summary>The mini-game's jackpot: every game started, by anyone, fills one gauge, and a full gauge starts a jackpot.</summary>
sealed class JackpotEndpoints : IEndpoints
{
    const int FullGauge = 100;

    static readonly TimeSpan Duration = TimeSpan.FromMinutes(30);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS jackpot (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            games INTEGER NOT NULL,
            ends_at INTEGER NOT NULL);
        INSERT OR IGNORE INTO jackpot VALUES (1, 0, 0);
        """;

    public void Map(Routes routes)
    {
        routes.Post("getjpg.php", Report);
        routes.Post("playmg.php", CountGame);
    }

    static object Report(Call call)
    {
        var end = RunningUntil(call);
        long per = end is null ? Math.Min(FullGauge - 1, Games(call) * FullGauge / GamesToFill(call)) : FullGauge;
        return new { result = "OK", per, jpend_utc = TimeText.Of(end) };
    }

    /// <summary>Games played during a jackpot do not count towards the next.</summary>
    static object CountGame(Call call)
    {
        // Only a known player may move the gauge.
        _ = call.Account;
        if (RunningUntil(call) is null)
        {
            call.Db.Execute("UPDATE jackpot SET games = games + 1");
            long end = (call.Now + Duration).ToUnixTimeSeconds();
            call.Db.Execute("UPDATE jackpot SET games = 0, ends_at = $1 WHERE games >= $2", end, GamesToFill(call));
        }

        return Report(call);
    }

    static long Games(Call call) => call.Db.Number("SELECT games FROM jackpot") ?? 0;

    static int GamesToFill(Call call) => Math.Max(1, call.Settings.JackpotGames);

    static DateTimeOffset? RunningUntil(Call call) =>
        call.Db.Number("SELECT ends_at FROM jackpot WHERE ends_at > $1", call.Now.ToUnixTimeSeconds()) is { } end
            ? DateTimeOffset.FromUnixTimeSeconds(end)
            : null;
}
