using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Orsolo.WebSocket;

/// <summary>The 2 to 14 bytes in front of a frame's payload (RFC 6455, section 5.2).</summary>
public sealed class WebSocketFrameHeader(bool final, WebSocketOpcodes opcode, long payloadLength, byte[]? mask)
{
    /// <summary>The most that a control frame may carry (RFC 6455, section 5.5).</summary>
    public const int MaxControlPayloadLength = 125;

    private const byte FinalBit = 0x80;
    private const byte ReservedBits = 0x70;
    private const byte OpcodeMask = 0x0F;
    private const byte MaskBit = 0x80;
    private const byte PayloadLenthMask = 0x7F;
    private const byte TwoBytesPayloadLength = 126;
    private const byte EightBytesPayloadLength = 127;
    private const int FixedLength = 2;
    private const int MaskLength = 4;

    /// <summary>A header for sending, with a masking key of its own.</summary>
    public WebSocketFrameHeader(bool final, WebSocketOpcodes opcode, long payloadLength)
        : this(final, opcode, payloadLength, RandomNumberGenerator.GetBytes(MaskLength))
    {
    }

    public WebSocketFrameHeader(WebSocketOpcodes opcode, long payloadLength)
        : this(final: true, opcode, payloadLength)
    {
    }

    public bool Final { get; private set; } = final;

    public WebSocketOpcodes Opcode { get; } = opcode;

    public long PayloadLength { get; private set; } = payloadLength;

    public byte[]? Mask { get; } = mask;

    public int Length => CalcHeaderLength(PayloadLength, Mask != null);

    /// <summary>
    /// The bytes that a received header took up: more than <see cref="Length"/> if the peer wrote a short length at
    /// length.
    /// </summary>
    public int ReceivedLength { get; private init; }

    /// <summary>The three bits that only an extension may set. We agree to none, so a received frame must leave them clear.</summary>
    public byte Reserved { get; private init; }

    public bool IsControl => Opcode >= WebSocketOpcodes.ConnectionClose;

    public byte[] RawHeader
    {
        get
        {
            var raw = new byte[Length];
            var lengthCode = LengthCodeOf(PayloadLength);
            raw[0] = (byte)((Final ? FinalBit : 0) | (byte)Opcode);
            raw[1] = (byte)((Mask != null ? MaskBit : 0) | lengthCode);
            if (lengthCode == TwoBytesPayloadLength)
                BinaryPrimitives.WriteUInt16BigEndian(raw.AsSpan(FixedLength), (ushort)PayloadLength);
            else if (lengthCode == EightBytesPayloadLength)
                BinaryPrimitives.WriteInt64BigEndian(raw.AsSpan(FixedLength), PayloadLength);

            Mask?.CopyTo(raw, raw.Length - MaskLength);
            return raw;
        }
    }

    public static int CalcHeaderLength(long payloadLength, bool hasMask) => LengthOf(LengthCodeOf(payloadLength), hasMask);

    /// <summary>The header at the offset, or null while some of it is still to come.</summary>
    public static WebSocketFrameHeader? TryGet(byte[] buffer, int offset, int count)
    {
        if (count < FixedLength)
            return null;

        var raw = buffer.AsSpan(offset, count);
        var masked = (raw[1] & MaskBit) != 0;
        var lengthCode = raw[1] & PayloadLenthMask;
        var length = LengthOf(lengthCode, masked);
        if (count < length)
            return null;

        var payloadLength = lengthCode switch
        {
            TwoBytesPayloadLength => BinaryPrimitives.ReadUInt16BigEndian(raw[FixedLength..]),
            EightBytesPayloadLength => long.CreateSaturating(BinaryPrimitives.ReadUInt64BigEndian(raw[FixedLength..])),
            _ => lengthCode,
        };
        var key = masked ? raw[(length - MaskLength)..length].ToArray() : null;
        return new((raw[0] & FinalBit) != 0, (WebSocketOpcodes)(raw[0] & OpcodeMask), payloadLength, key)
        {
            ReceivedLength = length,
            Reserved = (byte)(raw[0] & ReservedBits),
        };
    }

    /// <summary>Merges a continuation's header into this one, a first fragment's.</summary>
    public void Add(WebSocketFrameHeader header)
    {
        if (Final)
            throw new InvalidOperationException("Final frame");
        if (header.Opcode != WebSocketOpcodes.Continuation)
            throw new InvalidOperationException("Not continuation frame");

        Final = header.Final;
        PayloadLength += header.PayloadLength;
    }

    public override string ToString() =>
        $"WebSocketFrameHeader: final={Final}, opcode={Opcode}, payload-length={PayloadLength}, "
        + $"mask={(Mask == null ? "null" : BitConverter.ToString(Mask))}";

    private static int LengthCodeOf(long payloadLength) => payloadLength switch
    {
        < TwoBytesPayloadLength => (int)payloadLength,
        <= ushort.MaxValue => TwoBytesPayloadLength,
        _ => EightBytesPayloadLength,
    };

    private static int LengthOf(int lengthCode, bool masked) => FixedLength + (masked ? MaskLength : 0) + lengthCode switch
    {
        TwoBytesPayloadLength => sizeof(ushort),
        EightBytesPayloadLength => sizeof(ulong),
        _ => 0,
    };
}
