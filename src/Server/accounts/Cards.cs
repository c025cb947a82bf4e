/*
 * Keeps one account's cards as rows whose primary key spans account, title and card, so that a
 * second Add of the same card inserts nothing and returns false.
 */
namespace Quillmere.Server;

/// <summary>The cards that an account owns.</summary>
public sealed class Cards
{
    internal const string Tables = """
        CREATE TABLE IF NOT EXISTS cards (
            account TEXT NOT NULL REFERENCES accounts,
            title INTEGER NOT NULL,
            card INTEGER NOT NULL,
            PRIMARY KEY (account, title, card));
        """;

    readonly Database db;
    readonly string account;

    internal Cards(Database db, string account)
    {
        this.db = db;
        this.account = account;
    }

    /// <summary>
    /// Queries the table at each access, so a card added earlier in the same transaction is
    /// included.
    /// </summary>
    public IReadOnlyList<(int Title, int Card)> All => db.Query(
        "SELECT title, card FROM cards WHERE account = $1 ORDER BY title, card",
        row => (row.GetInt32(0), row.GetInt32(1)),
        account);

    /// <summary>False when the account has the card already.</summary>
    public bool Add(int title, int card) =>
        db.Execute("INSERT OR IGNORE INTO cards VALUES ($1, $2, $3)", account, title, card) == 1;
}
