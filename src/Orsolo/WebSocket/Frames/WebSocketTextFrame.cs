/*
 * Carries text as UTF-8, encoding it when written and decoding it once the final payload is there.
 */
using System.Text;

namespace Orsolo.WebSocket;

public sealed class WebSocketTextFrame : WebSocketFrame
{
    /// <summary>
    /// The header needs the length in bytes, not characters: "é" is one character but counts 2.
    /// </summary>
    public WebSocketTextFrame(string text, bool final = true)
        : base(Encoding.UTF8.GetByteCount(text), final) => Text = text;

    internal WebSocketTextFrame(WebSocketFrameHeader header)
        : base(header)
    {
    }

    public override WebSocketOpcodes Opcode => WebSocketOpcodes.Text;

    public string Text { get; private set; } = "";

    public override void WriteTo(Stream stream) => WriteTo(stream, Encoding.UTF8.GetBytes(Text));

    protected override void OnFinal(byte[] payload) => Text = DecodeText(payload);
}
