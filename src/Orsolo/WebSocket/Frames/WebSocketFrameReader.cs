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

    public WebSocketFrameReader() => buffer = defaultBuffer;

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

        if (frame.Header.Final)
            return frame;

        incompleteFrame = incompleteFrame == null ? frame : throw new WebSocketException(WebSocketStatusCodes.ProtocolError);
        return null;
    }
}
