/*
 * Logs each video view as a row that Open inserts and Close completes. Open returns the row's ID,
 * and Close expects it back in the form as "lid".
 */
namespace Quillmere.Server;

/// <summary>The log of rewarded videos: a view is opened before the video and closed after it.</summary>
sealed class AdLogEndpoints : IEndpoints
{
    public string Tables => """
        CREATE TABLE IF NOT EXISTS ad_views (
            id INTEGER PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts,
            opened_at INTEGER NOT NULL,
            closed_at INTEGER);
        """;

    public void Map(Routes routes)
    {
        routes.Post("adlog1.php", Open);
        routes.Post("adlog2.php", Close);
    }

    static object Open(Call call)
    {
        long? id = call.Db.Number(
            "INSERT INTO ad_views (account, opened_at) VALUES ($1, $2) RETURNING id", call.Account.Id,
            call.Now.ToUnixTimeSeconds());
        return new { result = "OK", id };
    }

    static object Close(Call call)
    {
        int id = call.Form.Number("lid");
        // The first closing time stays, so closing a view again still matches one row and answers
        // OK. An unknown ID, or one of another account, matches none and is refused.
        int views = call.Db.Execute(
            "UPDATE ad_views SET closed_at = coalesce(closed_at, $3) WHERE id = $1 AND account = $2",
            id, call.Account.Id, call.Now.ToUnixTimeSeconds());
        return views == 1 ? new { result = "OK", id } : throw new RefusalException("Unknown view.");
    }
}
