namespace Pimbel.Engine;

public static class AtomicFile
{
    /// <summary>Whether a write waits for the disk. Only a game in a throw-away folder can do without.</summary>
    public static bool Durable { get; set; } = true;

    /// <summary>Replaces a file so that a crash leaves either the old contents or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var draft = path + ".new";
        using (var stream = File.Create(draft))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: Durable);
        }

        File.Move(draft, path, overwrite: true);
    }
}
