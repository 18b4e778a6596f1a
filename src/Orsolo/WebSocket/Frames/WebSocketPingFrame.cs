/*
 * Carries a ping, whose payload is held to the limit for control frames when it is built from
 * bytes or text.
 */
using System.Text;

namespace Orsolo.WebSocket;

public sealed class WebSocketPingFrame : WebSocketBinaryFrame
{
    public WebSocketPingFrame(byte[] data)
        : base(data.Length <= WebSocketFrameHeader.MaxControlPayloadLength ? data : throw TooLong())
    {
    }

    public WebSocketPingFrame(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    internal WebSocketPingFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.Ping;

    /// <summary>
    /// Decoded on the first read and then kept; a ping that is not final gives null.
    /// </summary>
    public string? Text => Header.Final ? field ??= Encoding.UTF8.GetString(Data) : null;

    private static ArgumentException TooLong() =>
        new($"A ping carries at most {WebSocketFrameHeader.MaxControlPayloadLength} bytes.", "data");
}
