/*
 * Carries raw bytes as a message: a frame for sending keeps the caller's array, and a received one
 * gets its Data through OnFinal once the last fragment is in.
 */
namespace Orsolo.WebSocket;

public class WebSocketBinaryFrame : WebSocketFrame
{
    public WebSocketBinaryFrame(byte[] data, bool final = true)
        : base(data.Length, final) => Data = data;

    internal WebSocketBinaryFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.Binary;

    public byte[] Data { get; private set; } = [];

    public override void WriteTo(Stream stream) => WriteTo(stream, Data);

    protected override void OnFinal(byte[] payload) => Data = payload;
}
