using System.Text;

namespace Orsolo.WebSocket;

/// <summary>One frame, or a fragmented message while its frames are being joined.</summary>
public abstract class WebSocketFrame
{
    /// <summary>The most that a peer can make us hold for one message, in one frame or in many.</summary>
    public const int MaxMessageLength = 16 * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private MemoryStream? incompletePayload;

    /// <summary>A masked frame for sending. One that is not final must be followed by continuations, up to one that is.</summary>
    protected WebSocketFrame(long payloadLength, bool final = true) => Header = new WebSocketFrameHeader(final, Opcode, payloadLength);

    protected WebSocketFrame(WebSocketFrameHeader header) =>
        Header = header.Opcode == Opcode ? header : throw new WebSocketException("Invalid opcode");

    public WebSocketFrameHeader Header { get; }

    public abstract WebSocketOpcodes Opcode { get; }

    /// <summary>The received frame whose payload starts at the offset.</summary>
    public static WebSocketFrame Create(WebSocketFrameHeader header, byte[] buffer, int offset)
    {
        RefuseTooLarge(header.PayloadLength);
        return Create(header, buffer.AsSpan(offset, (int)header.PayloadLength).ToArray());
    }

    /// <summary>The received frame whose payload is the whole buffer, which it takes over.</summary>
    public static WebSocketFrame Create(WebSocketFrameHeader header, byte[] buffer)
    {
        WebSocketFrame frame = header.Opcode switch
        {
            WebSocketOpcodes.Continuation => new WebSocketContinuationFrame(header),
            WebSocketOpcodes.Text => new WebSocketTextFrame(header),
            WebSocketOpcodes.Binary => new WebSocketBinaryFrame(header),
            WebSocketOpcodes.ConnectionClose => new WebSocketCloseFrame(header),
            WebSocketOpcodes.Ping => new WebSocketPingFrame(header),
            WebSocketOpcodes.Pong => new WebSocketPongFrame(header),
            _ => throw new WebSocketException(WebSocketStatusCodes.Unsupported),
        };

        frame.Unmask(buffer, 0, buffer.Length);
        if (header.Final || frame is WebSocketContinuationFrame)
            frame.OnFinal(buffer);
        else
            frame.SetIncompletePayload(buffer);
        return frame;
    }

    /// <summary>Adds the next fragment to this first one, which becomes the whole message with the last.</summary>
    public void Append(WebSocketContinuationFrame frame)
    {
        Header.Add(frame.Header);
        RefuseTooLarge(Header.PayloadLength);
        incompletePayload!.Write(frame.Data);
        if (!Header.Final)
            return;

        OnFinal(incompletePayload.ToArray());
        incompletePayload = null;
    }

    public abstract void WriteTo(Stream stream);

    /// <summary>The text of a message or a closing reason, which must be valid UTF-8 (RFC 6455, section 8.1).</summary>
    internal static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new WebSocketException(WebSocketStatusCodes.InconsistentData, "Invalid UTF-8");
        }
    }

    internal static void RefuseTooLarge(long length)
    {
        if (length > MaxMessageLength)
            throw new WebSocketException(WebSocketStatusCodes.TooLarge);
    }

    /// <summary>Takes the whole, unmasked payload.</summary>
    protected abstract void OnFinal(byte[] payload);

    protected void WriteTo(Stream stream, params byte[][] payloads)
    {
        stream.Write(Header.RawHeader);

        // Masking is its own inverse. It works on a copy, since the pieces are the caller's.
        var payload = new byte[Header.PayloadLength];
        var position = 0;
        foreach (var piece in payloads)
        {
            piece.CopyTo(payload, position);
            position += piece.Length;
        }

        Unmask(payload, 0, payload.Length);
        stream.Write(payload);
    }

    private void SetIncompletePayload(byte[] payload)
    {
        incompletePayload = new MemoryStream();
        incompletePayload.Write(payload);
    }

    private void Unmask(byte[] buffer, int offset, int count)
    {
        if (Header.Mask is not { } key)
            return;

        for (var i = 0; i < count; i++)
            buffer[offset + i] ^= key[i % key.Length];
    }
}
