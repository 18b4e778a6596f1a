namespace Pimbel.Server;

/// <summary>
/// The session that each player's stored record holds, as last read, so that a request with a key of its own making is
/// refused without reading and parsing the whole player. A commit that writes a player forgets that player's entry before
/// it is answered, and an entry read from a snapshot is kept only if no commit has written that player since the
/// snapshot could begin; so a kept entry is never older than what a request would read.
/// </summary>
internal sealed class StoredSessions
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, string?> hashes = [];
    private readonly Dictionary<string, long> writtenAt = [];
    private long commits;

    /// <summary>How many commits have written players so far; a snapshot that begins after this is read sees them all.</summary>
    public long Commits
    {
        get
        {
            lock (gate)
                return commits;
        }
    }

    /// <summary>The session hash last read for the player (none for a player without a session), unless it may have changed since.</summary>
    public bool TryFind(string mid, out string? hash)
    {
        lock (gate)
            return hashes.TryGetValue(mid, out hash);
    }

    /// <param name="since">What <see cref="Commits"/> was before the snapshot that read it began.</param>
    public void Keep(string mid, string? hash, long since)
    {
        lock (gate)
        {
            if (!writtenAt.TryGetValue(mid, out var written) || written <= since)
                hashes[mid] = hash;
        }
    }

    /// <summary>Called for each commit that may have written these players, whether or not it went through.</summary>
    public void Forget(IEnumerable<string> mids)
    {
        lock (gate)
        {
            commits++;
            foreach (var mid in mids)
            {
                hashes.Remove(mid);
                writtenAt[mid] = commits;
            }
        }
    }
}
