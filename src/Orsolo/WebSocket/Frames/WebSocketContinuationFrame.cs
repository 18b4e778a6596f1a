/*
 * Carries a later fragment of a message; a received one gets its Data at once, even when not
 * final, because WebSocketFrame.Append reads it there to extend the first fragment.
 */
namespace Orsolo.WebSocket;

public sealed class WebSocketContinuationFrame : WebSocketFrame
{
    public WebSocketContinuationFrame(byte[] data, bool final = true)
        : base(data.Length, final) => Data = data;

    internal WebSocketContinuationFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.Continuation;

    public byte[] Data { get; private set; } = [];

    public override void WriteTo(Stream stream) => WriteTo(stream, Data);

    protected override void OnFinal(byte[] payload) => Data = payload;
}
