using Microsoft.Data.Sqlite;

namespace Pimbel.Server;

/// <summary>
/// One SQLite table of JSON documents. A saved game is written in WAL mode through one connection, while requests read
/// from snapshots of their own; one kept in memory has the one connection only, and <see cref="GameService"/> takes turns on it.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "server.db";
    private const string LockFileName = "server.lock";
    private const long ApplicationId = 0x50494D42;
    private const long FormatVersion = 1;
    private const string ReadSql = "SELECT json FROM documents WHERE kind = $0 AND key = $1";

    // SQLite folds the log into the file every thousand pages, about 4 MB, and starts it over once no reader needs it. It may
    // outgrow that while readers come one after another; past this size it is folded in at once and cut back.
    private const long LogLimit = 16 * 1024 * 1024;

    // How long cutting the log back waits for the readers that still use it, in milliseconds. They are requests part-way through
    // and let it go within a few; those that begin meanwhile read the file, so the wait ends. Commits wait with it, once in 16 MB,
    // or every other one while a long reader keeps the log from being cut.
    private const int LogReadersPatience = 250;

    // A reader that outlasts the wait is a long one: the commits after it do not each wait for it too, but every other one. It is
    // counted in commits, not in the log's growth: SQLite starts a log over at its front once it has folded it in, so a log held at
    // its limit may never grow again, and would never be cut back.
    private const int CommitsBetweenRetries = 1;

    private readonly SqliteConnection connection;
    private readonly string? readers;
    private readonly string? log;
    private readonly Lock committing = new();
    private readonly Lock queueing = new();
    private readonly List<PendingCommit> waiting = [];
    private bool leading;
    private int commitsBeforeRetry;

    // SQLite would let a second server in, and the two would refuse each other's writes at random. The system drops the lock if we crash.
    private FileStream? claim;

    private Database(string source, bool isShared)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        if (isShared)
        {
            readers = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = true }.ToString();
            log = source + "-wal";
        }
    }

    /// <summary>Each player's session as last read, forgotten as each commit that writes the player is stored.</summary>
    public StoredSessions Sessions { get; } = new();

    /// <summary>Whether requests can read it at the same time.</summary>
    public bool IsShared => readers is not null;

    public static Database Open(string? folder)
    {
        var source = folder is null ? ":memory:" : Path.Combine(Path.GetFullPath(folder), FileName);
        var database = new Database(source, isShared: folder is not null);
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

    public DocumentSession BeginSession() => new(this, Sessions.Commits);

    /// <summary>A connection of the request's own that reads from a snapshot, or none to read through the database's only one.</summary>
    public SqliteConnection? OpenReader()
    {
        if (readers is null)
            return null;

        var reader = new SqliteConnection(readers);
        reader.Open();
        return reader;
    }

    public string? Read(SqliteConnection? reader, SqliteTransaction? snapshot, string kind, string key) =>
        (string?)Execute(reader ?? connection, snapshot, ReadSql, kind, key);

    /// <summary>
    /// Stores the writes, unless a document that was read has changed meanwhile. Commits that arrive while another is being
    /// synced wait for it and then go to disk together, in one transaction with one sync, each still checked on its own.
    /// </summary>
    public bool Commit(
        IReadOnlyDictionary<(string Kind, string Key), string?> read, IReadOnlyDictionary<(string Kind, string Key), string?> written)
    {
        var mine = new PendingCommit(read, written);
        lock (queueing)
        {
            waiting.Add(mine);
            mine.Leads = !leading;
            leading = true;
        }

        if (!mine.Leads)
            mine.Turn.Wait();
        if (!mine.IsDone)
            Lead();

        return mine.Outcome;
    }

    public void Dispose()
    {
        lock (committing)
        {
            // The writer goes last, so that it folds the log into the file and removes it.
            if (readers is not null)
            {
                using var pooled = new SqliteConnection(readers);
                SqliteConnection.ClearPool(pooled);
            }

            connection.Dispose();
            claim?.Dispose();
        }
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

        // Each commit is synced before it is answered, so that not even a crash of the machine takes it back; commits that
        // come together share their sync.
        Execute("PRAGMA journal_mode = WAL");
        Execute("PRAGMA synchronous = FULL");
        Execute($"PRAGMA journal_size_limit = {LogLimit}");

        // Only the checkpoint that cuts the log back ever waits on this: in WAL mode no reader holds the writer up.
        Execute($"PRAGMA busy_timeout = {LogReadersPatience}");
        if (isEmpty)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, transaction, $"""
                CREATE TABLE documents (kind TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (kind, key));
                PRAGMA application_id = {ApplicationId};
                PRAGMA user_version = {FormatVersion};
                """);
            transaction.Commit();
        }
    }

    // Takes everything that waits, itself included, and hands the lead to whoever came meanwhile.
    private void Lead()
    {
        List<PendingCommit> batch;
        lock (queueing)
        {
            batch = [.. waiting];
            waiting.Clear();
        }

        CommitTogether(batch);
        lock (queueing)
        {
            leading = waiting.Count > 0;
            if (leading)
            {
                waiting[0].Leads = true;
                waiting[0].Turn.Set();
            }
        }
    }

    private void CommitTogether(List<PendingCommit> batch)
    {
        lock (committing)
        {
            try
            {
                using var transaction = connection.BeginTransaction();
                foreach (var pending in batch)
                {
                    pending.Succeeded = !pending.Read.Any(document =>
                        (string?)Execute(connection, transaction, ReadSql, document.Key.Kind, document.Key.Key) != document.Value);
                    if (pending.Succeeded)
                        Apply(transaction, pending.Written);
                }

                transaction.Commit();
            }
            catch (Exception error)
            {
                batch.ForEach(pending => pending.Error = error);
            }

            // Before anyone is answered, so that no one who was given a new session can find the old one kept.
            Sessions.Forget(batch.SelectMany(pending => pending.Written.Keys).Where(key => key.Kind == PlayerRecord.Kind).Select(key => key.Key));
        }

        foreach (var pending in batch)
        {
            pending.IsDone = true;
            pending.Turn.Set();
        }

        lock (committing)
        {
            KeepLogSmall();
        }
    }

    // Waits for the readers that still use the log, folds it into the file and cuts it to nothing. Those who were committing
    // have been answered; what a commit has stored is safe whatever happens here.
    private void KeepLogSmall()
    {
        var size = log is not null && File.Exists(log) ? new FileInfo(log).Length : 0;
        if (size < LogLimit || commitsBeforeRetry-- > 0)
            return;

        try
        {
            // Its first column says whether a reader outlasted the wait.
            var isBusy = Execute("PRAGMA wal_checkpoint(TRUNCATE)") is not 0L;
            commitsBeforeRetry = isBusy ? CommitsBetweenRetries : 0;
        }
        catch (SqliteException)
        {
            commitsBeforeRetry = CommitsBetweenRetries;
        }
    }

    private void Apply(SqliteTransaction transaction, IReadOnlyDictionary<(string Kind, string Key), string?> written)
    {
        foreach (var ((kind, key), json) in written)
        {
            if (json is null)
                Execute(connection, transaction, "DELETE FROM documents WHERE kind = $0 AND key = $1", kind, key);
            else
                Execute(connection, transaction, "INSERT OR REPLACE INTO documents (kind, key, json) VALUES ($0, $1, $2)", kind, key, json);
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

    private object? Execute(string sql, params string[] values) => Execute(connection, null, sql, values);

    private static object? Execute(SqliteConnection on, SqliteTransaction? transaction, string sql, params string[] values)
    {
        using var command = on.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i}", values[i]);
        }

        return command.ExecuteScalar();
    }

    /// <summary>A commit that waits for its turn, or for the one that leads to store it.</summary>
    private sealed class PendingCommit(
        IReadOnlyDictionary<(string Kind, string Key), string?> read, IReadOnlyDictionary<(string Kind, string Key), string?> written)
    {
        public IReadOnlyDictionary<(string Kind, string Key), string?> Read => read;

        public IReadOnlyDictionary<(string Kind, string Key), string?> Written => written;

        public ManualResetEventSlim Turn { get; } = new();

        public bool Leads { get; set; }

        public bool IsDone { get; set; }

        public bool Succeeded { get; set; }

        public Exception? Error { get; set; }

        public bool Outcome => Error is null ? Succeeded : throw new IOException("The saved game could not be written.", Error);
    }
}
