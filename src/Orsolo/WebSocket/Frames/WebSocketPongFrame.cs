/*
 * Answers a ping by carrying the same payload back, or stands for a pong built from a header.
 */
using System.Text;

namespace Orsolo.WebSocket;

public sealed class WebSocketPongFrame : WebSocketBinaryFrame
{
    public WebSocketPongFrame(WebSocketPingFrame ping)
        : base(ping.Data)
    {
    }

    internal WebSocketPongFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.Pong;

    /// <summary>
    /// Null unless the frame is final, otherwise decoded once and kept.
    /// </summary>
    public string? Text => Header.Final ? field ??= Encoding.UTF8.GetString(Data) : null;
}
