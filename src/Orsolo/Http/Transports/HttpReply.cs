namespace Orsolo.Http;

/// <summary>A reply as it came off the wire or out of the cache, with its body still to be read.</summary>
internal sealed record HttpReply(int Status, Dictionary<string, string> Headers, Stream Body)
{
    public long ContentLength => long.TryParse(Headers.GetValueOrDefault("Content-Length"), out var length) ? length : -1;

    public bool IsGZipEncoded => "gzip".Equals(Headers.GetValueOrDefault("Content-Encoding"), StringComparison.OrdinalIgnoreCase);
}
