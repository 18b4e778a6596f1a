using System.Collections.Concurrent;

namespace Pimbel.Packer;

/// <summary>The packed content, held by one packer at a time, with a ledger of what each file was made from.</summary>
internal sealed class OutputFolder : IDisposable
{
    private const string LedgerName = ".ledger";
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    private readonly string root;
    private readonly FileStream hold;
    private readonly string? sources;
    private readonly Dictionary<string, string> before;
    private readonly ConcurrentDictionary<string, string> after = [];
    private int written;

    public OutputFolder(string root)
    {
        this.root = Directory.CreateDirectory(root).FullName;
        hold = Hold(PathOf(".lock"));

        string[] ledger = File.Exists(PathOf(LedgerName)) ? File.ReadAllLines(PathOf(LedgerName)) : [];
        sources = ledger.FirstOrDefault();
        before = ledger.Skip(1).Select(line => line.Split(' ', 2)).ToDictionary(parts => parts[1], parts => parts[0]);
    }

    public bool IsPackedFrom(string sourceStamp) => sources == sourceStamp && before.Keys.All(file => File.Exists(PathOf(file)));

    public bool Has(string file, string fingerprint) => before.GetValueOrDefault(file) == fingerprint && File.Exists(PathOf(file));

    public string PathOf(string file) => Path.Combine(root, file);

    /// <summary>Forgets what the files were made from, so that a run that is cut short leaves nothing that passes for fresh.</summary>
    public void BeginWriting() => WriteLedger("unfinished", before.Keys.Select(file => KeyValuePair.Create(file, "unknown")));

    public void Put(string file, string fingerprint, Func<byte[]> bytes)
    {
        if (!Has(file, fingerprint))
        {
            WriteWhole(PathOf(file), bytes());
            Interlocked.Increment(ref written);
        }

        after[file] = fingerprint;
    }

    /// <summary>Removes the files that are no longer made, and tells how many were written.</summary>
    public int Finish(string sourceStamp)
    {
        foreach (string file in before.Keys.Except(after.Keys).Where(file => File.Exists(PathOf(file))))
            File.Delete(PathOf(file));
        WriteLedger(sourceStamp, after);
        return written;
    }

    public void Dispose() => hold.Dispose();

    /// <summary>A reader sees the old file or the new one, never half of it.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    private void WriteLedger(string sourceStamp, IEnumerable<KeyValuePair<string, string>> files)
    {
        IEnumerable<string> lines = files.Select(file => $"{file.Value} {file.Key}").Order(StringComparer.Ordinal).Prepend(sourceStamp);
        WriteWhole(PathOf(LedgerName), System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines)));
    }

    private static FileStream Hold(string path)
    {
        DateTime giveUp = DateTime.UtcNow + LongestWait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(100);
            }
        }
    }
}
