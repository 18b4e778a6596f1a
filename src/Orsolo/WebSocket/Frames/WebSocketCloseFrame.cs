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

    /// <summary>A reason too long for a control frame is cut short, at a whole character.</summary>
    public WebSocketCloseFrame(WebSocketStatusCodes statusCode, string reason)
        : this(statusCode, Shortened(reason))
    {
    }

    private WebSocketCloseFrame(WebSocketStatusCodes statusCode, byte[] reason)
        : base(StatusLength + reason.Length)
    {
        StatusCode = statusCode;
        Reason = Encoding.UTF8.GetString(reason);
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
        if (!MaySend(StatusCode))
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError, $"Invalid close code {(ushort)StatusCode}");
        Reason = DecodeText(payload.AsSpan(StatusLength));
    }

    /// <summary>
    /// The answer to a peer's closing frame, which echoes its code (RFC 6455, section 5.5.1). A frame that gave no code
    /// gets a normal one, since 1005 may never be sent.
    /// </summary>
    public static WebSocketCloseFrame Answering(WebSocketCloseFrame received) =>
        received.StatusCode == WebSocketStatusCodes.NoStatus ? new() : new(received.StatusCode, received.Reason);

    /// <summary>
    /// The codes that a closing frame may carry (RFC 6455, section 7.4): the protocol's own that are not reserved
    /// for reports, those registered since, and the ranges left to libraries and applications.
    /// </summary>
    public static bool MaySend(WebSocketStatusCodes code) => (ushort)code switch
    {
        >= 1000 and <= 1003 or >= 1007 and <= 1014 => true,
        >= 3000 and <= 4999 => true,
        _ => false,
    };

    private static byte[] Shortened(string reason)
    {
        var bytes = Encoding.UTF8.GetBytes(reason);
        var room = WebSocketFrameHeader.MaxControlPayloadLength - StatusLength;
        if (bytes.Length <= room)
            return bytes;

        // Back off the continuation bytes of a character that would be cut in two.
        var length = room;
        while (length > 0 && (bytes[length] & 0xC0) == 0x80)
            length--;
        return bytes[..length];
    }
}
