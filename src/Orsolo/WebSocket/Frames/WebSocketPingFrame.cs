using System.Text;

namespace Orsolo.WebSocket;

public sealed class WebSocketPingFrame : WebSocketBinaryFrame
{
    public WebSocketPingFrame(byte[] data)
        : base(data)
    {
    }

    public WebSocketPingFrame(string text)
        : base(Encoding.UTF8.GetBytes(text))
    {
    }

    internal WebSocketPingFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.Ping;

    public string? Text => Header.Final ? field ??= Encoding.UTF8.GetString(Data) : null;
}
