namespace Orsolo.WebSocket;

/// <summary>
/// Turns received bytes into whole messages and control frames. Read into <see cref="FreeSpace"/>, say how much came
/// with <see cref="Advance"/>, then call <see cref="Next"/> until it has nothing. After an error the position in the stream is lost.
/// </summary>
public sealed class WebSocketFrameReader
{
    public const int BufferSize = 8192;

    private readonly byte[] defaultBuffer = new byte[BufferSize];

    // The default buffer, or an array of just the size of a payload that did not come in one read.
    private byte[] buffer;
    private int offset;
    private int bufferPos;

    // Of the payload that is being collected.
    private WebSocketFrameHeader? header;

    // The first fragment of a message whose rest is awaited.
    private WebSocketFrame? incompleteFrame;

    // A server never masks what it sends (RFC 6455, section 5.1).
    private readonly bool fromServer;

    /// <param name="fromServer">Whether the bytes come from a server, whose frames must not be masked.</param>
    public WebSocketFrameReader(bool fromServer = true)
    {
        buffer = defaultBuffer;
        this.fromServer = fromServer;
    }

    public Memory<byte> FreeSpace => buffer.AsMemory(bufferPos);

    /// <summary>What has come and is not used up, for the handshake to find its answer in.</summary>
    public ReadOnlySpan<byte> Unread => buffer.AsSpan(offset..bufferPos);

    public void Advance(int count) => bufferPos += count;

    public void Skip(int count) => offset += count;

    public WebSocketFrame? Next()
    {
        while (NextFrame() is { } frame)
        {
            if (Join(frame) is { } whole)
                return whole;
        }

        return null;
    }

    private WebSocketFrame? NextFrame()
    {
        if (header != null)
            return bufferPos == buffer.Length ? TakeCollectedFrame(header) : null;

        if (WebSocketFrameHeader.TryGet(buffer, offset, bufferPos - offset) is not { } next)
        {
            MoveUnreadTo(defaultBuffer);
            return null;
        }

        Check(next);
        WebSocketFrame.RefuseTooLarge(next.PayloadLength);
        offset += next.ReceivedLength;
        var length = (int)next.PayloadLength;
        if (Unread.Length < length)
        {
            header = next;
            MoveUnreadTo(new byte[length]);
            return null;
        }

        offset += length;
        return WebSocketFrame.Create(next, buffer, offset - length);
    }

    /// <summary>Refuses what RFC 6455 (section 5) tells a client to fail the connection for, before any of the payload is kept.</summary>
    private void Check(WebSocketFrameHeader next)
    {
        if (next.Reserved != 0)
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError, "Reserved bits set");
        if (fromServer && next.Mask != null)
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError, "Masked frame from the server");
        if (next.IsControl && !next.Final)
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError, "Fragmented control frame");
        if (next.IsControl && next.PayloadLength > WebSocketFrameHeader.MaxControlPayloadLength)
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError, "Control frame too long");
    }

    private WebSocketFrame TakeCollectedFrame(WebSocketFrameHeader collected)
    {
        var payload = buffer;
        header = null;
        buffer = defaultBuffer;
        bufferPos = 0;
        return WebSocketFrame.Create(collected, payload);
    }

    private void MoveUnreadTo(byte[] target)
    {
        Unread.CopyTo(target);
        bufferPos -= offset;
        offset = 0;
        buffer = target;
    }

    private WebSocketFrame? Join(WebSocketFrame frame)
    {
        if (frame is WebSocketContinuationFrame continuation)
        {
            var message = incompleteFrame ?? throw new WebSocketException(WebSocketStatusCodes.ProtocolError);
            message.Append(continuation);
            if (!message.Header.Final)
                return null;

            incompleteFrame = null;
            return message;
        }

        // Control frames may come between the fragments of a message, but no other message may.
        if (frame.Header.IsControl)
            return frame;
        if (incompleteFrame != null)
            throw new WebSocketException(WebSocketStatusCodes.ProtocolError);
        if (frame.Header.Final)
            return frame;

        incompleteFrame = frame;
        return null;
    }
}
