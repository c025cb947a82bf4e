/*
 * Ties one row of the accounts table to the wallet, read flags and cards stored under the same ID.
 * The constructor is private, so an instance comes from Create, Find or SignIn, and SignIn goes
 * through Find once the password matches. The flags and the language are not held in memory: each
 * read is a SELECT and each write an UPDATE.
 */
using System.Security.Cryptography;

namespace Quillmere.Server;

/// <summary>One player's data, read and written within the transaction that found it.</summary>
public sealed class Account
{
    internal const string Tables = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            password_hash BLOB NOT NULL,
            created_at INTEGER NOT NULL,
            welcomed INTEGER NOT NULL DEFAULT 0,
            agreed_terms INTEGER NOT NULL DEFAULT 0,
            notify INTEGER NOT NULL DEFAULT 1,
            language INTEGER NOT NULL DEFAULT 1);
        """;

    readonly Database db;

    Account(Database db, DateTimeOffset now, string id)
    {
        this.db = db;
        Id = id;
        Wallet = new Wallet(db, now, id);
        Flags = new ReadFlags(db, id);
        Cards = new Cards(db, id);
    }

    public string Id { get; }

    public Wallet Wallet { get; }

    public ReadFlags Flags { get; }

    public Cards Cards { get; }

    public bool Welcomed { get => Get("welcomed") != 0; set => Set("welcomed", value); }

    public bool AgreedTerms { get => Get("agreed_terms") != 0; set => Set("agreed_terms", value); }

    public bool Notify { get => Get("notify") != 0; set => Set("notify", value); }

    public int Language { get => (int)Get("language"); set => Set("language", value); }

    internal static Account Create(Database db, DateTimeOffset now, Credentials credentials)
    {
        db.Execute(
            "INSERT INTO accounts (id, password_hash, created_at) VALUES ($1, $2, $3)",
            credentials.LoginId, credentials.Hash, now.ToUnixTimeSeconds());
        var account = new Account(db, now, credentials.LoginId);
        // Comes after the INSERT above, because the wallet and ledger rows that Open writes refer
        // to the account's row.
        account.Wallet.Open();
        return account;
    }

    internal static Account? Find(Database db, DateTimeOffset now, string id)
    {
        if (db.Number("SELECT 1 FROM accounts WHERE id = $1", id) == null) return null;

        var account = new Account(db, now, id);
        // Brings the wallet up to date before a caller sees it. With 0 keys and a timer that ran
        // out five hours ago, it books one key for then and one for an hour ago; that reaches the
        // cap of 2 and clears the timer.
        account.Wallet.RegainKeys();
        return account;
    }

    internal static Account? SignIn(Database db, DateTimeOffset now, Credentials credentials)
    {
        var stored = db.Query("SELECT password_hash FROM accounts WHERE id = $1", row => (byte[])row[0], credentials.LoginId);
        // The pattern fails when no row was found, so an unknown ID and a wrong password both end
        // in null. The comparison takes the same time wherever the hashes differ.
        bool matches = stored is [var hash] && CryptographicOperations.FixedTimeEquals(hash, credentials.Hash);
        return matches ? Find(db, now, credentials.LoginId) : null;
    }

    /// <summary>
    /// SQL parameters cannot stand for column names, so the name is put into the statement itself;
    /// pass only fixed names, as the properties do.
    /// </summary>
    long Get(string column) => db.Number($"SELECT {column} FROM accounts WHERE id = $1", Id) ?? 0;

    void Set(string column, object value) => db.Execute($"UPDATE accounts SET {column} = $2 WHERE id = $1", Id, value);
}
