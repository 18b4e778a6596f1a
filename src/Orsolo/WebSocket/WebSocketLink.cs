using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Orsolo.WebSocket;

/// <summary>The socket of one connection, with TLS for "wss". It has one operation pending at a time: the connect, then a read.</summary>
internal sealed class WebSocketLink : IDisposable
{
    private readonly TcpClient client;
    private readonly Task<Stream> connect;
    private Stream? stream;
    private Task<int>? read;
    private bool discarding;

    /// <param name="writeTimeout">Writes block the main thread, so a peer that stops reading gets only this many milliseconds.</param>
    public WebSocketLink(Uri uri, WebSocketHandshake handshake, X509ChainPolicy? certificatePolicy, int writeTimeout)
    {
        Handshake = handshake;
        client = new TcpClient { NoDelay = true, SendTimeout = writeTimeout };
        connect = Connect(uri, certificatePolicy);
    }

    public WebSocketHandshake Handshake { get; }

    public WebSocketFrameReader Reader { get; private set; } = new();

    public Task Pending => read ?? (Task)connect;

    public void EndConnect() => stream = connect.GetAwaiter().GetResult();

    public void BeginRead() => read = Read();

    /// <summary>False when the peer has hung up.</summary>
    public bool EndRead()
    {
        var count = read!.GetAwaiter().GetResult();
        if (!discarding)
            Reader.Advance(count);
        return count > 0;
    }

    /// <summary>After a bad frame nothing more can be understood; reading goes on only to notice the peer hanging up.</summary>
    public void DiscardFromNowOn()
    {
        discarding = true;
        Reader = new WebSocketFrameReader();
    }

    public void Write(ReadOnlySpan<byte> bytes) => stream!.Write(bytes);

    public void Dispose()
    {
        stream?.Dispose();
        client.Dispose();
    }

    private async Task<Stream> Connect(Uri uri, X509ChainPolicy? certificatePolicy)
    {
        await client.ConnectAsync(uri.IdnHost, uri.Port).ConfigureAwait(false);
        if (uri.Scheme is not ("wss" or "https"))
            return client.GetStream();

        var secure = new SslStream(client.GetStream());
        var options = new SslClientAuthenticationOptions { TargetHost = uri.IdnHost, CertificateChainPolicy = certificatePolicy };
        await secure.AuthenticateAsClientAsync(options).ConfigureAwait(false);
        return secure;
    }

    // Asynchronous in form, so that even a read that cannot start fails where it is finished.
    private async Task<int> Read() => await stream!.ReadAsync(Reader.FreeSpace).ConfigureAwait(false);
}
