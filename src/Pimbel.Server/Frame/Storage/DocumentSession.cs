using Microsoft.Data.Sqlite;

namespace Pimbel.Server;

/// <summary>
/// What one request reads and writes. It reads from a snapshot of its own and keeps its writes until <see cref="TryCommit"/>,
/// which stores them only if nothing that it read has changed since; otherwise the request must be answered again.
/// </summary>
internal sealed class DocumentSession : IDisposable
{
    private readonly Database database;
    private SqliteConnection? reader;
    private SqliteTransaction? snapshot;
    private bool opened;
    private readonly Dictionary<(string Kind, string Key), string?> read = [];
    private readonly Dictionary<(string Kind, string Key), string?> written = [];

    /// <param name="began">What <see cref="StoredSessions.Commits"/> was as it began; its snapshot begins later, with its first read.</param>
    public DocumentSession(Database database, long began)
    {
        this.database = database;
        Began = began;
    }

    public long Began { get; }

    public string? Read(string kind, string key)
    {
        if (written.TryGetValue((kind, key), out var json) || read.TryGetValue((kind, key), out json))
            return json;

        // A request that is refused before it reads anything opens no connection.
        if (!opened)
        {
            opened = true;
            reader = database.OpenReader();
            snapshot = reader?.BeginTransaction(deferred: true);
        }

        return read[(kind, key)] = database.Read(reader, snapshot, kind, key);
    }

    public void Write(string kind, string key, string json) => written[(kind, key)] = json;

    public void Delete(string kind, string key) => written[(kind, key)] = null;

    /// <returns>False, with nothing stored, when another request has changed what this one read.</returns>
    public bool TryCommit()
    {
        // What was read is kept, and checked again as the writes go in. A snapshot still held would keep SQLite from
        // starting its log over, which would then only grow.
        Dispose();
        return written.Count == 0 || database.Commit(read, written);
    }

    public void Dispose()
    {
        snapshot?.Dispose();
        reader?.Dispose();
        (snapshot, reader) = (null, null);
    }
}
