/*
 * Answers repeated requests from files while their lifetime lasts. Record wraps a reply's body so
 * that bytes are copied into memory as the caller reads them, and Store writes the file when the
 * end is met. Find loads such a file and rebuilds the reply. An entry holds expiry ticks, header
 * count, header pairs and then the body, an order that StartEntry and ReadEntry must share. The
 * files lock covers the disk work of one instance.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Orsolo.Http;

/// <summary>
/// Keeps replies for as long as their "max-age" allows, one file each, dropping the oldest when it is full.
/// It is only ever a short cut: an entry that cannot be read or written counts as absent.
/// </summary>
internal sealed class HttpDiskCache(string directory, long maxSize)
{
    /// <summary>
    /// Caps one entry at a sixteenth of the cache, so a single reply cannot push out all others: 64
    /// MiB allows 4 MiB.
    /// </summary>
    private const int EntriesWhenFull = 16;

    private readonly Lock files = new();

    public long MaxSize => maxSize;

    public HttpReply? Find(Uri uri)
    {
        try
        {
            // The whole file is read under the lock, so the body can be consumed later without
            // holding it.
            lock (files)
                return File.Exists(PathOf(uri)) ? ReadEntry(new MemoryStream(File.ReadAllBytes(PathOf(uri)))) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The same reply, which is stored once its body has been read to the end, if it may be.</summary>
    public HttpReply Record(Uri uri, HttpReply reply)
    {
        var lifetime = LifetimeOf(reply);
        if (lifetime <= TimeSpan.Zero || reply.ContentLength < 0 || reply.ContentLength > maxSize / EntriesWhenFull)
            return reply;

        var entry = StartEntry(reply, Clock.UtcNow + lifetime);
        // A caller that stops reading early never triggers Store, so no partial body is written.
        return reply with { Body = new RecordingStream(reply.Body, entry, () => Store(uri, entry)) };
    }

    public void Delete()
    {
        lock (files)
        {
            if (Directory.Exists(directory))
                Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// "max-age=60" gives one minute, while "no-store, max-age=60" gives zero and is not cached.
    /// Entries are found by address alone, so a reply that varies by anything except
    /// Accept-Encoding is turned down.
    /// </summary>
    private static TimeSpan LifetimeOf(HttpReply reply) =>
        reply.Status == 200
        && reply.Headers.GetValueOrDefault("Vary") is null or "Accept-Encoding"
        && CacheControlHeaderValue.TryParse(reply.Headers.GetValueOrDefault("Cache-Control"), out var control)
        && control is { NoStore: false, NoCache: false, MaxAge: { } maxAge }
            ? maxAge
            : TimeSpan.Zero;

    private static MemoryStream StartEntry(HttpReply reply, DateTime expiry)
    {
        var entry = new MemoryStream();
        // The stream stays open because RecordingStream appends the body to it.
        using var writer = new BinaryWriter(entry, Encoding.UTF8, leaveOpen: true);
        writer.Write(expiry.Ticks);
        writer.Write(reply.Headers.Count);
        foreach (var (name, value) in reply.Headers)
        {
            writer.Write(name);
            writer.Write(value);
        }

        return entry;
    }

    private static HttpReply? ReadEntry(MemoryStream entry)
    {
        var reader = new BinaryReader(entry);
        if (reader.ReadInt64() <= Clock.UtcNow.Ticks)
            return null;

        // The entry itself serves as the body: once the headers are read, its position is at the
        // first body byte.
        var reply = new HttpReply(200, [], entry);
        for (var left = reader.ReadInt32(); left > 0; left--)
            reply.Headers[reader.ReadString()] = reader.ReadString();
        // A body of the wrong size counts as absent: 500 bytes stated but 480 left gives null.
        return reply.ContentLength == entry.Length - entry.Position ? reply : null;
    }

    private void Store(Uri uri, MemoryStream entry)
    {
        try
        {
            lock (files)
            {
                // Needed at each store, since Delete removes the directory.
                Directory.CreateDirectory(directory);
                File.WriteAllBytes(PathOf(uri), entry.ToArray());
                DropOldest();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not cache {uri.AbsolutePath}: {error.Message}");
        }
    }

    private void DropOldest()
    {
        var size = 0L;
        // Newest first, so the running total passes the limit at the older files. With a limit of
        // 100 and sizes 60, 30 and 20, the totals are 60, 90 and 110, and the third goes.
        foreach (var file in new DirectoryInfo(directory).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            size += file.Length;
            if (size > maxSize)
                file.Delete();
        }
    }

    /// <summary>
    /// Hashing gives any address a file name of fixed length without forbidden characters.
    /// </summary>
    private string PathOf(Uri uri) =>
        Path.Combine(directory, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(uri.AbsoluteUri))));

    private sealed class RecordingStream(Stream body, Stream copy, Action ended) : ForwardStream(body)
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = Inner.Read(buffer, offset, count);
            copy.Write(buffer, offset, read);
            // A read of zero bytes means the end only if some were asked for.
            if (read == 0 && count > 0)
                ended();
            return read;
        }
    }
}
