/*
 * Builds the HTTP request that asks for a WebSocket and checks the server's answer against it. The
 * constructor gathers the headers and encodes the request once; ReadAnswer is then called with all
 * unread bytes after each read until it returns a length or throws. Both sides share the random
 * key, which the request sends and the answer must prove to have seen, so one instance serves one
 * connection.
 */
using System.Security.Cryptography;
using System.Text;
using Orsolo.Http;

namespace Orsolo.WebSocket;

/// <summary>The opening request of one connection, and the check of its answer (RFC 6455, section 4.1).</summary>
internal sealed class WebSocketHandshake
{
    private const string CrLf = "\r\n";
    private const string AcceptSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
    private const int KeyLength = 16;
    private const int SwitchingProtocols = 101;

    /// <summary>
    /// 16 random bytes become 24 Base64 characters.
    /// </summary>
    private readonly string key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyLength));

    public WebSocketHandshake(Uri uri, IReadOnlyDictionary<string, string>? callerHeaders)
    {
        var text = new StringBuilder(string.Format("GET {0} HTTP/1.1", uri.PathAndQuery) + CrLf);
        foreach (var (name, value) in CollectHeaders(uri, callerHeaders))
        {
            // A line break inside a name or value would end the header early and begin another, so
            // each pair is checked before it is added.
            HeaderSyntax.RefuseLineBreaks(name, value);
            text.Append($"{name}: {value}{CrLf}");
        }

        // The extra line break makes the blank line that ends the request. ASCII turns any
        // character beyond it into a question mark.
        Request = Encoding.ASCII.GetBytes(text.Append(CrLf).ToString());
    }

    public byte[] Request { get; }

    /// <summary>
    /// The length of the accepting answer at the start of the bytes, or 0 while it is not whole. Any other answer is
    /// thrown.
    /// </summary>
    public int ReadAnswer(ReadOnlySpan<byte> received)
    {
        var blankLine = "\r\n\r\n"u8;
        var end = received.IndexOf(blankLine);
        // Without a blank line the answer is still incomplete, but once BufferSize bytes have come
        // it is refused instead of awaited.
        if (end < 0)
            return received.Length < WebSocketFrameReader.BufferSize ? 0 : throw new WebSocketException("Too large response header");

        var lines = Encoding.ASCII.GetString(received[..end]).Split(CrLf);
        Check(ParseStatus(lines[0]), ParseHeaders(lines.Skip(1)));
        // Counts the blank line too: found at 120, it gives 124, and whatever follows belongs to
        // the first frames.
        return end + blankLine.Length;
    }

    /// <summary>
    /// Needs at least three parts: "HTTP/1.1 101 Switching Protocols" gives 101, while a line
    /// without a second space is refused.
    /// </summary>
    private static int ParseStatus(string line) =>
        line.Split(' ') is [_, var code, _, ..] && int.TryParse(code, out var status)
            ? status
            : throw new WebSocketException("Invalid HTTP status-line : " + line);

    private static Dictionary<string, string> ParseHeaders(IEnumerable<string> lines)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines)
        {
            // Splits at the first colon only, so "Location: a:80" keeps "a:80". Lines without a
            // colon are skipped, and a repeated name keeps its last value.
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
                headers[name] = value;
        }

        return headers;
    }

    private static bool Same(string text, string other) => text.Equals(other, StringComparison.OrdinalIgnoreCase);

    private OrderedDictionary<string, string> CollectHeaders(Uri uri, IReadOnlyDictionary<string, string>? callerHeaders)
    {
        var headers = new OrderedDictionary<string, string> { ["User-Agent"] = "Orsolo/WebSocket" };
        HttpRequestFactory.GetHeaders(uri, headers);
        // Later entries win: the caller's replace defaults of exactly the same name, and the
        // handshake's own below replace the caller's.
        foreach (var (name, value) in callerHeaders ?? new Dictionary<string, string>())
            headers[name] = value;

        headers["Host"] = uri.Authority;
        headers["Upgrade"] = "websocket";
        headers["Connection"] = "Upgrade";
        headers["Sec-WebSocket-Key"] = key;
        headers["Sec-WebSocket-Version"] = "13";
        headers["Origin"] = "null";
        return headers;
    }

    private void Check(int status, Dictionary<string, string> headers)
    {
        // A missing header reads as empty and so fails the comparison.
        var upgrade = headers.GetValueOrDefault("upgrade", "");
        var connection = headers.GetValueOrDefault("connection", "");
        if (status != SwitchingProtocols || !Same(upgrade, "websocket") || !Same(connection, "upgrade"))
            throw new WebSocketException(
                string.Format("Handshake failed : status-code={0},upgrade={1},connection={2}", status, upgrade, connection));

        // Hashes the key's Base64 text, not its 16 bytes, with the suffix that RFC 6455 fixes; the
        // 20 bytes of SHA-1 give 28 characters.
        var expected = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + AcceptSuffix)));
        if (!Same(headers.GetValueOrDefault("sec-websocket-accept", ""), expected))
            throw new WebSocketException("Handshake failed : invalid Sec-WebSocket-Accept");
    }
}
