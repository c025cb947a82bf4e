using System.Security.Cryptography;
using System.Text;

namespace Quillmere.Server;

/// <summary>Signs and verifies the test store's receipts, with a key that each server makes for itself on first use.</summary>
sealed class ReceiptSigner(Database db)
{
    public const string Tables = "CREATE TABLE IF NOT EXISTS store_key (id INTEGER PRIMARY KEY CHECK (id = 1), secret BLOB NOT NULL);";

    public string Sign(string receipt)
    {
        db.Execute("INSERT OR IGNORE INTO store_key VALUES (1, $1)", RandomNumberGenerator.GetBytes(HMACSHA256.HashSizeInBytes));
        byte[] key = db.Query("SELECT secret FROM store_key", row => (byte[])row[0]).Single();
        return Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(receipt)));
    }

    public bool Verifies(string receipt, string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Sign(receipt)), Encoding.UTF8.GetBytes(signature));
}
