using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quillmere.Server;

/// <summary>
/// The SQLite file. Transactions run one at a time, and statements run only inside one.
/// Values are bound, in order, to $1, $2 and so on.
/// </summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;
    readonly Lock turn = new();

    public Database(string path, IEnumerable<string> tables, OwnerOnly ownerOnly)
    {
        // SQLite gives the journals that it makes later the mode of the database.
        ownerOnly.Files(path, path + "-wal", path + "-shm", path + "-journal");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL");
            InTransaction(() => Execute(string.Join('\n', tables)));
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new InvalidDataException($"{path} cannot be opened: {error.Message}", error);
        }
    }

    public T InTransaction<T>(Func<T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            T result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null when there is no row or it holds NULL.</summary>
    public long? Number(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteScalar() as long?;
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        lock (turn) connection.Dispose();
    }

    SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue(string.Create(CultureInfo.InvariantCulture, $"${i + 1}"), values[i] ?? DBNull.Value);
        return command;
    }
}
