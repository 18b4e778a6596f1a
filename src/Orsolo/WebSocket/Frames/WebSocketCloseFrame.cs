using System.Buffers.Binary;
using System.Text;

namespace Orsolo.WebSocket;

public sealed class WebSocketCloseFrame : WebSocketFrame
{
    private const int StatusLength = 2;

    public WebSocketCloseFrame()
        : this(WebSocketStatusCodes.Normal, "Normal Close")
    {
    }

    public WebSocketCloseFrame(WebSocketException error)
        : this(error.CloseCode, error.Message)
    {
    }

    public WebSocketCloseFrame(WebSocketStatusCodes statusCode, string reason)
        : base(StatusLength + Encoding.UTF8.GetByteCount(reason))
    {
        StatusCode = statusCode;
        Reason = reason;
    }

    internal WebSocketCloseFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.ConnectionClose;

    public WebSocketStatusCodes StatusCode { get; private set; } = WebSocketStatusCodes.NoStatus;

    public string Reason { get; private set; } = "";

    public override void WriteTo(Stream stream)
    {
        var status = new byte[StatusLength];
        BinaryPrimitives.WriteUInt16BigEndian(status, (ushort)StatusCode);
        WriteTo(stream, status, Encoding.UTF8.GetBytes(Reason));
    }

    protected override void OnFinal(byte[] payload)
    {
        if (payload.Length == 0)
            return;
        if (payload.Length < StatusLength)
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError);

        StatusCode = (WebSocketStatusCodes)BinaryPrimitives.ReadUInt16BigEndian(payload);
        Reason = Encoding.UTF8.GetString(payload.AsSpan(StatusLength));
    }
}
