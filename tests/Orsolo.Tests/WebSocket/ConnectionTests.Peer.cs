using Orsolo.WebSocket;

namespace Orsolo.Tests;

// Against npm's ws server, which sends each malformed frame on request and says what came back.
public partial class ConnectionTests
{
    [NodeTheory]
    [InlineData("rsv", 1002)]
    [InlineData("masked", 1002)]
    [InlineData("utf8", 1007)]
    [InlineData("interleaved", 1002)]
    [InlineData("unfinishedPing", 1002)]
    [InlineData("ping126", 1002)]
    [InlineData("close999", 1002)]
    [InlineData("dataAfterClose", 1000)]
    [InlineData("close4321", 4321)]
    public void WhatTheProtocolForbidsEndsTheConnectionWithItsCodeAndIsNeverDelivered(string name, int code)
    {
        using var peer = new NodePeer();
        var url = peer.Url(name);

        socket.Open(url);
        var (_, closedWith, reason) = AwaitClose();
        var seen = AwaitRecord(peer, url);

        Assert.Equal(code, seen.Close);
        Assert.Equal(code, closedWith);
        Assert.Empty(received);
        Assert.Empty(seen.Pongs);
        Assert.Null(seen.Error);
        Assert.True(reason.Length <= WebSocketFrameHeader.MaxControlPayloadLength - 2, reason);
    }

    [NodeTheory]
    [InlineData("ping125")]
    public void APingOfTheMostThatAControlFrameHoldsIsAnsweredInFull(string name)
    {
        using var peer = new NodePeer();
        var url = peer.Url(name);
        var large = new byte[70_000];
        Open(url);

        Assert.True(socket.Send("안녕") && socket.Send(large));
        RunUntil(() => received.Count == 3);
        socket.Close();
        var seen = AwaitRecord(peer, url);

        Assert.Equal([125], seen.Pongs);
        Assert.Equal(["안녕", "70000 bytes"], seen.Messages);
        Assert.Equal(["pong 125", "안녕"], received.OfType<string>().Order(StringComparer.Ordinal));
        Assert.Equal(large, received.OfType<byte[]>().Single());
        Assert.Equal(1000, seen.Close);
        Assert.True(closes.Single().WasClean);
        Assert.Throws<ArgumentException>(() => new WebSocketPingFrame(new byte[126]));
    }

    private static NodePeer.Record AwaitRecord(NodePeer peer, string url)
    {
        NodePeer.Record? seen = null;
        RunUntil(() => (seen = peer.Find(url)) != null);
        return seen!;
    }
}
