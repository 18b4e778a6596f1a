using System.Net;
using System.Net.WebSockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Orsolo.WebSocket;

namespace Orsolo.Tests;

public partial class ConnectionTests : NetworkTest
{
    private readonly WebSocket.WebSocket socket = new() { CloseTimeout = 5000 };
    private readonly List<object> received = [];
    private readonly List<Exception> errors = [];
    private readonly List<(bool WasClean, int Code, string Reason)> closes = [];

    public ConnectionTests()
    {
        socket.OnMessage += (_, text) => received.Add(text);
        socket.OnBinary += (_, bytes) => received.Add(bytes);
        socket.OnError += (_, error) => errors.Add(error);
        socket.OnClose += (_, wasClean, code, reason) => closes.Add((wasClean, code, reason));
    }

    [Fact]
    public void MessagesGoBothWaysAndTheClientClosesCleanly()
    {
        using var server = new Loopback(EchoInFragments);
        var large = RandomNumberGenerator.GetBytes(100_000);
        Open(server);

        Assert.True(socket.Send("안녕, Pimbel") && socket.Send(large));
        RunUntil(() => received.Count == 2);
        socket.Close();

        Assert.False(socket.Send("too late"));
        Assert.Equal((true, 1000, "Normal Close"), AwaitClose());
        Assert.Equal(["안녕, Pimbel", large], received);
        Assert.Empty(errors);
    }

    [Fact]
    public void AMessageSentInFragmentsArrivesAsOneDespiteAPingInBetween()
    {
        using var server = new Loopback(EchoInFragments);
        Open(server);

        socket.Send(new WebSocketTextFrame("Pim", final: false));
        socket.Send(new WebSocketPingFrame("there?"));
        socket.Send(new WebSocketContinuationFrame([.. "b"u8], final: false));
        socket.Send(new WebSocketContinuationFrame([.. "el"u8]));
        RunUntil(() => received.Count > 0);

        Assert.Equal(["Pimbel"], received);
    }

    [Fact]
    public void PingsAreAnsweredBothWaysAndTheServersReasonIsReported()
    {
        using var server = new Loopback(async context =>
        {
            var second = TimeSpan.FromSeconds(1);
            var pings = new WebSocketAcceptContext { KeepAliveInterval = second / 20, KeepAliveTimeout = second };
            using var peer = await context.WebSockets.AcceptWebSocketAsync(pings);
            var listening = peer.ReceiveAsync(new byte[100], default);
            await Task.Delay(2000);
            await peer.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, "bedtime", default);
            await listening;
        });
        socket.PingTimeout = 1000;
        Open(server);

        socket.Send(new WebSocketPingFrame("there?"));

        Assert.Equal((true, 1001, "bedtime"), AwaitClose());
    }

    [Fact]
    public void ASilentPeerIsFoundOutAfterAPause()
    {
        using var peer = Accepting(then: "810148");
        (socket.PingTimeout, socket.CloseTimeout) = (50, 50);
        socket.Open($"ws://{peer.Authority}/");
        RunUntil(() => received.Count == 1);

        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);

        Assert.Equal((false, 4000, "Open timed out"), AwaitClose());
    }

    [Fact]
    public void AHugeFrameClosesWithTheProtocolsCode()
    {
        using var peer = Accepting(then: "827f000000007fffffff810148");
        socket.CloseTimeout = 50;

        socket.Open($"ws://{peer.Authority}/");

        Assert.Equal((false, 1009, "TooLarge"), AwaitClose());
        Assert.Empty(received);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("nonsense\r\n\r\n", "Invalid HTTP status-line : nonsense")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n", "Handshake failed : status-code=200,upgrade=,connection=")]
    [InlineData("HTTP/1.1 101 OK\r\nUPGRADE: WebSocket\r\nconnection: UPGRADE\r\n\r\n", "Handshake failed : invalid Sec-WebSocket-Accept")]
    [InlineData(null, "Too large response header")]
    public void ABadAnswerNeverOpens(string? answer, string reason)
    {
        using var peer = RawPeer.Saying(answer ?? new string('x', 9000));

        socket.Open($"ws://{peer.Authority}/");

        Assert.Equal((false, 4001, reason), AwaitClose());
    }

    [Theory]
    [InlineData("X-Name", "a\r\nCookie: b")]
    [InlineData("X\nName", "a")]
    public void AHeaderWithALineBreakIsRefused(string name, string value)
    {
        Assert.False(socket.Open("ws://127.0.0.1:9/", new Dictionary<string, string> { [name] = value }));
        Assert.IsType<ArgumentException>(Assert.Single(errors));
    }

    [Fact]
    public void TlsNeedsATrustedCertificate()
    {
        using var certificate = SelfSigned();
        using var server = new Loopback(EchoInFragments, certificate);

        socket.Open(server.Url.Replace("http", "ws"));
        AwaitClose();
        Assert.IsType<AuthenticationException>(Assert.Single(errors));
        Assert.Equal(0, server.Hits);

        socket.CertificatePolicy = new() { TrustMode = X509ChainTrustMode.CustomRootTrust, CustomTrustStore = { certificate } };
        Open(server);
        socket.Send("secret");
        RunUntil(() => received.Contains("secret"));
    }

    private static async Task EchoInFragments(HttpContext context)
    {
        using var peer = await context.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[4096];
        while (await peer.ReceiveAsync(buffer, default) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            await peer.SendAsync(buffer[..(piece.Count / 3)], piece.MessageType, endOfMessage: false, default);
            await peer.SendAsync(buffer[(piece.Count / 3)..piece.Count], piece.MessageType, piece.EndOfMessage, default);
        }

        await peer.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default);
    }

    /// <summary>Accepts, sends the bytes along with its answer, and then ignores everything.</summary>
    private static RawPeer Accepting(string then) => new(async (request, stream) =>
    {
        var key = Regex.Match(request, @"Sec-WebSocket-Key: (\S+)").Groups[1].Value;
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        var head = $"HTTP/1.1 101 OK\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. Convert.FromHexString(then)]);
        await stream.CopyToAsync(Stream.Null);
    });

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=loopback", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pfx), null);
    }

    private void Open(Loopback server) => Open(server.Url.Replace("http", "ws"));

    private void Open(string url)
    {
        socket.Open(url);
        RunUntil(() => socket.State is WebSocketStates.Open or WebSocketStates.Closed);
        Assert.True(socket.State.IsOpen(), errors.LastOrDefault()?.ToString());
    }

    private (bool, int, string) AwaitClose()
    {
        RunUntil(() => socket.State == WebSocketStates.Closed);
        GameLoop.Step();
        return Assert.Single(closes);
    }
}
