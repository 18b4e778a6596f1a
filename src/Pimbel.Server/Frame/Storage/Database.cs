using Microsoft.Data.Sqlite;

namespace Pimbel.Server;

/// <summary>One SQLite table of JSON documents. It is not thread-safe; <see cref="GameService"/> takes turns on it.</summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const string LockFileName = "server.lock";
    private const long ApplicationId = 0x50494D42;
    private const long FormatVersion = 1;

    private readonly SqliteConnection connection;

    // SQLite would let a second server in, and the two would refuse each other's writes at random. The system drops the lock if we crash.
    private FileStream? claim;

    private Database(string source)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
    }

    public static Database Open(string? folder)
    {
        var source = folder is null ? ":memory:" : Path.Combine(Path.GetFullPath(folder), FileName);
        var database = new Database(source);
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
                database.claim = Claim(folder);
            }

            database.Prepare();
            return database;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServerStartException($"The saved game {source} cannot be opened and was left as it is: {error.Message}", error);
        }
    }

    public T InTransaction<T>(Func<T> work)
    {
        using var transaction = connection.BeginTransaction();
        var outcome = work();
        transaction.Commit();
        return outcome;
    }

    public string? Read(string kind, string key) =>
        (string?)Execute("SELECT json FROM documents WHERE kind = $0 AND key = $1", kind, key);

    public void Write(string kind, string key, string json) =>
        Execute("INSERT OR REPLACE INTO documents (kind, key, json) VALUES ($0, $1, $2)", kind, key, json);

    public void Delete(string kind, string key) => Execute("DELETE FROM documents WHERE kind = $0 AND key = $1", kind, key);

    public void Dispose()
    {
        connection.Dispose();
        claim?.Dispose();
    }

    private static FileStream Claim(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new ServerStartException($"Another server is already using {Path.GetFullPath(folder)}. Stop it, or choose another folder with --data.", error);
        }
    }

    private void Prepare()
    {
        connection.Open();
        var isEmpty = Execute("SELECT count(*) FROM sqlite_schema") is 0L && Execute("PRAGMA user_version") is 0L;
        if (!isEmpty)
        {
            Verify();
        }

        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = FULL");
        if (isEmpty)
        {
            InTransaction(() => Execute($"""
                CREATE TABLE documents (kind TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (kind, key));
                PRAGMA application_id = {ApplicationId};
                PRAGMA user_version = {FormatVersion};
                """));
        }
    }

    private void Verify()
    {
        if (Execute("PRAGMA application_id") is not ApplicationId)
        {
            throw new InvalidDataException("it is not a Pimbel database.");
        }

        if (Execute("PRAGMA user_version") is not FormatVersion)
        {
            throw new InvalidDataException("it was written by a newer version of the game.");
        }

        if (Execute("PRAGMA quick_check") is not "ok" || Execute("SELECT count(*) FROM documents WHERE NOT json_valid(json)") is not 0L)
        {
            throw new InvalidDataException("it is damaged.");
        }
    }

    private object? Execute(string sql, params string[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i}", values[i]);
        }

        return command.ExecuteScalar();
    }
}
